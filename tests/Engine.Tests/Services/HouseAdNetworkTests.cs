/*
 * Drives HouseAdNetwork through whole advert lives: start, load, show, reward, close, failure and
 * retry. Time passes only when the world is stepped, so Run stands for seconds and the tests never
 * wait for real. Notices are queued and arrive in a later step, which is why a Step or Run comes
 * between an action and its check. Listen writes each notice as a word into heard, so one list
 * shows both what was raised and in which order. Create, Ready and Tap do the set-up and input the
 * tests share.
 */
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>The house-ad network on its own: the adverts it is given, notices through the main-thread queue, its clock, failures and retries, its layer.</summary>
public sealed class HouseAdNetworkTests
{
    private const float Frame = 0.1f;

    private readonly MemoryDebugLog log = new();
    /// <summary>
    /// Notices in order of arrival, written by Listen or by a test's own handlers.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void Notices_arrive_on_a_later_frame_through_the_queue_and_a_late_subscriber_still_hears_the_start()
    {
        var (world, ads) = Create(AdSettings.Instant);
        world.Step(Frame);
        Assert.True(ads.Started);

        // The network has already started, so subscribing queues a call for this handler; it is
        // not called on the spot.
        ads.SdkInitializationCompleted += () => heard.Add("early");
        Assert.Empty(heard);
        world.Step(Frame);
        Assert.Equal(["early"], heard);

        ads.SdkInitializationCompleted += () => heard.Add("late");
        Assert.Equal(["early"], heard);
        world.Step(Frame);

        // The replay goes to the new subscriber alone: "early" is not heard a second time.
        Assert.Equal(["early", "late"], heard);
    }

    [Fact]
    public void Loads_take_the_set_delays_and_fill_in_turn()
    {
        // Equal bounds leave one possible load time, 2 s, so the checks can sit just before and
        // just after it.
        var settings = AdSettings.Instant with { StartDelay = 1f, LoadMin = 2f, LoadMax = 2f };
        var (world, ads) = Create(settings);
        Listen(ads);
        Run(world, 0.9f);
        Assert.False(ads.Started);
        // 0.9 s is short of the 1 s start delay; 1.2 s in all is past it.
        Run(world, 0.3f);
        Assert.Equal(["started"], heard);

        ads.LoadRewardedVideo();
        ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
        Run(world, 1.8f);
        Assert.False(ads.IsRewardedVideoAvailable());
        // The loads have now had 2.2 s; at 1.8 s they were still under way.
        Run(world, 0.4f);

        Assert.True(ads.IsRewardedVideoAvailable());
        Assert.Equal(["started", "available", "banner loaded"], heard);
        // A loaded banner stays hidden until DisplayBanner is called.
        Assert.False(ads.BannerShown);
        ads.DisplayBanner();
        Assert.True(world.Find("Adverts/Banner") != null);
    }

    [Fact]
    public void With_no_fill_loads_fail_are_retried_ever_less_often_and_unavailability_is_said_once()
    {
        var (world, ads) = Create(AdSettings.None);
        Listen(ads);
        Run(world, 0.2f);
        ads.LoadRewardedVideo();
        ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
        ads.LoadInterstitial();

        Run(world, 0.8f);
        Assert.Equal(["started", "unavailable", "banner failed", "interstitial failed"], heard);
        Run(world, 31f);
        // Counts are totals since the start: the first failure came within a second, one retry
        // failed in the next 31 s, and just one more fails in the 61 s after that.
        Assert.Equal(2, heard.Count(h => h == "banner failed"));
        Run(world, 61f);

        Assert.Equal(3, heard.Count(h => h == "banner failed"));
        // The video's state did not change again, so later failed loads are not announced.
        Assert.Equal(1, heard.Count(h => h == "unavailable"));
        // Still one after more than 90 s: a failed interstitial is not tried again by itself.
        Assert.Equal(1, heard.Count(h => h == "interstitial failed"));
    }

    [Fact]
    public void Showing_without_a_video_reports_a_failure_and_shows_nothing()
    {
        var (world, ads) = Create(AdSettings.None);
        Listen(ads);

        ads.ShowRewardedVideo();
        // The failure is a notice too, so it needs a frame to arrive.
        world.Step(Frame);

        Assert.Contains("show failed", heard);
        Assert.False(ads.Layer!.VideoShown);
    }

