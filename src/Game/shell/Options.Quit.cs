using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Shell;

/// <summary>Esc on the bare radar asks whether to quit; the debug panel, drawn over every screen, is the screen table's and Esc closes it first.</summary>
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

    /// <summary>Esc with no screen, message, hint or debug panel open.</summary>
    private void EscapeOnBareRadar() => Quit?.Ask();

    /// <summary>Closes the radar's debug panel (its place in the Esc order is the screen table's).</summary>
    public void CloseDebugPanel() => pl.GetComponent<Gcam>()?.closeCheat();
}
