using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>Loading: a delay, then a fill with one of the house creatives or a failure, and the retries after one.</summary>
public sealed partial class HouseAdNetwork
{
    private void LoadRewarded() => LoadRetrying(
        "rewarded_video",
        rewardedRetry,
        state => Rewarded = state,
        () => Rewarded,
        info =>
        {
            rewardedInfo = info;
            AnnounceRewarded(true);
        },
        _ => AnnounceRewarded(false));

    private void LoadBannerNow() => LoadRetrying(
        "banner",
        bannerRetry,
        state => Banner = state,
        () => Banner,
        info =>
        {
            bannerInfo = info;
            layer?.Refresh();
            Post(() => Deliver(BannerLoaded, h => h(info)));
        },
        error => Post(() => Deliver(BannerLoadFailed, h => h(error))));

    /// <summary>
    /// A slot's load (the video's or the banner's): a fill makes it ready; a failure leaves it
    /// idle and, like any network, tries again a little less often each time, unless the slot
    /// was loaded meanwhile.
    /// </summary>
    private void LoadRetrying(string adUnit, RetryBackoff retry, Action<AdState> set, Func<AdState> state, Action<AdInfo> filled, Action<AdError> failed)
    {
        set(AdState.Loading);
        Load(info =>
        {
            set(AdState.Ready);
            retry.Reset();
            filled(info);
        }, error =>
        {
            set(AdState.Idle);
            failed(error);
            After(retry.Next(), () =>
            {
                if (state() == AdState.Idle)
                {
                    LoadRetrying(adUnit, retry, set, state, filled, failed);
                }
            });
        }, adUnit);
    }

    /// <summary>A load: after a random delay it fills with one of the house creatives, or fails.</summary>
    private void Load(Action<AdInfo> filled, Action<AdError> failed, string adUnit)
    {
        var delay = Between(Settings.LoadMin, Settings.LoadMax);
        var names = Copy.Creatives;
        var noFill = Settings.FailureChance >= 1f || names.Count == 0;
        var fails = noFill || random.NextDouble() < Settings.FailureChance;
        After(delay, () =>
        {
            if (fails)
            {
                failed(noFill ? new AdError(606, "No fill") : new AdError(510, "The load timed out"));
                return;
            }

            filled(new AdInfo(adUnit, "house", names[creatives++ % names.Count].Name));
        });
    }

    /// <summary>Availability notices go out when availability changes, not on every failed retry.</summary>
    private void AnnounceRewarded(bool available)
    {
        if (rewardedAnnounced == available)
        {
            return;
        }

        rewardedAnnounced = available;
        if (available)
        {
            var info = rewardedInfo!;
            Post(() => Deliver(RewardedVideoAvailable, h => h(info)));
        }
        else
        {
            Post(() => Deliver(RewardedVideoUnavailable, h => h()));
        }
    }
}
