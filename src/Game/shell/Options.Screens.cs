using Wraithwatch.Engine;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// The screen actions. Each opens or closes its screen as the screen table declares it: modal
/// screens hold the time scale at 0; they do not stack, so any close resumes the game.
/// </summary>
public sealed partial class Options
{
    /// <summary>Every screen this controller opens and closes, declared once by the scene.</summary>
    public ScreenTable Screens = new();

    public void OpenOptions() => Open(GMOptions);

    public void CloseOptions() => Close(GMOptions);

    public void OpenShop() => Open(GMShop);

    public void CloseShop() => Close(GMShop);

    public void OpenGMSpBox()
    {
        Open(GMSpBox);
        GMSpBox.GetChild(1).SetActive(false);
        GMSpBox.GetChild(0).SetActive(false);
        GMSpBox.GetChild(2).SetActive(true);
    }

    public void CloseGMSpBox() => Close(GMSpBox);

    public void OpenRituals() => Open(Rituals);

    /// <summary>Hides the rituals screen only: a category screen shown over it stays.</summary>
    public void CloseRituals() => Close(Rituals);

    public void OpenLightRitual() => Open(LightRitual);

    public void CloseLightRitual() => Close(LightRitual);

    public void OpenNormalRitual()
    {
        if (openNormalCategory == 0)
        {
            PlayClick();
            OpenGlobalMessage(1);
            return;
        }

        Open(NormalRitual);
    }

    public void CloseNormalRitual() => Close(NormalRitual);

    public void OpenHardRitual()
    {
        if (openHardCategory == 0)
        {
            PlayClick();
            OpenGlobalMessage(5);
            return;
        }

        Open(HardRitual);
    }

    public void CloseHardRitual() => Close(HardRitual);

    public void OpenDescriptionMonsters() => Open(DescriptionMonsters);

    public void CloseDescriptionMonsters() => Close(DescriptionMonsters);

    public void OpenRuletka() => Open(Ruletka);

    public void CloseRuletka() => Close(Ruletka);

    public void PauseGame() => Pause();

    public void returnGame() => Resume();

    /// <summary>Plays the click sound from its start.</summary>
    public void PlayClick() => Click.Play();

    /// <summary>Leads from any screen straight to the shop; messages and the description panel stay as they are.</summary>
    public void GlobalMessageOpenShop()
    {
        Resume();
        foreach (var screen in Screens.All)
        {
            if (screen.Traits.Layer == ScreenLayer.Screen)
            {
                screen.Root.SetActive(false);
            }
        }

        OpenShop();
    }

    /// <summary>Initialises the option panel again (its music switch and filter label).</summary>
    public void Inioptions() => optin?.Initialized();

    /// <summary>Opens a screen of the table as its traits say.</summary>
    public void Open(GameObject root) => Show(root, true);

    /// <summary>Closes a screen of the table as its traits say (never through its own close action).</summary>
    public void Close(GameObject root) => Show(root, false);

    /// <summary>Closes a screen of the table the way its entry says: its own close action, or the plain close.</summary>
    public void CloseScreen(GameScreen screen)
    {
        if (screen.Traits.Close is { } close)
        {
            close(this);
        }
        else
        {
            Close(screen.Root);
        }
    }

    private void Show(GameObject root, bool show)
    {
        var traits = Screens.Of(root).Traits;
        if (traits.Clicks)
        {
            PlayClick();
        }

        if (traits.Pauses && show)
        {
            Pause();
        }
        else if (traits.Pauses)
        {
            Resume();
        }

        root.SetActive(show);
        if (traits.HidesBanner && show)
        {
            uab?.HideBanner();
        }
        else if (traits.HidesBanner)
        {
            uab?.ShowBanner();
        }
    }

    private void Pause()
    {
        Time.TimeScale = 0f;
        game_paused = true;
    }

    private void Resume()
    {
        Time.TimeScale = 1f;
        game_paused = false;
    }
}
