/*
 * Plays adverts from offer to reward through the built-in house network, with taps and keys going
 * through the real input path. The settings given to GameFixture choose the case: Instant for
 * quick loads and short videos, LongVideo for a video that can be closed before its end, None for
 * a network that never has an advert. Tests that need a loaded advert first run the Settle frames,
 * since a tap on the watch button before that would find no video ready. Results are read from the
 * scene under Adverts, the player's money, the analytics events and the log.
 */
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Ads;
using Wraithwatch.Game.Scenes;

namespace Wraithwatch.Game.Tests.Ads;

/// <summary>The whole road of an advert with the house network, through taps: offer, video, reward, banner.</summary>
public sealed class HouseAdvertTests
{
    /// <summary>Frames for the instant network to start, load and have its notices delivered.</summary>
    private const int Settle = 5;

    /// <summary>Everything at once, but a video long enough to be closed before its end.</summary>
    private static readonly AdSettings LongVideo = AdSettings.Instant with { VideoMin = 20f, VideoMax = 20f };

    [Fact]
    public void A_video_watched_to_its_end_pays_100_once_and_the_next_one_loads()
    {
        var game = new GameFixture(adverts: AdSettings.Instant).Start();
        game.Frames(Settle);
        var before = game.Player.money;

        game.Tap("OpenShop");
        game.Tap("OpenMessage");
        game.Tap("ShowRevard");
        Assert.True(game.World.Find("Adverts/RewardedVideo") != null);
        game.Wait(1.5);
        // The reward is checked before the advert is closed: it is due when the video has run to
        // its end, not on closing.
        Assert.Equal(before + 100, game.Player.money);
        game.Tap("CloseAdvert");
        game.Frames(2);

        Assert.Single(game.Analytics.Events);
        Assert.Null(game.World.Find("Adverts/RewardedVideo"));
        Assert.True(Network(game).IsRewardedVideoAvailable());
        var lines = game.Log.Lines.Where(l => l.StartsWith("zelvo-script: I got ReardedVideo", StringComparison.Ordinal)).Select(l => l.Split(' ')[3]).ToList();
        Assert.Equal(["ReardedVideoOnAdAvailable", "ReardedVideoOnAdOpenedEvent", "ReardedVideoOnAdUnavailable", "ReardedVideoOnAdRewardedEvent", "ReardedVideoOnAdClosedEvent", "ReardedVideoOnAdAvailable"], lines);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_cannot_be_closed_in_its_first_seconds()
    {
        var game = new GameFixture(adverts: LongVideo).Start();
        game.Frames(Settle);
        var before = game.Player.money;
        game.Options.OpenGlobalMessage(AdvertController.OfferMessage);
        game.Tap("ShowRevard");

        game.Wait(4);
        // After 4 s there is still no close button; 1.5 s later, at about 5.5 s of the 20 s video,
        // there is one.
        Assert.Null(game.World.Find("CloseAdvert"));
        game.Wait(1.5);
        game.Tap("CloseAdvert");
        // Thirty seconds outlast the rest of the video, so a payment still running after the early
        // close would show up.
        game.Wait(30);

        Assert.Equal(before, game.Player.money);
        Assert.Empty(game.Analytics.Events);
        Assert.Contains("zelvo-script: I got ReardedVideoOnAdClosedEvent", string.Join("\n", game.Log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void While_the_video_plays_the_game_behind_takes_neither_taps_nor_esc()
    {
        var game = new GameFixture(adverts: LongVideo).Start();
        game.Frames(Settle);
        game.Options.OpenGlobalMessage(AdvertController.OfferMessage);
        game.Tap("ShowRevard");

        // This tap and the Escape after it come in the video's first seconds, when it cannot be
        // closed either, so both video and message must stay.
        game.Tap("ShowRevard");
        game.Key(Key.Escape);
        Assert.Equal([AdvertController.OfferMessage], game.ShownMessages());
        Assert.NotNull(game.World.Find("Adverts/RewardedVideo"));

        game.Wait(5);
        game.Key(Key.Escape);

        Assert.Null(game.World.Find("Adverts/RewardedVideo"));
        // The Escape that closes the video must not also close the message behind it.
        Assert.Equal([AdvertController.OfferMessage], game.ShownMessages());
    }

    [Fact]
    public void The_banner_sits_above_the_dock_and_goes_while_the_shop_is_open()
    {
        var game = new GameFixture(adverts: AdSettings.Instant).Start();
        game.Frames(Settle);
        var banner = game.World.Find("Adverts/Banner");
        Assert.NotNull(banner);
        // The lower edge is the centre less half the height: a centre at 200 with a height of 100
        // gives 150.
        var bottom = banner!.RectTransform.CanvasCenter().Y - (banner.RectTransform.Size.Y / 2);
        Assert.Equal(MainScene.BannerLift, bottom, 0.01f);

        game.Tap("OpenShop");
        Assert.Null(game.World.Find("Adverts/Banner"));
        game.Tap("CloseShop");

        Assert.NotNull(game.World.Find("Adverts/Banner"));
        // The banner is on screen again at this tap, so it must not cover the shop button.
        game.Tap("OpenShop");
        Assert.True(game.Shown("GMShop"));
    }

    [Fact]
    public void A_tap_on_the_banner_opens_its_page_and_closing_it_returns_to_the_game()
    {
        var game = new GameFixture(adverts: AdSettings.Instant).Start();
        game.Frames(Settle);

        game.Tap("Adverts/Banner");
        Assert.NotNull(game.World.Find("BannerPage"));
        game.Tap("CloseBannerPage");
        game.Frames(1);

        Assert.Null(game.World.Find("BannerPage"));
        var lines = string.Join("\n", game.Log.Lines);
        Assert.Contains("BannerOnAdClickedEvent", lines, StringComparison.Ordinal);
        Assert.Contains("BannerOnAdScreenPresentedEvent", lines, StringComparison.Ordinal);
        Assert.Contains("BannerOnAdScreenDismissedEvent", lines, StringComparison.Ordinal);
    }

    [Fact]
    public void With_no_fill_nothing_is_offered_and_a_tap_on_watch_only_asks_again()
    {
        var game = new GameFixture(adverts: AdSettings.None).Start();
        game.Wait(5);

        Assert.False(game.Object("OpenMessage").ActiveSelf);
        Assert.Null(game.World.Find("Adverts/Banner"));
        // Opened directly, because without a video the offer buttons that lead here stay hidden.
        game.Options.OpenGlobalMessage(AdvertController.OfferMessage);
        game.Tap("ShowRevard");
        game.Wait(1);

        Assert.Null(game.World.Find("Adverts/RewardedVideo"));
        Assert.Empty(game.Analytics.Events);
        // The second request, made by the tap, must not log the notice again, so the count stays
        // at one.
        Assert.Equal(1, game.Log.Lines.Count(l => l == "zelvo-script: I got ReardedVideoOnAdUnavailable"));
    }

    /// <summary>
    /// The cast holds only for a fixture made without an SDK of the test's own, since it then
    /// builds a HouseAdNetwork.
    /// </summary>
    private static HouseAdNetwork Network(GameFixture game) => (HouseAdNetwork)game.World.Services.Advertising;
}