    [Fact]
    public void The_video_counts_down_allows_closing_after_five_seconds_and_rewards_at_its_end()
    {
        // Equal bounds fix the length at 12 s, which the times below depend on.
        var (world, ads) = Create(AdSettings.Instant with { VideoMin = 12f, VideoMax = 12f });
        Listen(ads);
        Ready(world, ads);

        ads.ShowRewardedVideo();
        Run(world, 4.8f);
        Assert.Null(world.Find("CloseAdvert"));
        // 12 - 4.8 leaves 7.2 s, and the countdown rounds up to 8.
        Assert.Equal(TestAdverts.First.Countdown(8), world.Find("Countdown")!.GetComponent<Text>()!.Value);
        Run(world, 0.4f);
        Assert.NotNull(world.Find("CloseAdvert"));
        // 12.2 s in all, just past the end of the video.
        Run(world, 7f);

        // Opening uses up the loaded video, hence "unavailable" before the reward. The reward
        // comes at the end of the video, not on closing.
        Assert.Equal(["started", "available", "opened", "unavailable", "rewarded"], heard);
        Assert.True(ads.Layer!.VideoShown);
        Tap(world, "CloseAdvert");
        world.Step(Frame);
        // The test asked for one load only; after closing, the network fetches the next video
        // itself.
        Assert.Equal(["closed", "available"], heard.TakeLast(2));
    }

    [Fact]
    public void While_the_game_is_paused_the_video_stands_still()
    {
        var (world, ads) = Create(AdSettings.Instant with { VideoMin = 10f, VideoMax = 10f });
        Ready(world, ads);
        ads.ShowRewardedVideo();
        Run(world, 2f);

        ads.SetPause(true);
        // The world is still stepped during the pause, so it is the network that must hold its
        // clock.
        Run(world, 30f);
        ads.SetPause(false);
        Run(world, 1f);

        // 2 s before the pause and 1 s after it; the tolerance covers a frame either way.
        Assert.Equal(3f, ads.Layer!.VideoElapsed, 0.15f);
    }

