using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Shell;

/// <summary>Keyboard: Esc closes the topmost open screen (on the bare radar it asks whether to quit), F11 toggles full screen, F9 the radar's debug panel (F12 is the screenshot key).</summary>
public sealed partial class Options
{
    /// <summary>The first-launch language picker: while it shows, Esc closes nothing behind it (a language must be picked).</summary>
    public GameObject? FirstSelect;

    private void HandleKeys()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.Escape) && FirstSelect?.ActiveInHierarchy != true)
        {
            CloseTopmost();
        }

        if (input.GetKeyDown(Key.F11))
        {
            World.Services.Screen.ToggleFullScreen();
        }

        // Under the quit question the debug key opens nothing: the question is answered first.
        if (input.GetKeyDown(Key.F9) && Quit?.IsAsking != true && pl.GetComponent<Gcam>() is Gcam radar)
        {
            if (radar.Cheat.ActiveSelf)
            {
                radar.closeCheat();
            }
            else
            {
                radar.openCheat();
            }
        }
    }

    /// <summary>
    /// Closes what lies on top, in the Esc order of the screen table (the debug panel first, which
    /// is drawn over everything, then a message, the description panel, a category screen, a
    /// modal screen, and last the hint panel on the radar); with none of them open, Esc asks
    /// whether to quit (and answers that question "no").
    /// </summary>
    private void CloseTopmost()
    {
        if (EscapeAnswersQuit())
        {
            return;
        }

        // The no-internet message goes only when the network is back, as its refresh button says.
        if (GlobalMessage.ActiveSelf && GlobalMessage.ChildCount > NoInternetMessage && GlobalMessage.GetChild(NoInternetMessage).ActiveSelf)
        {
            RefreshInternet();
            return;
        }

        foreach (var screen in Screens.EscapeOrder)
        {
            if (screen.Shown)
            {
                CloseScreen(screen);
                return;
            }
        }

        EscapeOnBareRadar();
    }
}
