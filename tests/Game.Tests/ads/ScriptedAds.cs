using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Game.Tests.Ads;

/// <summary>An advertising SDK that a test drives: it records what it was asked and sends the notices the test names, at once.</summary>
public sealed class ScriptedAds : IAdvertisingSdk
{
    public static readonly AdInfo Info = new("rewarded_video", "scripted", "test-creative");

    public static readonly AdPlacement Placement = new("DefaultRewardedVideo", "Virtual Item", 1);

    public event Action? SdkInitializationCompleted;

    public event Action<AdInfo>? RewardedVideoOpened;

    public event Action<AdInfo>? RewardedVideoClosed;

    public event Action<AdInfo>? RewardedVideoAvailable;

    public event Action? RewardedVideoUnavailable;

    public event Action<AdError, AdInfo>? RewardedVideoShowFailed;

    public event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;

    public event Action<AdPlacement, AdInfo>? RewardedVideoClicked;

    public event Action<AdInfo>? InterstitialReady;

    public event Action<AdError>? InterstitialLoadFailed;

    public event Action<AdInfo>? BannerLoaded;

    public event Action<AdError>? BannerLoadFailed;

    public event Action<AdInfo>? BannerClicked;

    public event Action<AdInfo>? BannerScreenPresented;

    public event Action<AdInfo>? BannerScreenDismissed;

    public event Action<AdInfo>? BannerLeftApplication;

    /// <summary>What the game asked, in order: "LoadRewardedVideo", "ShowRewardedVideo", "LoadBanner(Bottom)", "SetPause(True)", ...</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The languages the game set, in order, apart from <see cref="Calls"/>: "ru", "ja", ...</summary>
    public List<string> Languages { get; } = [];

    /// <summary>What <see cref="IsRewardedVideoAvailable"/> answers.</summary>
    public bool Available { get; set; }

    /// <summary>The banner calls only: "DisplayBanner" and "HideBanner".</summary>
    public IEnumerable<string> BannerCalls => Calls.Where(c => c is "DisplayBanner" or "HideBanner");

    /// <summary>How many handlers listen to the reward notice.</summary>
    public int RewardHandlers => RewardedVideoRewarded?.GetInvocationList().Length ?? 0;

    public bool IsRewardedVideoAvailable() => Available;

    public void ShowRewardedVideo() => Calls.Add("ShowRewardedVideo");

    public void LoadRewardedVideo() => Calls.Add("LoadRewardedVideo");

    public void LoadInterstitial() => Calls.Add("LoadInterstitial");

    public void LoadBanner(BannerSize size, BannerPosition position) => Calls.Add($"LoadBanner({position})");

    public void DisplayBanner() => Calls.Add("DisplayBanner");

    public void HideBanner() => Calls.Add("HideBanner");

    public void SetPause(bool paused) => Calls.Add($"SetPause({paused})");

    public void SetLanguage(string cultureName) => Languages.Add(cultureName);

    public void Started() => SdkInitializationCompleted?.Invoke();

    public void VideoAvailable() => RewardedVideoAvailable?.Invoke(Info);

    public void VideoUnavailable() => RewardedVideoUnavailable?.Invoke();

    public void Rewarded() => RewardedVideoRewarded?.Invoke(Placement, Info);

    public void BannerLoadedNow() => BannerLoaded?.Invoke(Info);

    /// <summary>Sends every notice that only writes a debug line.</summary>
    public void EveryOtherNotice()
    {
        var error = new AdError(606, "No fill");
        RewardedVideoOpened?.Invoke(Info);
        RewardedVideoClosed?.Invoke(Info);
        RewardedVideoShowFailed?.Invoke(error, Info);
        RewardedVideoClicked?.Invoke(Placement, Info);
        InterstitialReady?.Invoke(Info);
        InterstitialLoadFailed?.Invoke(error);
        BannerLoadFailed?.Invoke(error);
        BannerClicked?.Invoke(Info);
        BannerScreenPresented?.Invoke(Info);
        BannerScreenDismissed?.Invoke(Info);
        BannerLeftApplication?.Invoke(Info);
    }
}