    [Fact]
    public void The_banner_page_reports_its_opening_leaving_the_game_and_closing()
    {
        var (world, ads) = Create(AdSettings.Instant);
        Listen(ads);
        world.Step(Frame);
        ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
        // Called before the load has filled: the wish to show is kept, and the banner appears once
        // it is there.
        ads.DisplayBanner();
        Run(world, 0.3f);
        // Drops the start and load notices so that only those of the page are compared.
        heard.Clear();

        Tap(world, "Adverts/Banner");
        // Pausing while the page is open counts as leaving the game; resuming adds no notice.
        ads.SetPause(true);
        ads.SetPause(false);
        world.Step(Frame);
        Tap(world, "CloseBannerPage");
        world.Step(Frame);

        Assert.Equal(["banner clicked", "banner presented", "banner left", "banner dismissed"], heard);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_hear_the_notice()
    {
        var (world, ads) = Create(AdSettings.Instant);
        ads.SdkInitializationCompleted += () => throw new InvalidOperationException("broken handler");
        // Subscribed after the one that throws. A plain event call would stop at the exception, so
        // this is heard only if handlers are called one by one.
        ads.SdkInitializationCompleted += () => heard.Add("started");

        Run(world, 0.3f);

        Assert.Equal(["started"], heard);
        // The exception goes to the log and not out of Step, even though the world has
        // RethrowErrors set.
        Assert.Contains(log.Lines, l => l.Contains("broken handler", StringComparison.Ordinal));
    }

    [Fact]
    public void Services_handed_on_to_a_second_world_take_the_network_with_them()
    {
        var (first, ads) = Create(AdSettings.Instant);
        Listen(ads);
        first.Step(Frame);

        // Built from the services of the first world, so both refer to the same network object.
        var second = new World(first.Services) { RethrowErrors = true };
        // The first world is stepped once more to show that it does not get the layer back.
        first.Step(Frame);
        second.Step(Frame);

        Assert.Null(first.Find("Adverts"));
        Assert.NotNull(second.Find("Adverts"));
        // The move does not start the network again, so there is no second notice.
        Assert.Equal(["started"], heard);
    }

    [Theory]
    [InlineData("xx", "xx")]
    [InlineData("XX-YY", "xx")]
    [InlineData("en_GB", "en")]
    [InlineData("de", "en")]
    [InlineData(null, "en")]
    public void A_culture_picks_its_language_and_any_other_gets_the_first(string? name, string culture)
    {
        // Only the part before "-" or "_" counts, in any case; "de" and null match nothing and get
        // the first entry.
        Assert.Equal(culture, HouseAdCopy.For(TestAdverts.All, name).Culture);
        Assert.Same(HouseAdCopy.None, HouseAdCopy.For([], name));
    }

    [Fact]
    public void Loads_fill_with_the_given_creatives_in_turn_shown_in_the_language_set()
    {
        var (world, ads) = Create(AdSettings.Instant);
        ads.SetLanguage("xx");
        var filled = new List<string>();
        ads.RewardedVideoAvailable += info => filled.Add(info.Creative);
        ads.BannerLoaded += info => filled.Add(info.Creative);
        world.Step(Frame);

        ads.LoadRewardedVideo();
        // Lets the video take the first creative before the banner asks for one.
        Run(world, 0.3f);
        ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
        ads.DisplayBanner();
        Run(world, 0.3f);

        Assert.Equal(["first", "second"], filled);
        Assert.Equal("X second", world.Find("Adverts/Banner/Headline")!.GetComponent<Text>()!.Value);
        Assert.Equal("Xd", world.Find("Adverts/Banner/Badge/Text")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_network_with_nothing_to_advertise_never_fills()
    {
        // An empty list, not null: null would make Create use TestAdverts.All.
        var (world, ads) = Create(AdSettings.Instant, adverts: []);
        var failures = new List<int>();
        ads.BannerLoadFailed += e => failures.Add(e.Code);
        world.Step(Frame);

        ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
        ads.LoadRewardedVideo();
        Run(world, 0.5f);

        Assert.False(ads.IsRewardedVideoAvailable());
        Assert.Equal(AdState.Idle, ads.Banner);
        // Repeated attempts may add entries, but all must carry the same code.
        Assert.Equal([606], failures.Distinct());
    }

    private (World World, HouseAdNetwork Ads) Create(AdSettings settings, IReadOnlyList<HouseAdCopy>? adverts = null)
    {
        var services = HeadlessServices.InMemory(Path.Combine(AppContext.BaseDirectory, "no-resources"), log: log);
        var ads = new HouseAdNetwork(settings, adverts ?? TestAdverts.All, services.Dispatcher, log);
        // Uses a copy of the services with the network added, so world and network share one
        // dispatcher and the network's notices come out as this world is stepped.
        var world = new World(services with { Advertising = ads }) { RethrowErrors = true };
        return (world, ads);
    }

    private static void Run(World world, float seconds)
    {
        // Stops a hair early so that float rounding does not add a frame: 0.3 s is three steps.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            world.Step(Frame);
        }
    }

    /// <summary>
    /// Starts the network and loads one video. It needs settings that fill within 0.3 s, such as
    /// Instant; with None the assertion at the end fails.
    /// </summary>
    private static void Ready(World world, HouseAdNetwork ads)
    {
        world.Step(Frame);
        ads.LoadRewardedVideo();
        Run(world, 0.3f);
        Assert.True(ads.IsRewardedVideoAvailable());
    }

    private static void Tap(World world, string name)
    {
        Assert.True(GameControls.Tap(world, name), $"no active object named {name}");
        // Steps once after the tap so that notices it queued can arrive.
        world.Step(Frame);
    }

    /// <summary>
    /// Call it once per test, since a second call would write every notice twice. It may come after
    /// the start, as the start notice is replayed to late subscribers; the other notices need it
    /// beforehand.
    /// </summary>
    private void Listen(HouseAdNetwork ads)
    {
        ads.SdkInitializationCompleted += () => heard.Add("started");
        ads.RewardedVideoAvailable += _ => heard.Add("available");
        ads.RewardedVideoUnavailable += () => heard.Add("unavailable");
        ads.RewardedVideoOpened += _ => heard.Add("opened");
        ads.RewardedVideoClosed += _ => heard.Add("closed");
        ads.RewardedVideoRewarded += (_, _) => heard.Add("rewarded");
        ads.RewardedVideoShowFailed += (_, _) => heard.Add("show failed");
        ads.InterstitialLoadFailed += _ => heard.Add("interstitial failed");
        ads.BannerLoaded += _ => heard.Add("banner loaded");
        ads.BannerLoadFailed += _ => heard.Add("banner failed");
        ads.BannerClicked += _ => heard.Add("banner clicked");
        ads.BannerScreenPresented += _ => heard.Add("banner presented");
        ads.BannerLeftApplication += _ => heard.Add("banner left");
        ads.BannerScreenDismissed += _ => heard.Add("banner dismissed");
    }
}
