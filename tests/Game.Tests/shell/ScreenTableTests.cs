/*
 * Checks that a screen's behaviour follows from its entry in the table at Options.Screens. Most
 * tests put an extra screen into the scene through the fixture's wire callback, which uses
 * AddScreen, then start the game and drive that screen through Options.Open, taps and Esc. Its
 * traits decide pausing, clicks, the banner, the Esc order and whether the way to the shop closes
 * it. The last tests check the table itself: one entry for each root, an error for an undeclared
 * screen, and the order of the entries.
 */
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Shell;
using Wraithwatch.Game.Tests.Ads;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>A screen declared in the screen table opens, closes, pauses, hides the banner and answers Esc as its entry says, and nothing more is needed.</summary>
public sealed class ScreenTableTests
{
    [Fact]
    public void A_screen_added_to_the_table_follows_its_entry_in_every_screen_action_and_in_Esc()
    {
        var ads = new ScriptedAds();
        // The Escape value 65 puts the new screen between two existing ones, so both sides of the
        // Esc order are tested.
        var game = new GameFixture(ads: ads, wire: scene => AddScreen(scene, "Journal", new ScreenTraits { Pauses = true, HidesBanner = true, Escape = 65 })).Start();
        var journal = game.Object("Journal");
        game.Tap("OpenRituals");
        game.Tap("OpenLightRitual");

        game.Options.Open(journal);
        Assert.True(journal.ActiveInHierarchy);
        Assert.Equal((0f, true), (game.TimeScale, game.Options.game_paused));
        // One call comes from the rituals and one from the new screen; the light category between
        // them makes none.
        Assert.Equal(["HideBanner", "HideBanner"], ads.BannerCalls);

        // Esc order: the category (60) before the new screen (65) before the rituals (70).
        game.Key(Key.Escape);
        Assert.Equal([false, true, true], new[] { game.Shown("LightRitual"), journal.ActiveSelf, game.Shown("Rituals") });
        game.Key(Key.Escape);
        Assert.Equal([false, true], new[] { journal.ActiveSelf, game.Shown("Rituals") });
        // Closing the new screen resumes the game although the rituals are still shown, as any
        // close of a pausing screen does.
        Assert.Equal((1f, false), (game.TimeScale, game.Options.game_paused));
        Assert.Equal("DisplayBanner", ads.BannerCalls.Last());
        // Two taps, one direct Open and two closes by Esc: 2 + 1 + 2 = 5.
        Assert.Equal(5, game.Clicks);
    }

    /// <summary>
    /// Modal screens do not stack: any close resumes the game. The recorder is reached only from
    /// inside the spirit box, so it leaves the time to the box: closing it must not start the game
    /// again behind the box that is still open.
    /// </summary>
    [Fact]
    public void The_recorder_closed_over_the_spirit_box_leaves_the_game_still_until_the_box_closes()
    {
        var ads = new ScriptedAds();
        var game = new GameFixture(ads: ads).Start();
        game.Tap("OpenGMSpBox");
        game.Tap("OpenRecorder");
        Assert.Equal((0f, true), (game.TimeScale, game.Options.game_paused));

        game.Key(Key.Escape);
        Assert.Equal([false, true], new[] { game.Shown("EvpRecorder"), game.Shown("GMSpBox") });
        Assert.Equal((0f, true), (game.TimeScale, game.Options.game_paused));
        // The spirit box leaves the banner alone, so this pair belongs to the recorder: hidden
        // when it opened, displayed when it closed.
        Assert.Equal(["HideBanner", "DisplayBanner"], ads.BannerCalls);

        game.Key(Key.Escape);
        Assert.False(game.Shown("GMSpBox"));
        Assert.Equal((1f, false), (game.TimeScale, game.Options.game_paused));
    }

