using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>Loading: a delay, then a fill with one of the house creatives or a failure, and the retries after one.</summary>
public sealed partial class HouseAdNetwork
{
    private void LoadRewarded()
    {
        Rewarded = AdState.Loading;
        Load(info =>
        {
            Rewarded = AdState.Ready;
            rewardedInfo = info;
            rewardedRetry = Settings.RetryDelay;
            AnnounceRewarded(true);
        }, _ =>
        {
            Rewarded = AdState.Idle;
            AnnounceRewarded(false);

            // Like any network, it keeps trying to have a video ready, a little less often each time.
            After(rewardedRetry, () =>
            {
                if (Rewarded == AdState.Idle)
                {
                    LoadRewarded();
                }
            });
            rewardedRetry = Backoff(rewardedRetry);
        }, "rewarded_video");
    }

    private void LoadBannerNow()
    {
        Banner = AdState.Loading;
        Load(info =>
        {
            Banner = AdState.Ready;
            bannerInfo = info;
            bannerRetry = Settings.RetryDelay;
            layer?.Refresh();
            Post(() => Deliver(BannerLoaded, h => h(info)));
        }, error =>
        {
            Banner = AdState.Idle;
            Post(() => Deliver(BannerLoadFailed, h => h(error)));
            After(bannerRetry, () =>
            {
                if (Banner == AdState.Idle)
                {
                    LoadBannerNow();
                }
            });
            bannerRetry = Backoff(bannerRetry);
        }, "banner");
    }

    /// <summary>The wait before the next retry: twice this one, at least a second and at most <see cref="MaxRetryDelay"/>.</summary>
    private static float Backoff(float retry) => MathF.Min(MaxRetryDelay, MathF.Max(1f, retry * 2f));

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
