using Wraithwatch.Engine;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// Remembers that the player closed the radar's hint panel, so it stays closed on later
/// launches. The radar's instruments may set the hint aside for a while (<see cref="SetAside"/>);
/// only a close by the player is remembered.
/// </summary>
public sealed class HintMemory : Component, IUpdatable
{
    /// <summary>The hint panel.</summary>
    public GameObject Hint = null!;

    private bool wasShown;
    private bool setAside;

    /// <summary>Hides the hint while <paramref name="aside"/>, and shows it again after unless the player closed it.</summary>
    public void SetAside(bool aside)
    {
        if (aside && Hint.ActiveSelf)
        {
            setAside = true;
            Hint.SetActive(false);
        }
        else if (!aside && setAside)
        {
            setAside = false;
            Hint.SetActive(true);
        }

        wasShown = Hint.ActiveSelf;
    }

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
        if (wasShown && !shown && !setAside)
        {
            Prefs.SetInt(PrefKeys.HintClosed, 1);
        }

        wasShown = shown;
    }
}
