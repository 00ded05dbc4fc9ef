using Wraithwatch.Engine;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// Remembers that the player closed the radar's hint panel, so it stays closed on later
/// launches.
/// </summary>
public sealed class HintMemory : Component, IUpdatable
{
    /// <summary>The hint panel.</summary>
    public GameObject Hint = null!;

    private bool wasShown;

    protected override void Awake()
    {
        if (Prefs.HasKey(PrefKeys.HintClosed))
        {
            Hint.SetActive(false);
        }

        wasShown = Hint.ActiveSelf;
    }

    public void Update()
    {
        var shown = Hint.ActiveSelf;
        if (wasShown && !shown)
        {
            Prefs.SetInt(PrefKeys.HintClosed, 1);
        }

        wasShown = shown;
    }
}
