/*
 * Checks when the game asks for the network, what it shows when the answer is no, and how play
 * resumes. A failed check opens global message 11 and sets the time scale to 0, while game_paused
 * stays reserved for screens such as the options. With 0.25 s frames the checks fall at 3.25, 5.5,
 * 7.75 and 10 s, and the waits are chosen around those times: 3.5 s passes the first check only,
 * and a further 2.25 s reaches the second. A refresh, by button or Esc, asks again at once.
 */
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>The internet watchdog, with frames of 0.25 s: main-scene time k·0.25 after its k-th frame.</summary>
public sealed class InternetWatchdogTests
{
    [Fact]
    public void The_network_is_asked_after_3_s_then_every_2_s_on_unscaled_time_even_under_a_modal_screen()
    {
        // Reachable is left false, so the checks fail and message 11 is expected at the end.
        var network = new CountingNetwork();
        var game = new GameFixture(network: network);
        // Set between construction and Start: it needs the game, and must be in place before the
        // first check. One frame is taken off so that the recorded times match main-scene time.
        network.Clock = () => game.World.Time.UnscaledTime - game.Dt;
        game.Start();
        game.Tap("OpenOptions");

        game.Wait(10 - (2 * game.Dt));

        // The first check on the first frame past 3 s; each later one on the first frame past a
        // further 2 s, counted from the check and not from where the last frame overshot.
        Assert.Equal([3.25, 5.5, 7.75, 10.0], network.AskedAt);
        Assert.Equal([11], game.ShownMessages());
        // The open options screen accounts for game_paused being true; the offline message alone
        // leaves it false, as the next test shows.
        Assert.Equal((0f, true), (game.TimeScale, game.Options.game_paused));
    }

    [Fact]
    public void Offline_the_game_freezes_without_counting_as_paused()
    {
        var game = new GameFixture(online: false).Start();

        game.Wait(3.5);

        Assert.Equal([11], game.ShownMessages());
        Assert.Equal("Проверьте подключение к Интернету", game.Options.no_internet.Value);
        Assert.Equal("Обновить", game.Options.no_internet_button.Value);
        Assert.Equal((0f, false), (game.TimeScale, game.Options.game_paused));
    }

    [Fact]
    public void Online_nothing_is_shown_and_the_game_runs()
    {
        var game = new GameFixture().Start();

        // Long enough for several checks, not just the first, to succeed without a trace.
        game.Wait(10);

        Assert.Empty(game.ShownMessages());
        Assert.Equal(1f, game.TimeScale);
    }

    [Theory]
    [InlineData(0, "Проверьте подключение к Интернету", "Обновить")]
    [InlineData(1, "Check your internet connection", "Refresh")]
    [InlineData(2, "インターネット接続を\u200B確認してください", "リフレッシュ")]
    [InlineData(7, "インターネット接続を\u200B確認してください", "リフレッシュ")]
    public void The_message_speaks_the_current_language(int language, string text, string button)
    {
        var panel = new OptionPanelSpy(language);
        var game = new GameFixture(online: false, wire: s => s.Find("Hub")!.GetComponent<Options>()!.Language = panel).Start();

        game.Wait(3.5);

        Assert.Equal(text, game.Options.no_internet.Value);
        Assert.Equal(button, game.Options.no_internet_button.Value);
    }

    [Fact]
    public void Closing_a_screen_while_offline_lets_the_game_run_until_the_next_check()
    {
        var game = new GameFixture().Start();
        game.Tap("OpenOptions");
        game.Network.IsReachable = false;
        // The network was lost after the start, so the check at 3.25 s is the one that brings the
        // message up over the options.
        game.Wait(3.5);
        Assert.Equal([11], game.ShownMessages());

        // The message covers the screen and has no close control; the screen's close action still
        // lets the game run until the next check.
        game.Options.CloseOptions();
        Assert.Equal(1f, game.TimeScale);
        // Nine frames, the full gap between two checks, so the next one must fall within this wait
        // and freeze the game again. The screen is closed by now, hence game_paused is false.
        game.Wait(2.25);

        Assert.Equal(0f, game.TimeScale);
        Assert.False(game.Options.game_paused);
    }

    [Fact]
    public void Esc_on_the_offline_message_refreshes_instead_of_closing_it()
    {
        var game = new GameFixture(online: false).Start();
        game.Wait(3.5);
        var message = game.World.Find("Message11")!;
        Assert.DoesNotContain(message.Children, c => c.Name.StartsWith("CloseGlobalMessage", StringComparison.Ordinal));

        // Still offline: Esc asks the network again, gets no, and the message and the freeze stay.
        // The same key with the network back closes the message.
        game.Key(Engine.Ui.Key.Escape);
        Assert.Equal([11], game.ShownMessages());
        Assert.Equal(0f, game.TimeScale);

        game.Network.IsReachable = true;
        game.Key(Engine.Ui.Key.Escape);
        Assert.Empty(game.ShownMessages());
        Assert.Equal(1f, game.TimeScale);
    }

    [Fact]
    public void Every_failing_check_puts_the_offline_message_back()
    {
        var game = new GameFixture(online: false).Start();
        game.Wait(3.5);

        // Puts another message up in place of the offline one; the check at 5.5 s must bring back
        // 11 and leave it as the only message shown.
        game.Options.OpenGlobalMessage(4);
        game.Wait(2.25);

        Assert.Equal([11], game.ShownMessages());
    }

    [Fact]
    public void Refreshing_while_still_offline_changes_nothing()
    {
        var game = new GameFixture(online: false).Start();
        game.Wait(3.5);

        game.Tap("RefreshInternet");

        Assert.Equal([11], game.ShownMessages());
        Assert.Equal(0f, game.TimeScale);
    }

    [Fact]
    public void Refreshing_with_the_network_back_closes_the_message_and_resumes_the_game()
    {
        var game = new GameFixture(online: false).Start();
        game.Wait(3.5);
        game.Network.IsReachable = true;

        game.Tap("RefreshInternet");

        Assert.False(game.Options.GlobalMessage.ActiveSelf);
        Assert.Equal(1f, game.TimeScale);
        // Later checks run in this time and must not reopen the message.
        game.Wait(5);
        Assert.Empty(game.ShownMessages());
    }

    [Fact]
    public void Refreshing_under_a_modal_screen_leaves_it_holding_the_game()
    {
        var game = new GameFixture(online: false).Start();
        // The roulette holds the game by itself, so two causes of a zero time scale overlap once
        // the check fails.
        game.Tap("OpenRuletka");
        game.Wait(3.5);
        game.Network.IsReachable = true;

        game.Tap("RefreshInternet");

        Assert.False(game.Options.GlobalMessage.ActiveSelf);
        // The refresh lifts only the offline freeze; time runs again when the roulette is closed
        // too.
        Assert.Equal(0f, game.TimeScale);
        game.Tap("CloseRuletka");
        Assert.Equal(1f, game.TimeScale);
    }
}
