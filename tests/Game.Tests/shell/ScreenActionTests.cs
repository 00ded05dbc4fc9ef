/*
 * Drives the screens by taps, keys and direct calls on Options, then reads which objects are
 * shown, the time scale, the pause flag, the click count and the banner calls. Every test starts a
 * new game, so counts and call lists begin empty and exact totals can be compared. The pause is a
 * single state and not a stack: closing a modal screen starts time again even if another one is
 * still shown. Ritual category screens lie over the rituals screen and leave that state alone.
 */
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Tests.Ads;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>The screen actions through the scene's controls: what they show, the click, the time scale and the pause flag.</summary>
public sealed class ScreenActionTests
{
    /// <summary>
    /// Each row names the opening control, the screen, the closing control and whether the pair
    /// clicks. Ruletka pauses like the others but must stay silent.
    /// </summary>
    [Theory]
    [InlineData("OpenOptions", "GMOptions", "CloseOptions", true)]
    [InlineData("OpenShop", "GMShop", "CloseShop", true)]
    [InlineData("OpenGMSpBox", "GMSpBox", "CloseGMSpBox", true)]
    [InlineData("OpenRituals", "Rituals", "CloseRituals", true)]
    [InlineData("OpenRuletka", "Ruletka", "CloseRuletka", false)]
    public void A_modal_screen_holds_the_game_until_it_is_closed(string open, string screen, string close, bool clicks)
    {
        var game = new GameFixture().Start();

        game.Tap(open);

        Assert.True(game.Shown(screen));
        Assert.Equal(0f, game.TimeScale);
        Assert.True(game.Options.game_paused);
        Assert.Equal(clicks ? 1 : 0, game.Clicks);

        game.Tap(close);

        Assert.False(game.Shown(screen));
        Assert.Equal(1f, game.TimeScale);
        Assert.False(game.Options.game_paused);
        // The counter is never reset, so a clicking screen stands at 1 after opening and 2 after
        // closing.
        Assert.Equal(clicks ? 2 : 0, game.Clicks);
    }

    [Theory]
    [InlineData("OpenShop", "CloseShop")]
    [InlineData("OpenRituals", "CloseRituals")]
    public void The_shop_and_the_rituals_hide_the_banner_while_open(string open, string close)
    {
        var ads = new ScriptedAds();
        var game = new GameFixture(ads: ads).Start();

        game.Tap(open);
        // The complete list is compared here and after closing, so a repeated or early banner call
        // fails the test.
        Assert.Equal(["HideBanner"], ads.BannerCalls);
        game.Tap(close);

        Assert.Equal(["HideBanner", "DisplayBanner"], ads.BannerCalls);
    }

    [Fact]
    public void The_other_screens_leave_the_banner_alone()
    {
        var ads = new ScriptedAds();
        var game = new GameFixture(ads: ads).Start();

        // Each screen is closed before the next opens, so one game and one call list serve all
        // three pairs.
        foreach (var (open, close) in new[] { ("OpenOptions", "CloseOptions"), ("OpenGMSpBox", "CloseGMSpBox"), ("OpenRuletka", "CloseRuletka") })
        {
            game.Tap(open);
            game.Tap(close);
        }

        Assert.Empty(ads.BannerCalls);
    }

    [Fact]
    public void Opening_the_spirit_box_shows_only_its_working_child()
    {
        var game = new GameFixture().Start();
        var box = game.Options.GMSpBox;
        // The three children are set to the opposite of what is expected, so the result must come
        // from opening the box and not from how the scene was laid out.
        box.GetChild(0).SetActive(true);
        box.GetChild(1).SetActive(true);
        box.GetChild(2).SetActive(false);

        game.Tap("OpenGMSpBox");

        Assert.Equal([false, false, true], new[] { box.GetChild(0).ActiveSelf, box.GetChild(1).ActiveSelf, box.GetChild(2).ActiveSelf });
    }

    [Theory]
    [InlineData("OpenNormalRitual", "NormalRitual", 1)]
    [InlineData("OpenHardRitual", "HardRitual", 5)]
    public void A_closed_category_shows_its_message_instead_of_its_screen(string open, string screen, int message)
    {
        var game = new GameFixture().Start();
        game.Tap("OpenRituals");

        game.Tap(open);

        // One click comes from opening the rituals and one from the tap on the closed category,
        // which clicks even though its screen stays hidden.
        Assert.Equal(2, game.Clicks);
        Assert.Equal([message], game.ShownMessages());
        Assert.False(game.Shown(screen));
        // The game is held by the rituals screen underneath; the refused tap neither adds to that
        // pause nor lifts it.
        Assert.Equal(0f, game.TimeScale);
        Assert.True(game.Options.game_paused);
    }

    [Theory]
    [InlineData("OpenLightRitual", "LightRitual", "CloseLightRitual")]
    [InlineData("OpenNormalRitual", "NormalRitual", "CloseNormalRitual")]
    [InlineData("OpenHardRitual", "HardRitual", "CloseHardRitual")]
    public void An_open_category_shows_its_screen_without_touching_the_pause(string open, string screen, string close)
    {
        var game = new GameFixture().Start();
        // The value 1 marks a category as open. The light category has no such flag here, and
        // another test opens it without setting either of these.
        game.Options.openNormalCategory = 1;
        game.Options.openHardCategory = 1;
        game.Tap("OpenRituals");

        game.Tap(open);
        Assert.True(game.Shown(screen));
        Assert.Empty(game.ShownMessages());
        game.Tap(close);

        Assert.False(game.Shown(screen));
        Assert.True(game.Shown("Rituals"));
        // Closing the category returns to the rituals, which still hold the game, so time must not
        // start here.
        Assert.Equal(0f, game.TimeScale);
        Assert.True(game.Options.game_paused);
        Assert.Equal(3, game.Clicks);
    }

