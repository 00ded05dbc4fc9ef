using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>What the player does with the adverts on screen, turned into the network's notices.</summary>
public sealed partial class HouseAdNetwork
{
    /// <summary>The banner on show (or last loaded); null before the first fill.</summary>
    public AdInfo? BannerInfo => bannerInfo;

    /// <summary>The layer that draws the adverts; null until the network is attached to a game.</summary>
    public HouseAdLayer? Layer => layer;

    /// <summary>What the adverts say, in the language last set; the first of <see cref="Adverts"/> until one is.</summary>
    public HouseAdCopy Copy { get; private set; }

    /// <inheritdoc/>
    public void SetLanguage(string cultureName)
    {
        var copy = HouseAdCopy.For(Adverts, cultureName);
        if (ReferenceEquals(copy, Copy))
        {
            return;
        }

        Copy = copy;
        layer?.Relabel();
    }

    internal void VideoCompleted(AdInfo info) => Post(() => Deliver(RewardedVideoRewarded, h => h(RewardedPlacement, info)));

    internal void VideoClicked(AdInfo info) => Post(() => Deliver(RewardedVideoClicked, h => h(RewardedPlacement, info)));

    /// <summary>The video was closed, watched or not: the network starts loading the next one.</summary>
    internal void VideoClosed(AdInfo info)
    {
        Post(() => Deliver(RewardedVideoClosed, h => h(info)));
        Rewarded = AdState.Idle;
        LoadRewarded();
    }

    internal void BannerTapped()
    {
        if (bannerInfo is not { } info)
        {
            return;
        }

        Post(() => Deliver(BannerClicked, h => h(info)));
        layer?.OpenBannerPage(info);
        Post(() => Deliver(BannerScreenPresented, h => h(info)));
    }

    internal void BannerPageClosed()
    {
        if (layer?.LandingShown != true)
        {
            return;
        }

        layer.CloseBannerPage();
        if (bannerInfo is { } info)
        {
            Post(() => Deliver(BannerScreenDismissed, h => h(info)));
        }
    }
}
