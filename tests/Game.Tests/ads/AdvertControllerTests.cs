/*
 * Runs the advert controller inside a started game, with a scripted SDK on the other side. A test
 * gives `ads` to a GameFixture, calls Start so that the controller is listening, then raises an
 * SDK notice or taps a button. The outcome is read from the calls the SDK recorded, the player's
 * money, the stored preferences, the analytics events and the debug log. Several tests compare a
 * whole call list, so an extra call fails them as surely as a missing one.
 */
using Wraithwatch.Engine.Platform;
using Wraithwatch.Game.Ads;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Tests.Ads;

/// <summary>The advert controller against an SDK the test drives: its start sequence, the reward, the offers, the banner and pause.</summary>
public sealed class AdvertControllerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the recorded calls and
    /// handler counts start empty every time.
    /// </summary>
    private readonly ScriptedAds ads = new();

    [Fact]
    public void Once_the_sdk_has_started_it_asks_for_a_video_an_interstitial_and_a_bottom_banner_in_that_order()
    {
        var game = new GameFixture(ads: ads).Start();
        // Starting the game must not request a video by itself; the requests wait for the SDK's
        // own started notice.
        Assert.DoesNotContain("LoadRewardedVideo", ads.Calls);

        ads.Started();

        Assert.Equal(["LoadRewardedVideo", "LoadInterstitial", "LoadBanner(Bottom)"], ads.Calls);
        Assert.Contains("zelvo-script: I got SdkInitializationCompletedEvent", game.Log.Lines);
    }

    [Fact]
    public void A_watched_video_pays_exactly_100_skulls_then_reports_one_reward_event()
    {
        var game = new GameFixture(ads: ads).Start();
        var before = game.Player.money;
        // The balance is read inside the Logged handler, so the list holds the money as it stood
        // when the event was written. An event logged before the payment would record the old
        // balance.
        var balanceAtEvent = new List<int>();
        game.Analytics.Logged += _ => balanceAtEvent.Add(game.Player.money);

        ads.Rewarded();

        Assert.Equal(before + 100, game.Player.money);
        Assert.Equal(before + 100, game.Prefs.GetInt("Money"));
        var (name, parameters) = Assert.Single(game.Analytics.Events);
        Assert.Equal(AnalyticsNames.EventAdImpression, name);
        Assert.Equal([new AnalyticsParameter(AnalyticsNames.ParameterAdFormat, "Reward"), new AnalyticsParameter(AnalyticsNames.ParameterQuantity, 1L)], parameters);
        Assert.Equal([before + 100], balanceAtEvent);
        // The money label reaches the new balance over BalanceCount.Seconds, so it is read a
        // quarter of a second after that time is up.
        game.Wait(BalanceCount.Seconds + 0.25);
        Assert.Equal(((before + 100).ToString(System.Globalization.CultureInfo.InvariantCulture)), game.Player.monetTxt[0].Value);
    }

    [Fact]
    public void A_reward_and_the_note_that_its_event_is_owed_are_one_commit_and_the_note_goes_with_the_event()
    {
        var game = new GameFixture(ads: ads).Start();
        var before = game.Player.money;
        // Taken after the start, so that only the commits made by the reward are counted.
        var commits = game.Prefs.Commits;
        var noted = new List<int>();
        // Reads the note while the event is being written, the one moment at which it must still
        // be there.
        game.Analytics.Logged += _ => noted.Add(game.Prefs.GetInt(PrefKeys.RewardToReport));

        ads.Rewarded();

        // Payment with note, then the event, then the note cleared.
        Assert.Equal(commits + 2, game.Prefs.Commits);
        // A stored note is above zero and a cleared one reads as 0. Assert.Single also requires
        // that one event, and no more, was logged.
        Assert.True(Assert.Single(noted) > 0, "the event was written before its payment was noted");
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.RewardToReport));
        Assert.Equal(before + 100, game.Prefs.GetInt(PrefKeys.Money));
    }

    [Theory]
    // A game that died after paying and before writing the event: it is written at the next start.
    [InlineData(false, 1)]
    // One that died after writing it and before clearing the note: it is not written twice.
    [InlineData(true, 0)]
    public void An_event_owed_by_a_reward_paid_just_before_a_crash_is_written_once_at_the_next_start(bool writtenBeforeTheCrash, int written)
    {
        var prefs = new Engine.Doubles.MemoryPreferenceStore();
        // Twenty seconds back, so an event logged during the test is later than the payment.
        var paid = DateTimeOffset.UtcNow.AddSeconds(-20);
        prefs.SetInt(PrefKeys.Money, 300);
        // The note holds the time of payment in whole seconds since the start of 2020 in UTC:
        // midnight on 2 January 2020 would be 86400. Counted from 2020, the number fits an int
        // until 2088.
        prefs.SetInt(PrefKeys.RewardToReport, (int)(paid - new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero)).TotalSeconds);
        var game = new GameFixture(ads: ads, prefs: prefs);
        if (writtenBeforeTheCrash)
        {
            // Both cases store the same money and the same note. This event is the only
            // difference, so the start has to learn from analytics whether the payment was already
            // reported.
            game.Analytics.LogEvent(AnalyticsNames.EventAdImpression);
        }

        // Counted before Start, so the event written before the crash is not taken for one written
        // by the start.
        var before = game.Analytics.Events.Count;
        game.Start();

        Assert.Equal(written, game.Analytics.Events.Count - before);
        Assert.Equal(0, prefs.GetInt(PrefKeys.RewardToReport));
        // Only the event is owed, not the money: a start that paid again would show 400.
        Assert.Equal(300, game.Player.money);
    }

    [Theory]
    [InlineData(false, "LoadRewardedVideo")]
    [InlineData(true, "ShowRewardedVideo")]
    public void The_watch_button_shows_a_ready_video_or_asks_for_one(bool available, string asked)
    {
        var game = new GameFixture(ads: ads).Start();
        ads.Available = available;
        game.Options.OpenGlobalMessage(AdvertController.OfferMessage);

        game.Tap("ShowRevard");

        // Exactly one request per tap: with no video ready the button loads one and does not also
        // try to show it.
        Assert.Equal([asked], ads.Calls);
        Assert.Equal([AdvertController.OfferMessage], game.ShownMessages());
    }

    [Fact]
    public void The_offers_appear_with_the_first_available_video_and_stay_when_it_is_gone()
    {
        var game = new GameFixture(ads: ads).Start();
        string[] offers = ["Canvas/GMShop/OpenMessage", "Canvas/GlobalMessage/Message0/OpenMessage#2"];
        // ActiveSelf is the button's own flag, so it can be checked while the shop and the message
        // around it are closed.
        Assert.All(offers, o => Assert.False(game.Object(o).ActiveSelf));

        ads.VideoAvailable();
        Assert.All(offers, o => Assert.True(game.Object(o).ActiveSelf));

        // Losing the video does not hide the offers. A player who follows one then reaches a watch
        // button that asks for a new video.
        ads.VideoUnavailable();
        Assert.All(offers, o => Assert.True(game.Object(o).ActiveSelf));
    }

    [Theory]
    [InlineData("OpenShop", "OpenMessage")]
    [InlineData(null, "OpenMessage#2")]
    public void Each_offer_opens_the_offer_to_watch_a_video(string? screen, string offer)
    {
        var game = new GameFixture(ads: ads).Start();
        ads.VideoAvailable();
        if (screen != null)
        {
            game.Tap(screen);
        }
        else
        {
            // With no screen to tap, global message 0 is opened, which holds the second offer
            // button.
            game.Options.OpenGlobalMessage(0);
        }

        game.Tap(offer);

        // The list has one entry, so in the second case the offer has taken the place of message 0
        // and does not lie over it.
        Assert.Equal([AdvertController.OfferMessage], game.ShownMessages());
    }

    [Fact]
    public void A_banner_that_loads_while_the_shop_hides_it_is_displayed()
    {
        var game = new GameFixture(ads: ads).Start();
        game.Tap("OpenShop");

        ads.BannerLoadedNow();

        // Opening the shop gives HideBanner. The loaded notice then gives DisplayBanner although
        // the shop has not been closed.
        Assert.Equal(["HideBanner", "DisplayBanner"], ads.BannerCalls);
        Assert.Contains(game.Log.Lines, l => l.StartsWith("zelvo-script: I got BannerOnAdLoadedEvent With AdInfo ", StringComparison.Ordinal));
    }

    [Fact]
    public void Pausing_and_resuming_the_application_reach_the_sdk()
    {
        var game = new GameFixture(ads: ads).Start();

        game.World.SetApplicationPaused(true);
        game.World.SetApplicationPaused(false);

        Assert.Equal(["SetPause(True)", "SetPause(False)"], ads.Calls);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("button2")]
    [InlineData("getreward")]
    public void A_missing_button_skips_only_its_own_wiring(string missing)
    {
        var game = new GameFixture(ads: ads, wire: s =>
        {
            var controller = s.Find("uab")!.GetComponent<AdvertController>()!;
            // GetField without flags finds public fields only, so the names in the test data must
            // match public fields of AdvertController. After a rename it returns null and the test
            // stops here with an exception.
            typeof(AdvertController).GetField(missing)!.SetValue(controller, null);
        }).Start();
        ads.VideoAvailable();
        // Both offers are switched on by hand, so that a button left without wiring can still be
        // tapped and shown to do nothing.
        game.Object("OpenMessage").SetActive(true);
        game.Object("OpenMessage#2").SetActive(true);

        game.Tap("OpenShop");
        game.Tap("OpenMessage");
        // Kept now, because the next steps open other messages.
        var shopOffer = game.ShownMessages();
        game.Options.OpenGlobalMessage(0);
        game.Tap("OpenMessage#2");
        var messageOffer = game.ShownMessages();
        game.Options.OpenGlobalMessage(AdvertController.OfferMessage);
        game.Tap("ShowRevard");

        // The 9 is the offer message. Without its wiring the shop button opens nothing, so the
        // list is empty, while the second button leaves message 0 showing.
        Assert.Equal(missing == "button" ? [] : [9], shopOffer);
        Assert.Equal(missing == "button2" ? [0] : [9], messageOffer);
        // Opening the shop also records HideBanner, which is left out here. The VideoAvailable
        // notice does not set ads.Available, so a wired watch button loads a video and does not
        // show one.
        Assert.Equal(missing == "getreward" ? [] : ["LoadRewardedVideo"], ads.Calls.Where(c => c != "HideBanner"));
    }

    [Fact]
    public void Every_notice_writes_its_line_to_the_debug_log()
    {
        var game = new GameFixture(ads: ads).Start();

        ads.Started();
        ads.VideoAvailable();
        ads.VideoUnavailable();
        ads.Rewarded();
        ads.BannerLoadedNow();
        ads.EveryOtherNotice();

        // The names are spelled as the log writes them, and a changed spelling in either place
        // fails the test.
        string[] handlers =
        [
            "SdkInitializationCompletedEvent", "ReardedVideoOnAdOpenedEvent", "ReardedVideoOnAdClosedEvent", "ReardedVideoOnAdAvailable",
            "ReardedVideoOnAdUnavailable", "ReardedVideoOnAdShowFailedEvent", "ReardedVideoOnAdRewardedEvent", "ReardedVideoOnAdClickedEvent",
            "InterstitialOnAdReadyEvent", "InterstitialOnAdLoadFailed", "BannerOnAdLoadedEvent", "BannerOnAdLoadFailedEvent",
            "BannerOnAdClickedEvent", "BannerOnAdScreenPresentedEvent", "BannerOnAdScreenDismissedEvent", "BannerOnAdLeftApplicationEvent",
        ];
        var lines = game.Log.Lines.Where(l => l.StartsWith("zelvo-script: I got ", StringComparison.Ordinal)).ToList();
        // Each line is cut to the word after the prefix, so "BannerOnAdLoadedEvent With AdInfo
        // ..." gives "BannerOnAdLoadedEvent". Both lists are sorted, so the order of notices is
        // free, but each of the 16 handlers must write exactly one line.
        Assert.Equal(handlers.Order(), lines.Select(l => l["zelvo-script: I got ".Length..].Split(' ')[0]).Order());
        Assert.Contains("zelvo-script: I got ReardedVideoOnAdRewardedEvent With Placement" + ScriptedAds.Placement + "And AdInfo " + ScriptedAds.Info, lines);
        Assert.Contains(lines, l => l.Contains("ShowFailed", StringComparison.Ordinal) && l.Contains("No fill", StringComparison.Ordinal) && l.Contains(ScriptedAds.Info.ToString(), StringComparison.Ordinal));
    }

    [Fact]
    public void Enabled_again_it_still_pays_each_video_once()
    {
        var game = new GameFixture(ads: ads).Start();
        var before = game.Player.money;
        var holder = game.Object("uab");

        holder.SetActive(false);
        holder.SetActive(true);
        ads.Rewarded();

        Assert.Equal(before + 100, game.Player.money);
        // A second subscription left over from the first enabling would pay 200 and log two
        // events.
        Assert.Equal(1, ads.RewardHandlers);
        Assert.Single(game.Analytics.Events);
    }

    [Fact]
    public void Once_the_controller_is_destroyed_the_sdk_no_longer_reaches_it()
    {
        var game = new GameFixture(ads: ads).Start();
        var before = game.Player.money;

        game.World.Destroy(game.Object("Ads"));
        ads.Rewarded();
        ads.Started();
        // Two frames give any work put off by the notices time to run before the checks.
        game.Frames(2);

        Assert.Equal(0, ads.RewardHandlers);
        Assert.Equal(before, game.Player.money);
        Assert.Empty(game.Analytics.Events);
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailablePermission)]
    public void The_analytics_sdk_checks_its_dependencies_then_fetches_its_app_whatever_the_check_found(DependencyStatus status)
    {
        var game = new GameFixture(ads: ads);
        // Set before Start, because the dependency check runs during the start or the frames right
        // after it.
        game.Analytics.Status = status;
        game.Start();
        game.Frames(2);

        Assert.Equal(1, game.Analytics.Checks);
        Assert.Equal(1, game.Analytics.InstanceFetches);
        Assert.Contains(game.Log.Lines, l => l.Contains($"dependencies {status}", StringComparison.Ordinal));
    }
}
