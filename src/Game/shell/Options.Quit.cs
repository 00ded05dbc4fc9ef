using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Shell;

/// <summary>Esc on the bare radar: the debug panel closes first, then the game asks whether to quit.</summary>
public sealed partial class Options
{
    /// <summary>The question Esc asks when nothing else is open; none in scenes without it.</summary>
    public QuitQuestion? Quit;

    /// <summary>Esc while the question is asked answers it "no"; true when it did.</summary>
    private bool EscapeAnswersQuit()
    {
        if (Quit?.IsAsking != true)
        {
            return false;
        }

        Quit.KeepPlaying();
        return true;
    }

    /// <summary>Esc with no screen, message or hint open.</summary>
    private void EscapeOnBareRadar()
    {
        if (pl.GetComponent<Gcam>() is { Cheat.ActiveSelf: true } radar)
        {
            radar.closeCheat();
            return;
        }

        Quit?.Ask();
    }
}
