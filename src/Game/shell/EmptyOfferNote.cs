using Wraithwatch.Engine;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// A note in an offer's place while the offer is hidden (the shop before a video is ready): the
/// player reads that offers come later instead of an empty screen. Runs only while its screen shows.
/// </summary>
public sealed class EmptyOfferNote : Component, IUpdatable
{
    /// <summary>The offer the advert controller shows once it can be taken.</summary>
    public GameObject Offer = null!;

    /// <summary>Shown while the offer is hidden.</summary>
    public GameObject Note = null!;

    protected override void OnEnable() => Update();

    public void Update()
    {
        var empty = !Offer.ActiveSelf;
        if (Note.ActiveSelf != empty)
        {
            Note.SetActive(empty);
        }
    }
}
