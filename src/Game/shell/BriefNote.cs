using Wraithwatch.Engine;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// A short note shown for a moment after a control is used, so that a control whose effect lies
/// elsewhere (the radar's re-centring, say) still answers the tap where it was made. It counts
/// real time: the screens that hold such controls pause the game.
/// </summary>
public sealed class BriefNote : Component, IUpdatable
{
    /// <summary>How long the note stays, in seconds of unscaled time.</summary>
    public const float Seconds = 2.5f;

    /// <summary>The note, hidden until shown.</summary>
    public GameObject Note = null!;

    private float left;

    public void Show()
    {
        Note.SetActive(true);
        left = Seconds;
    }

    public void Update()
    {
        if (left <= 0f)
        {
            return;
        }

        left -= Time.UnscaledDeltaTime;
        if (left <= 0f)
        {
            Note.SetActive(false);
        }
    }

    /// <summary>A screen closed while the note shows takes it away with it.</summary>
    protected override void OnDisable()
    {
        left = 0f;
        Note.SetActive(false);
    }
}
