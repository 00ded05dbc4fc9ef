/*
 * Connects the controller to the advertising SDK's events and logs them. OnEnable calls Subscribe
 * once, after storing the SDK and the log, and OnDestroy passes that same stored SDK to
 * Unsubscribe. Four of the attached handlers do more than log: start-up requests the adverts, an
 * available video reveals the offer buttons, a reward pays the skulls and a loaded banner is
 * displayed. The handlers below change no state, so they need no check of Gone.
 */
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Game.Ads;

/// <summary>The SDK's notices: one handler each, most of which only write their debug line.</summary>
public sealed partial class AdvertController
{
    /// <summary>
    /// Adds one more set of handlers on every call, since a C# event keeps duplicates; the null
    /// check on the sdk field in OnEnable is what holds it to one. A line added here needs its
    /// counterpart in Unsubscribe.
    /// </summary>
    private void Subscribe(IAdvertisingSdk ads)
    {
        ads.SdkInitializationCompleted += SdkInitializationCompletedEvent;
        ads.RewardedVideoOpened += ReardedVideoOnAdOpenedEvent;
        ads.RewardedVideoClosed += ReardedVideoOnAdClosedEvent;
        ads.RewardedVideoAvailable += ReardedVideoOnAdAvailable;
        ads.RewardedVideoUnavailable += ReardedVideoOnAdUnavailable;
        ads.RewardedVideoShowFailed += ReardedVideoOnAdShowFailedEvent;
        ads.RewardedVideoRewarded += ReardedVideoOnAdRewardedEvent;
        ads.RewardedVideoClicked += ReardedVideoOnAdClickedEvent;
        ads.InterstitialReady += InterstitialOnAdReadyEvent;
        ads.InterstitialLoadFailed += InterstitialOnAdLoadFailed;
        ads.BannerLoaded += BannerOnAdLoadedEvent;
        ads.BannerLoadFailed += BannerOnAdLoadFailedEvent;
        ads.BannerClicked += BannerOnAdClickedEvent;
        ads.BannerScreenPresented += BannerOnAdScreenPresentedEvent;
        ads.BannerScreenDismissed += BannerOnAdScreenDismissedEvent;
        ads.BannerLeftApplication += BannerOnAdLeftApplicationEvent;
    }

    /// <summary>
    /// Each -= builds a new delegate, yet it matches the one added because delegates compare by
    /// target and method; a lambda written out in both places would not. An event left out here
    /// would keep the destroyed controller referenced and called.
    /// </summary>
    private void Unsubscribe(IAdvertisingSdk ads)
    {
        ads.SdkInitializationCompleted -= SdkInitializationCompletedEvent;
        ads.RewardedVideoOpened -= ReardedVideoOnAdOpenedEvent;
        ads.RewardedVideoClosed -= ReardedVideoOnAdClosedEvent;
        ads.RewardedVideoAvailable -= ReardedVideoOnAdAvailable;
        ads.RewardedVideoUnavailable -= ReardedVideoOnAdUnavailable;
        ads.RewardedVideoShowFailed -= ReardedVideoOnAdShowFailedEvent;
        ads.RewardedVideoRewarded -= ReardedVideoOnAdRewardedEvent;
        ads.RewardedVideoClicked -= ReardedVideoOnAdClickedEvent;
        ads.InterstitialReady -= InterstitialOnAdReadyEvent;
        ads.InterstitialLoadFailed -= InterstitialOnAdLoadFailed;
        ads.BannerLoaded -= BannerOnAdLoadedEvent;
        ads.BannerLoadFailed -= BannerOnAdLoadFailedEvent;
        ads.BannerClicked -= BannerOnAdClickedEvent;
        ads.BannerScreenPresented -= BannerOnAdScreenPresentedEvent;
        ads.BannerScreenDismissed -= BannerOnAdScreenDismissedEvent;
        ads.BannerLeftApplication -= BannerOnAdLeftApplicationEvent;
    }

    private void ReardedVideoOnAdOpenedEvent(AdInfo adInfo) => Debug("zelvo-script: I got ReardedVideoOnAdOpenedEvent With AdInfo " + adInfo);

    /// <summary>
    /// Closing a video pays nothing: the skulls hang on the RewardedVideoRewarded notice alone.
    /// </summary>
    private void ReardedVideoOnAdClosedEvent(AdInfo adInfo) => Debug("zelvo-script: I got ReardedVideoOnAdClosedEvent With AdInfo " + adInfo);

    /// <summary>
    /// Leaves the offer buttons as they are. No flag needs clearing, because ShowRevard asks the
    /// SDK about availability at each tap and requests a video when there is none.
    /// </summary>
    private void ReardedVideoOnAdUnavailable() => Debug("zelvo-script: I got ReardedVideoOnAdUnavailable");

    private void ReardedVideoOnAdShowFailedEvent(AdError error, AdInfo adInfo) =>
        Debug("zelvo-script: I got ReardedVideoOnAdShowFailedEvent With Error " + error + " And AdInfo " + adInfo);

    private void ReardedVideoOnAdClickedEvent(AdPlacement placement, AdInfo adInfo) =>
        Debug("zelvo-script: I got ReardedVideoOnAdClickedEvent With Placement" + placement + "And AdInfo " + adInfo);

    private void InterstitialOnAdReadyEvent(AdInfo adInfo) => Debug("zelvo-script: I got InterstitialOnAdReadyEvent With AdInfo " + adInfo);

    private void InterstitialOnAdLoadFailed(AdError error) => Debug("zelvo-script: I got InterstitialOnAdLoadFailed With Error " + error);

    /// <summary>
    /// Requests no new banner; the controller's one LoadBanner call is in
    /// SdkInitializationCompletedEvent.
    /// </summary>
    private void BannerOnAdLoadFailedEvent(AdError error) => Debug("zelvo-script: I got BannerOnAdLoadFailedEvent With Error " + error);

    private void BannerOnAdClickedEvent(AdInfo adInfo) => Debug("zelvo-script: I got BannerOnAdClickedEvent With AdInfo " + adInfo);

    private void BannerOnAdScreenPresentedEvent(AdInfo adInfo) => Debug("zelvo-script: I got BannerOnAdScreenPresentedEvent With AdInfo " + adInfo);

    private void BannerOnAdScreenDismissedEvent(AdInfo adInfo) => Debug("zelvo-script: I got BannerOnAdScreenDismissedEvent With AdInfo " + adInfo);

    private void BannerOnAdLeftApplicationEvent(AdInfo adInfo) => Debug("zelvo-script: I got BannerOnAdLeftApplicationEvent With AdInfo " + adInfo);
}
