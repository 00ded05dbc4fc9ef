namespace Wraithwatch.Game.Shell;

/// <summary>The screen actions. Modal screens hold the time scale at 0; they do not stack, so any close resumes the game.</summary>
public sealed partial class Options
{
    public void OpenOptions() => OpenModal(GMOptions);

    public void CloseOptions() => CloseModal(GMOptions);

    public void OpenShop()
    {
        OpenModal(GMShop);
        uab?.HideBanner();
    }

    public void CloseShop()
    {
        CloseModal(GMShop);
        uab?.ShowBanner();
    }

    public void OpenGMSpBox()
    {
        OpenModal(GMSpBox);
        GMSpBox.GetChild(1).SetActive(false);
        GMSpBox.GetChild(0).SetActive(false);
        GMSpBox.GetChild(2).SetActive(true);
    }

    public void CloseGMSpBox() => CloseModal(GMSpBox);

    public void OpenRituals()
    {
        OpenModal(Rituals);
        uab?.HideBanner();
    }

    /// <summary>Hides the rituals screen only: a category screen shown over it stays.</summary>
    public void CloseRituals()
    {
        CloseModal(Rituals);
        uab?.ShowBanner();
    }

    public void OpenLightRitual() => ShowWithClick(LightRitual, true);

    public void CloseLightRitual() => ShowWithClick(LightRitual, false);

    public void OpenNormalRitual()
    {
        if (openNormalCategory == 0)
        {
            PlayClick();
            OpenGlobalMessage(1);
            return;
        }

        ShowWithClick(NormalRitual, true);
    }

    public void CloseNormalRitual() => ShowWithClick(NormalRitual, false);

    public void OpenHardRitual()
    {
        if (openHardCategory == 0)
        {
            PlayClick();
            OpenGlobalMessage(5);
            return;
        }

        ShowWithClick(HardRitual, true);
    }

    public void CloseHardRitual() => ShowWithClick(HardRitual, false);

    public void OpenDescriptionMonsters() => ShowWithClick(DescriptionMonsters, true);

    public void CloseDescriptionMonsters() => ShowWithClick(DescriptionMonsters, false);

    /// <summary>The roulette plays its own sounds: no click here.</summary>
    public void OpenRuletka()
    {
        Pause();
        Ruletka.SetActive(true);
    }

    public void CloseRuletka()
    {
        Resume();
        Ruletka.SetActive(false);
    }

    public void PauseGame() => Pause();

    public void returnGame() => Resume();

    /// <summary>Plays the click sound from its start.</summary>
    public void PlayClick() => Click.Play();

    /// <summary>Leads from any screen straight to the shop; messages and the description panel stay as they are.</summary>
    public void GlobalMessageOpenShop()
    {
        Resume();
        Rituals.SetActive(false);
        GMSpBox.SetActive(false);
        HardRitual.SetActive(false);
        NormalRitual.SetActive(false);
        LightRitual.SetActive(false);
        Ruletka.SetActive(false);
        GMOptions.SetActive(false);
        OpenShop();
    }

    /// <summary>Initialises the option panel again (its music switch and filter label).</summary>
    public void Inioptions() => optin?.Initialized();

    private void OpenModal(Engine.GameObject screen)
    {
        PlayClick();
        Pause();
        screen.SetActive(true);
    }

    private void CloseModal(Engine.GameObject screen)
    {
        PlayClick();
        Resume();
        screen.SetActive(false);
    }

    private void ShowWithClick(Engine.GameObject screen, bool show)
    {
        PlayClick();
        screen.SetActive(show);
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
