namespace Wraithwatch.Engine.Platform;

/// <summary>
/// An advertising SDK: rewarded videos, interstitial loading and a banner. It starts on its own
/// when the game launches and says so through <see cref="SdkInitializationCompleted"/>; every
/// notice is delivered on the main thread, at the start of a frame.
/// </summary>
public interface IAdvertisingSdk
{
    /// <summary>The SDK has finished starting. A handler added after that still hears it once.</summary>
    event Action SdkInitializationCompleted;

    /// <summary>A rewarded video went on screen.</summary>
    event Action<AdInfo> RewardedVideoOpened;

    /// <summary>A rewarded video left the screen, watched or not.</summary>
    event Action<AdInfo> RewardedVideoClosed;

    /// <summary>A rewarded video has become available to show.</summary>
    event Action<AdInfo> RewardedVideoAvailable;

    /// <summary>No rewarded video is available any more (shown, or its load failed).</summary>
    event Action RewardedVideoUnavailable;

    /// <summary>A rewarded video was asked for but could not be shown.</summary>
    event Action<AdError, AdInfo> RewardedVideoShowFailed;

    /// <summary>The player watched a rewarded video to its end.</summary>
    event Action<AdPlacement, AdInfo> RewardedVideoRewarded;

    /// <summary>The player tapped the rewarded video's call to action.</summary>
    event Action<AdPlacement, AdInfo> RewardedVideoClicked;

    /// <summary>An interstitial has loaded.</summary>
    event Action<AdInfo> InterstitialReady;

    /// <summary>An interstitial could not be loaded.</summary>
    event Action<AdError> InterstitialLoadFailed;

    /// <summary>A banner has loaded (it shows once it is displayed).</summary>
    event Action<AdInfo> BannerLoaded;

    /// <summary>A banner could not be loaded.</summary>
    event Action<AdError> BannerLoadFailed;

    /// <summary>The player tapped the banner.</summary>
    event Action<AdInfo> BannerClicked;

    /// <summary>A click on the banner opened the advertiser's full-screen page.</summary>
    event Action<AdInfo> BannerScreenPresented;

    /// <summary>The banner's full-screen page was closed.</summary>
    event Action<AdInfo> BannerScreenDismissed;

    /// <summary>The player left the game while the banner's page was open.</summary>
    event Action<AdInfo> BannerLeftApplication;

    /// <summary>Whether a rewarded video is loaded and can be shown now.</summary>
    bool IsRewardedVideoAvailable();

    /// <summary>Shows the loaded rewarded video over everything; without one it reports a show failure.</summary>
    void ShowRewardedVideo();

    /// <summary>Asks for a rewarded video; <see cref="RewardedVideoAvailable"/> tells when one is ready.</summary>
    void LoadRewardedVideo();

    /// <summary>Asks for an interstitial; <see cref="InterstitialReady"/> tells when it is.</summary>
    void LoadInterstitial();

    /// <summary>Asks for a banner of this size at this edge; <see cref="BannerLoaded"/> tells when it is.</summary>
    void LoadBanner(BannerSize size, BannerPosition position);

    /// <summary>Shows the banner once it is loaded (at once when it already is).</summary>
    void DisplayBanner();

    /// <summary>Takes the banner off the screen; it stays loaded.</summary>
    void HideBanner();

    /// <summary>The application's pause state: true when paused, false when resumed.</summary>
    void SetPause(bool paused);

    /// <summary>
    /// The language the adverts are to speak, as a culture name ("ru", "en", "ja"; "ru-RU" is
    /// Russian too), in place of the device's. The adverts on screen change with it; a language
    /// the SDK has no adverts in gets English ones.
    /// </summary>
    void SetLanguage(string cultureName);
}