    /// <summary>
    /// The layer alone decides: the same object, opened the same way, is closed as a Screen and
    /// kept as a Panel.
    /// </summary>
    [Theory]
    [InlineData(ScreenLayer.Screen, false)]
    [InlineData(ScreenLayer.Panel, true)]
    public void The_way_to_the_shop_leaves_the_screens_and_keeps_the_panels(ScreenLayer layer, bool stays)
    {
        var game = new GameFixture(wire: scene => AddScreen(scene, "Extra", new ScreenTraits { Layer = layer })).Start();
        var extra = game.Object("Extra");
        game.Options.Open(extra);
        // Raises the message whose button leads to the shop; the tap below needs it.
        game.Options.OpenGlobalMessage(0);

        game.Tap("GlobalMessageOpenShop");

        Assert.True(game.Shown("GMShop"));
        Assert.Equal(stays, extra.ActiveSelf);
    }

    [Fact]
    public void A_silent_screen_without_an_Esc_place_is_left_alone_by_Esc_and_plays_no_click()
    {
        // Only Clicks is set, so the test also covers the defaults: with no Escape value the key
        // passes the screen by, and with no Pauses the time scale stays at 1.
        var game = new GameFixture(wire: scene => AddScreen(scene, "Quiet", new ScreenTraits { Clicks = false })).Start();
        var quiet = game.Object("Quiet");
        game.Options.Open(quiet);

        game.Key(Key.Escape);

        Assert.True(quiet.ActiveSelf);
        Assert.Equal(0, game.Clicks);
        Assert.Equal(1f, game.TimeScale);
    }

    [Fact]
    public void A_screen_declared_twice_or_not_at_all_is_an_error()
    {
        var game = new GameFixture().Start();
        var table = game.Options.Screens;

        // The shop is already in the table, so a second entry for the same root must throw, and
        // the message must name the screen.
        var twice = Assert.Throws<InvalidOperationException>(() => table.Add(game.Options.GMShop, new ScreenTraits()));
        Assert.Contains("GMShop", twice.Message, StringComparison.Ordinal);
        // The object hangs under the canvas like a real screen, so the missing table entry is what
        // makes Open throw.
        var stray = new GameObject("Stray", game.Object("Canvas"), ui: true);
        Assert.Throws<InvalidOperationException>(() => game.Options.Open(stray));
    }

    [Fact]
    public void The_table_holds_every_screen_of_the_controller_once_in_drawing_order()
    {
        var game = new GameFixture().Start();
        var options = game.Options;
        var canvas = game.Object("Canvas");
        var roots = options.Screens.All.Select(s => s.Root).ToArray();

        // A screen object on the controller that is missing from the table fails here. The check
        // runs one way only: the table may hold roots that are not in this list.
        GameObject[] named = [options.Message, options.GMOptions, options.GMShop, options.GMSpBox, options.Ruletka, options.Rituals, options.LightRitual, options.NormalRitual, options.HardRitual, options.DescriptionMonsters, options.GlobalMessage, options.ProgressPanel!];
        Assert.All(named, root => Assert.Contains(root, roots));
        Assert.Equal(roots.Length, roots.Distinct().Count());
        Assert.All(roots, root => Assert.Same(canvas, root.Parent));
        // Sorting the roots by their position among the canvas's children must change nothing. The
        // parent check above guarantees that each root has such a position, since IndexOf would
        // give -1 for a stranger.
        Assert.Equal(roots.OrderBy(r => canvas.Children.ToList().IndexOf(r)), roots);
    }

    /// <summary>
    /// Builds a bare screen under the canvas and declares it on the Options component of Hub. First
    /// throws if either root is missing from the scene.
    /// </summary>
    private static void AddScreen(Scene scene, string name, ScreenTraits traits)
    {
        var canvas = scene.Roots.First(r => r.Name == "Canvas");
        var screen = new GameObject(name, canvas, ui: true);
        screen.AddComponent(new Image());
        // Starts hidden like a closed screen, so that finding it active later proves that Open
        // showed it.
        screen.SetActive(false);
        scene.Roots.First(r => r.Name == "Hub").GetComponent<Options>()!.Screens.Add(screen, traits);
    }
}
