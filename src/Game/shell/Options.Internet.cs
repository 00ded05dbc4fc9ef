using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// The internet watchdog: on unscaled time, so it keeps counting under a modal screen. While the
/// network is unreachable it shows message 11 and freezes the game unless a modal screen already does.
/// </summary>
public sealed partial class Options
{
    /// <summary>The message id of the no-internet message.</summary>
    public const int NoInternetMessage = 11;

    /// <summary>Seconds between two reachability checks after the first.</summary>
    public const float InternetCheckInterval = 2f;

    /// <summary>Asks whether the network is reachable; if not, shows message 11 in the current language and freezes the game.</summary>
    public void CheckInternet()
    {
        if (World.Services.Network.IsReachable)
        {
            return;
        }

        OpenGlobalMessage(NoInternetMessage);
        var (text, button) = NoInternetTexts(LanguageId());
        no_internet.Value = text;
        no_internet_button.Value = button;
        if (!game_paused)
        {
            // Frozen, yet not "paused": closing any screen or a refresh lets the game run again.
            Time.TimeScale = 0f;
        }
    }

    /// <summary>The refresh button of message 11: does nothing until the network is back.</summary>
    public void RefreshInternet()
    {
        if (!World.Services.Network.IsReachable)
        {
            return;
        }

        if (!game_paused)
        {
            Time.TimeScale = 1f;
        }

        CloseGlobalMessage();
    }

    private static readonly Wording NoInternetText = new("Проверьте подключение к Интернету", "Check your internet connection", "インターネット接続を\u200B確認してください");
    private static readonly Wording RefreshCaption = new("Обновить", "Refresh", "リフレッシュ");

    /// <summary>The no-internet message and its button caption for a language id; any id but 0 and 1 gives Japanese.</summary>
    public static (string Text, string Button) NoInternetTexts(int language) => (NoInternetText.In(language), RefreshCaption.In(language));

    private void TickInternetWatchdog()
    {
        internet_timer -= Time.UnscaledDeltaTime;
        if (internet_timer < 0f)
        {
            // Not 2 plus the overshoot: a long frame does not bring the next check forward.
            internet_timer = InternetCheckInterval;
            CheckInternet();
        }
    }

    /// <summary>The language of the text tables; Russian while none is wired.</summary>
    private int LanguageId() => Language?.getIDLANGUAGE() ?? ALLTEXT.Russian;
}