    [Fact]
    public void Closing_the_rituals_leaves_a_category_screen_shown()
    {
        var game = new GameFixture().Start();
        game.Tap("OpenRituals");
        game.Tap("OpenLightRitual");

        // Called directly while the category screen is still up: only the rituals are hidden, and
        // time runs again although LightRitual remains shown.
        game.Options.CloseRituals();

        Assert.False(game.Shown("Rituals"));
        Assert.True(game.Shown("LightRitual"));
        Assert.Equal(1f, game.TimeScale);
    }

    [Fact]
    public void Modal_screens_do_not_stack_any_close_resumes_the_game()
    {
        var ads = new ScriptedAds();
        var game = new GameFixture(ads: ads).Start();

        game.Options.OpenRituals();
        game.Options.OpenRuletka();
        // Closing Ruletka sets time going although the rituals opened before it are still shown.
        // It makes no banner call, so the last one is still the HideBanner of the rituals.
        game.Options.CloseRuletka();

        Assert.True(game.Shown("Rituals"));
        Assert.Equal(1f, game.TimeScale);
        Assert.False(game.Options.game_paused);
        Assert.Equal("HideBanner", ads.BannerCalls.Last());
    }

    [Fact]
    public void Pausing_and_returning_by_hand()
    {
        var game = new GameFixture().Start();

        game.Options.PauseGame();
        // The time scale and the flag are compared as a pair because they must change together;
        // neither of these calls plays a click.
        Assert.Equal((0f, true), (game.TimeScale, game.Options.game_paused));
        game.Options.returnGame();

        Assert.Equal((1f, false), (game.TimeScale, game.Options.game_paused));
        Assert.Equal(0, game.Clicks);
    }

    [Fact]
    public void The_shop_offer_of_a_message_leads_straight_to_the_shop()
    {
        var ads = new ScriptedAds();
        var game = new GameFixture(ads: ads).Start();
        game.Options.openNormalCategory = 1;
        game.Tap("OpenRituals");
        game.Tap("OpenNormalRitual");
        game.Options.OpenGlobalMessage(0);

        // One tap has to close the category and the rituals and open the shop. The game must end
        // up held, so the shop's pause has to outlast the closing of the rituals.
        game.Tap("GlobalMessageOpenShop");

        Assert.True(game.Shown("GMShop"));
        Assert.False(game.Shown("Rituals"));
        Assert.False(game.Shown("NormalRitual"));
        Assert.Equal(0f, game.TimeScale);
        Assert.True(game.Options.game_paused);
        // Only the last call matters: the banner may reappear as the rituals close, provided the
        // shop hides it afterwards.
        Assert.Equal("HideBanner", ads.BannerCalls.Last());
        Assert.Equal([0], game.ShownMessages());
    }

    [Fact]
    public void Esc_closes_the_topmost_screen_first()
    {
        var game = new GameFixture().Start();
        game.Tap("OpenRituals");
        game.Tap("OpenLightRitual");
        game.Options.SetDescription("Name", "Text", "art/ghost");
        game.Options.OpenGlobalMessage(3);

        // Each entry lists which of the five screens are still shown after one press, in the fixed
        // order of the array. All five are up at the start, Message without being opened by name
        // here; the first press removes GlobalMessage, the second DescriptionMonsters, and the
        // fifth leaves an empty string.
        var shownAfterEachEsc = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            game.Key(Key.Escape);
            shownAfterEachEsc.Add(string.Join(",", new[] { "GlobalMessage", "DescriptionMonsters", "LightRitual", "Rituals", "Message" }.Where(game.Shown)));
        }

        Assert.Equal(
            ["DescriptionMonsters,LightRitual,Rituals,Message", "LightRitual,Rituals,Message", "Rituals,Message", "Message", ""],
            shownAfterEachEsc);
        Assert.Equal(1f, game.TimeScale);
    }

    [Fact]
    public void F9_opens_and_closes_the_debug_panel()
    {
        var game = new GameFixture().Start();

        game.Key(Key.F9);
        Assert.True(game.Shown("Cheat"));
        game.Key(Key.F9);

        Assert.False(game.Shown("Cheat"));
    }

    [Fact]
    public void A_long_press_on_the_radar_opens_the_debug_panel_and_a_short_one_does_not()
    {
        var game = new GameFixture().Start();
        // The radar's point on the canvas is needed because these presses go straight to the
        // input, where the test decides how long the pointer stays down. A radar without such a
        // point makes the test throw here.
        var radar = Engine.Hosting.GameControls.CanvasPointOf(game.World, game.Object("Radar"))!.Value;

        game.World.Input.Tap(radar);
        // This wait is longer than the 1.75 s hold below, so it shows that time passing after a
        // released tap does not count as a long press.
        game.Wait(2);
        Assert.False(game.Shown("Cheat"));

        game.World.Input.PointerMove(radar);
        // The pointer is never released, so the panel has to open during the hold and not on
        // letting go.
        game.World.Input.PointerDown(radar);
        game.Wait(1.75);

        Assert.True(game.Shown("Cheat"));
    }
}
