/*
 * Checks the desktop keys from the key press to its effect on the scene, the world's quit request
 * or the screen. Esc works through whatever is open, one thing per press, and raises the quit
 * question when nothing is left; a further Esc withdraws it. Tests that need the question
 * therefore close the hint first, because a new game starts with it shown.
 */
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>Desktop keys: Esc on the bare radar asks whether to quit, in the player's language (only "quit" ends the game); F11 is full screen.</summary>
public sealed class QuitQuestionTests
{
    [Theory]
    [InlineData(0, "Выйти из игры?", "Выйти", "Остаться")]
    [InlineData(1, "Quit the game?", "Quit", "Keep playing")]
    [InlineData(2, "ゲームを終了しますか？", "終了", "続ける")]
    public void Esc_closes_what_is_open_first_then_asks_and_Esc_again_keeps_playing(int language, string title, string quit, string stay)
    {
        var game = GameFixture.InLanguage(language);
        game.Tap("OpenOptions");
        game.Key(Key.Escape);
        Assert.False(game.Shown("GMOptions"));
        Assert.False(game.Shown("QuitQuestion"));

        // The hint is the last thing Esc closes; then the radar is bare.
        game.Key(Key.Escape);
        Assert.False(game.Shown("Message"));
        Assert.False(game.Shown("QuitQuestion"));

        game.Key(Key.Escape);
        game.Frames(1);
        Assert.True(game.Shown("QuitQuestion"));
        Assert.Equal(title, game.LabelAt("QuitQuestion/Box/Title"));
        Assert.Equal(quit, game.LabelAt("QuitQuestion/Box/QuitGame/Caption"));
        Assert.Equal(stay, game.LabelAt("QuitQuestion/Box/KeepPlaying/Caption"));

        game.Key(Key.Escape);
        Assert.False(game.Shown("QuitQuestion"));
        // Esc on the question counts as staying: it hides the box and must not request a quit.
        Assert.False(game.World.QuitRequested);
    }

    [Fact]
    public void Keep_playing_goes_back_to_the_radar_and_quit_ends_the_game_and_its_script()
    {
        var game = new GameFixture().Start();
        game.Tap("CloseMessage");
        // The debug panel also comes before the question: the first Esc closes it, and the second
        // one asks.
        game.Radar.openCheat();
        game.Key(Key.Escape);
        Assert.False(game.Radar.Cheat.ActiveSelf);
        Assert.False(game.Shown("QuitQuestion"));

        game.Key(Key.Escape);
        game.Tap("KeepPlaying");
        Assert.False(game.Shown("QuitQuestion"));
        Assert.False(game.World.QuitRequested);

        var errors = new StringWriter();
        var frames = game.World.Time.FrameCount;
        // The last command names a control that doesn't exist and would fail the run if reached. A
        // result of 0 thus shows that the script stopped at the quit.
        var result = new Engine.Hosting.ScriptRunner(game.Host, errors).Run(["key Escape", "click QuitGame", "wait 10", "click NoSuchThing"]);
        Assert.True(result == 0, errors.ToString());
        Assert.True(game.World.QuitRequested);
        // At 0.25 s a frame, the 10 s wait alone would take 40 frames, so fewer than 10 means that
        // it was cut short.
        Assert.True(game.World.Time.FrameCount - frames < 10, "the script went on after the player quit");
    }

    [Fact]
    public void F11_asks_the_screen_for_full_screen_and_back()
    {
        var game = new GameFixture().Start();
        game.Key(Key.F11);
        Assert.True(game.Screen.FullScreen);
        Assert.False(game.Shown("QuitQuestion"));
        game.Key(Key.F11);
        Assert.False(game.Screen.FullScreen);
    }
}
