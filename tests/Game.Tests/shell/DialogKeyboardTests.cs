/*
 * Drives the game with key presses and pointer moves and checks which dialog, panel or button
 * responds. The tests share one pattern: start a game, open something, press keys, then look at
 * what is shown, focused or changed. Esc is the key that needs care, since its effect depends on
 * what is on top: debug panel, then hint or dialog, and the quit question only when nothing else
 * is open. Tests about that question therefore start from BareRadar, where the hint is already
 * dismissed.
 */
using System.Numerics;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>
/// Desktop habits, through the real input path: dialogs answer Enter, Esc and a focus moved by
/// Tab and the arrows; Esc closes the topmost thing first, the debug panel over everything; a
/// control under the resting pointer knows it is hovered.
/// </summary>
public sealed class DialogKeyboardTests
{
    [Fact]
    public void Enter_on_the_quit_question_quits_at_once()
    {
        var game = BareRadar();
        game.Key(Key.Escape);
        Assert.True(game.Shown("QuitQuestion"));
        // QuitGame holds the focus as soon as the question opens, which is why a single Enter is
        // enough to quit.
        Assert.True(Button(game, "QuitGame").Focused);

        game.Key(Key.Return);

        Assert.True(game.World.QuitRequested);
    }

    [Fact]
    public void Esc_on_the_quit_question_cancels_and_the_focus_moved_to_keep_playing_answers_Enter()
    {
        var game = BareRadar();
        game.Key(Key.Escape);
        // The second Esc answers the question opened by the first, so the pair must leave the game
        // running with no question shown.
        game.Key(Key.Escape);
        Assert.False(game.Shown("QuitQuestion"));
        Assert.False(game.World.QuitRequested);

        game.Key(Key.Escape);
        game.Key(Key.Tab);
        Assert.True(Button(game, "KeepPlaying").Focused);
        Assert.False(Button(game, "QuitGame").Focused);
        // Left and Right step between the two buttons just as Tab does; the focus ends on
        // KeepPlaying, so Enter must cancel rather than quit.
        game.Key(Key.Left);
        Assert.True(Button(game, "QuitGame").Focused);
        game.Key(Key.Right);

        game.Key(Key.Return);

        Assert.False(game.Shown("QuitQuestion"));
        Assert.False(game.World.QuitRequested);
    }

    [Fact]
    public void With_the_debug_panel_open_Esc_closes_it_first_then_the_hint_then_asks()
    {
        var game = new GameFixture().Start();
        // The hint is up on a fresh start, so three layers are peeled off here, one Esc for each.
        Assert.True(game.Shown("Message"));
        game.Key(Key.F9);
        Assert.True(game.Radar.Cheat.ActiveSelf);

        game.Key(Key.Escape);
        Assert.False(game.Radar.Cheat.ActiveSelf);
        Assert.True(game.Shown("Message"));

        game.Key(Key.Escape);
        Assert.False(game.Shown("Message"));
        Assert.False(game.Shown("QuitQuestion"));

        game.Key(Key.Escape);
        Assert.True(game.Shown("QuitQuestion"));
    }

    [Fact]
    public void The_debug_panel_over_an_open_screen_goes_first_and_the_screen_stays()
    {
        var game = new GameFixture().Start();
        game.Tap("OpenOptions");
        game.Key(Key.F9);

        game.Key(Key.Escape);

        Assert.False(game.Radar.Cheat.ActiveSelf);
        Assert.True(game.Shown("GMOptions"));
    }

    [Fact]
    public void The_debug_key_opens_nothing_under_the_quit_question()
    {
        var game = BareRadar();
        game.Key(Key.Escape);

        game.Key(Key.F9);

        Assert.False(game.Radar.Cheat.ActiveSelf);
        Assert.True(game.Shown("QuitQuestion"));
    }

    [Fact]
    public void Enter_confirms_the_purchase_of_a_ritual_and_Esc_cancels_it()
    {
        var game = new GameFixture().Start();
        // Gives the player money first, so that the purchase at the end can go through.
        game.Player.CheckMoneyChange(1000);
        game.Tap("OpenRituals");
        game.Tap("OpenLightRitual");
        // The tile is looked up by its tag, and its object name doubles as the preference key that
        // records the purchase: 0 while locked, 1 once bought.
        var closed = game.Object("LightStart").Children.First(t => t.Tag == "CloseLight").Name;
        game.Tap(closed);
        Assert.True(game.Shown("Canvas/GlobalMessage/Message4"));
        game.Key(Key.Escape);
        Assert.False(game.Shown("GlobalMessage"));
        Assert.Equal(0, game.Prefs.GetInt(closed));

        // Taken after the cancelled attempt, so the final comparison sees only what the confirmed
        // purchase cost.
        var before = game.Player.money;
        game.Tap(closed);
        Assert.True(Button(game, "Canvas/GlobalMessage/Message4/Buy").Focused);
        game.Key(Key.Return);

        Assert.Equal(1, game.Prefs.GetInt(closed));
        Assert.True(game.Player.money < before);
    }

    [Fact]
    public void A_control_under_the_resting_pointer_is_hovered_until_the_pointer_leaves()
    {
        var game = new GameFixture().Start();
        var shop = Button(game, "OpenShop");
        var centre = Centre(game, "OpenShop");

        // The pointer only moves and never presses; a frame has to run before Hovered is read.
        game.World.Input.PointerMove(centre);
        game.Frames(1);
        Assert.True(shop.Hovered);

        game.World.Input.PointerMove(centre + new Vector2(0, 600));
        game.Frames(1);
        Assert.False(shop.Hovered);
    }

    /// <summary>
    /// A started game with no hint on the radar. The preference must be stored before Start,
    /// otherwise the hint would be open and the first Esc would close it instead of asking to quit.
    /// </summary>
    private static GameFixture BareRadar()
    {
        var game = new GameFixture();
        game.Prefs.SetInt(PrefKeys.HintClosed, 1);
        return game.Start();
    }

    private static Button Button(GameFixture game, string name) => game.Object(name).GetComponent<Button>()!;

    /// <summary>
    /// The middle of a control in canvas coordinates. A local rect with min (-50, -20) and size
    /// (100, 40) gives (0, 0), which the control's local-to-canvas matrix then moves to its place
    /// on screen.
    /// </summary>
    private static Vector2 Centre(GameFixture game, string name)
    {
        var rt = game.Object(name).RectTransform;
        var (min, size) = rt.Rect;
        return Vector2.Transform(min + (size / 2), rt.LocalToCanvas());
    }
}
