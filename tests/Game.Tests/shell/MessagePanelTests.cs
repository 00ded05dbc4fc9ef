/*
 * Exercises the global message panel, its relation to the hint panel, and the monster description
 * panel. Messages are children of GlobalMessage picked by index: opening one hides the others and
 * activates the panel, and ShownMessages reports which indices are active. Most tests call the
 * Options methods directly to set the scene, then tap the scene's controls to prove that these are
 * wired and reachable. The description tests depend on the fixed child order of their panel in the
 * same way.
 */
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Tests.Shell;

public sealed class MessagePanelTests
{
    public static TheoryData<int> MessageIds => [.. Enumerable.Range(0, 12)];

    [Theory]
    [MemberData(nameof(MessageIds))]
    public void A_message_is_shown_alone(int id)
    {
        var game = new GameFixture().Start();
        // Leaves a different message open first, so that a leftover would show up. The two ids
        // can't meet: for id 9 this opens (9 + 5) % 12 = 2.
        game.Options.OpenGlobalMessage((id + 5) % 12);

        game.Options.OpenGlobalMessage(id);

        Assert.True(game.Options.GlobalMessage.ActiveSelf);
        Assert.Equal([id], game.ShownMessages());
        // The id doubles as the child index, so reordering the panel's children would show the
        // wrong message; the name check catches that.
        Assert.Equal("Message" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Options.GlobalMessage.GetChild(id).Name);
    }

    /// <summary>
    /// One below the range, the first past the last id 11, and the largest int.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    [InlineData(int.MaxValue)]
    public void An_id_out_of_range_hides_every_message_and_leaves_the_panel_as_it_was(int id)
    {
        var game = new GameFixture().Start();

        game.Options.OpenGlobalMessage(id);
        Assert.False(game.Options.GlobalMessage.ActiveSelf);

        game.Options.OpenGlobalMessage(4);
        game.Options.OpenGlobalMessage(id);
        // An invalid id clears the messages but does not touch the panel's own state: closed stays
        // closed above, and open stays open here with nothing in it.
        Assert.True(game.Options.GlobalMessage.ActiveSelf);
        Assert.Empty(game.ShownMessages());
    }

    /// <summary>
    /// The argument is one less than the id it opens, so -1 is a valid call that gives message 0,
    /// and 10 gives the last one, 11.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(10, 11)]
    public void OpenMessage_opens_the_next_id(int argument, int shown)
    {
        var game = new GameFixture().Start();

        game.Options.OpenMessage(argument);

        Assert.Equal([shown], game.ShownMessages());
    }

    [Fact]
    public void Messages_change_neither_the_time_scale_nor_the_pause()
    {
        var game = new GameFixture().Start();
        game.Tap("OpenOptions");

        game.Options.OpenGlobalMessage(4);
        // Several messages have a close control of this name; the suffix counts them from 1, so
        // message 4 is closed by #5.
        game.Tap("CloseGlobalMessage#5");

        Assert.False(game.Options.GlobalMessage.ActiveSelf);
        Assert.Equal((0f, true), (game.TimeScale, game.Options.game_paused));
    }

    [Fact]
    public void Closing_the_message_panel_leaves_the_hint_panel()
    {
        var game = new GameFixture().Start();
        game.Options.OpenGlobalMessage(8);

        game.Options.CloseGlobalMessage();

        Assert.False(game.Options.GlobalMessage.ActiveSelf);
        Assert.Empty(game.ShownMessages());
        // The hint panel is separate and survives here. The link runs one way: CloseMessage closes
        // both panels, as the next test shows.
        Assert.True(game.Shown("Message"));
    }

    [Fact]
    public void Closing_the_hint_panel_closes_the_message_panel_too()
    {
        var game = new GameFixture().Start();
        game.Options.OpenGlobalMessage(2);

        game.Options.CloseMessage();

        Assert.False(game.Shown("Message"));
        Assert.False(game.Options.GlobalMessage.ActiveSelf);
        Assert.Empty(game.ShownMessages());
    }

    [Fact]
    public void The_message_panel_takes_the_taps_meant_for_what_lies_under_it()
    {
        var game = new GameFixture().Start();
        game.Options.OpenGlobalMessage(3);

        // The tap lands on the open message panel instead of the button below it, so the options
        // stay shut.
        game.Tap("OpenOptions");
        Assert.False(game.Shown("GMOptions"));

        game.Tap("CloseGlobalMessage#4");
        game.Tap("CloseMessage");

        Assert.False(game.Shown("Message"));
    }

    /// <summary>
    /// The control's name carries its argument, and OpenMessage adds one: the button on message 1
    /// passes 1 and shows 2.
    /// </summary>
    [Theory]
    [InlineData(1, "OpenMessage(1)", 2)]
    [InlineData(5, "OpenMessage(5)", 6)]
    public void A_message_leads_on_to_its_further_message(int first, string control, int next)
    {
        var game = new GameFixture().Start();
        game.Options.OpenGlobalMessage(first);

        game.Tap(control);

        Assert.Equal([next], game.ShownMessages());
    }

    [Fact]
    public void The_description_panel_is_filled_by_position_and_opened()
    {
        var game = new GameFixture().Start();
        var panel = game.Options.DescriptionMonsters;

        game.Options.SetDescription("Зеркало", "Долгий рассказ", "art/ghost");

        Assert.True(panel.ActiveSelf);
        Assert.Equal(1, game.Clicks);
        // The parts are found by position: child 0 is the title, child 1 the picture, and the
        // story sits four levels down inside child 2. Moving any of them in the scene breaks
        // SetDescription without a compile error.
        Assert.Equal("Зеркало", panel.GetChild(0).GetComponent<Text>()!.Value);
        var picture = panel.GetChild(1).GetComponent<Image>()!;
        Assert.Equal("art/ghost", picture.Sprite?.Path);
        Assert.Equal(1f, picture.Color.A);
        Assert.Equal("Долгий рассказ", panel.GetChild(2).GetChild(0).GetChild(0).GetChild(0).GetComponent<Text>()!.Value);
        Assert.False(game.Options.game_paused);

        game.Tap("CloseDescriptionMonsters");
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void A_new_description_starts_at_its_top_whatever_the_last_one_was_scrolled_to()
    {
        var game = new GameFixture().Start();
        var scroll = game.Options.DescriptionMonsters.GetChild(2).GetComponent<ScrollRect>()!;
        // Sixty lines make the text taller than its view; a short text could not scroll, and the
        // final check would then prove nothing.
        game.Options.SetDescription("Зеркало", string.Join('\n', Enumerable.Repeat("Долгий рассказ", 60)), "art/ghost");
        scroll.ScrollBy(500);
        Assert.True(scroll.VerticalNormalizedPosition < 1f, "the long text did not scroll");
        game.Tap("CloseDescriptionMonsters");

        game.Options.SetDescription("Монета", "Другой рассказ", "art/ghost");

        // A normalized position of 1 is the top, so the second text must not inherit the first
        // one's scroll offset.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
    }
}
