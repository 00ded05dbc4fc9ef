/*
 * Checks the two ways in which the dangerous and deadly categories open, by 20 open rituals in the
 * category before or by payment, and what a closed one answers. Each test launches a game over the
 * same tree of 21, 21 and 15 rituals, acts through Options or by tapping named controls, and
 * compares the fields of Options with the stored keys. xUnit builds a new instance for each test
 * case, so each has its own temp folder, which Dispose deletes. A launch without a prepared store
 * gives 200 skulls and three open safe rituals.
 */
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Tests.Rituals;

/// <summary>The category rules: the threshold of 20 open rituals, paying for a category, and the closed categories' messages.</summary>
public sealed class CategoryTests : IDisposable
{
    private readonly RitualTree tree = RitualTree.WithRituals(21, 21, 15);

    public void Dispose() => tree.Dispose();

    [Theory]
    [InlineData(19, 19, 20, 0, 0)]
    [InlineData(20, 0, 0, 1, 0)]
    [InlineData(0, 20, 0, 0, 1)]
    [InlineData(21, 25, 15, 1, 1)]
    [InlineData(0, 0, 20, 0, 0)]
    public void The_rule_opens_the_next_category_at_20_and_the_deadly_count_opens_nothing(int light, int normal, int hard, int normalOpen, int hardOpen)
    {
        var game = RitualGame.Launch(tree);
        var options = game.Options;

        // The counts come in as arguments here, not from the store. With (21, 25, 15) both 21 and
        // 25 reach 20, so both flags turn to 1; with (0, 0, 20) both stay 0, as no category
        // follows the deadly one.
        options.inirit(light, normal, hard);

        Assert.Equal((light, normal, hard), (options.openlightritual, options.opennormalritual, options.openhardritual));
        Assert.Equal((normalOpen, hardOpen), (options.openNormalCategory, options.openHardCategory));
        // Int also fails on a missing key, so a flag that stays 0 has to be written too.
        Assert.Equal([normalOpen, hardOpen], [game.Int(PrefKeys.OpenNormalCategory), game.Int(PrefKeys.OpenHardCategory)]);

        // Only the flags are stored: the counts stay those the grid counted.
        Assert.Equal([3, 0, 0], RitualGame.Categories.Select(game.Int));
    }

    [Fact]
    public void The_check_reads_the_stored_counts_stores_0_for_missing_ones_and_never_closes_a_category()
    {
        var game = RitualGame.Launch(tree);
        var options = game.Options;
        game.Prefs.SetInt(PrefKeys.Hard, 20);
        // The flag is 1 while the count of dangerous rituals is 0, as after a payment, so a check
        // that went by counts alone would close the category.
        game.Prefs.SetInt(PrefKeys.OpenHardCategory, 1);

        options.checkbuy();

        Assert.Equal((3, 0, 20), (options.openlightritual, options.opennormalritual, options.openhardritual));
        Assert.Equal((0, 1), (options.openNormalCategory, options.openHardCategory));

        game.Prefs.SetInt(PrefKeys.Light, 20);
        options.checkbuy();
        // The count falls from 20 back to 2 after the flag was set, which shows that the flag only
        // moves from 0 to 1 here.
        game.Prefs.SetInt(PrefKeys.Light, 2);
        options.checkbuy();

        Assert.Equal(1, options.openNormalCategory);
        Assert.Equal(1, game.Int(PrefKeys.OpenNormalCategory));
    }

    [Fact]
    public void Closed_categories_answer_with_messages_1_and_5()
    {
        var game = RitualGame.Launch(tree);
        game.Tap("OpenRituals");

        game.Tap("OpenNormalRitual");
        Assert.Equal([1], game.ShownMessages());
        Assert.False(game.Shown("NormalRitual"));

        // Escape dismisses message 1, so the next assertion finds message 5 alone.
        game.Key(Engine.Ui.Key.Escape);
        game.Tap("OpenHardRitual");
        Assert.Equal([5], game.ShownMessages());
        Assert.False(game.Shown("HardRitual"));
    }

    [Theory]
    [InlineData("Normal", 1, "buyOpenNormalCategory(1000)", 1000)]
    [InlineData("Hard", 5, "buyOpenHardCategory(2000)", 2000)]
    public void Paying_for_a_category_opens_it_and_closes_the_offer(string power, int message, string buy, int price)
    {
        // The 7 skulls on top of the price show that exactly the price is taken: 1007 - 1000 = 7.
        var game = RitualGame.Launch(tree, RitualGame.NewPlayerWith(price + 7));
        game.Tap("OpenRituals");
        game.Tap("Open" + power + "Ritual");
        // The offer has two steps: message 1 leads to 2, and 5 leads to 6, where the paying button
        // is.
        game.Tap($"OpenMessage({message})");
        Assert.Equal([message + 1], game.ShownMessages());
        // Counted right before the payment, so that the money and the flag are shown to be stored
        // in one commit.
        var commits = game.Prefs.Commits;

        game.Tap(buy);

        Assert.Equal(commits + 1, game.Prefs.Commits);
        Assert.Equal(7, game.Player.money);
        Assert.Equal(1, game.Int("Open" + power + "Category"));
        Assert.False(game.Options.GlobalMessage.ActiveSelf);
        game.Tap("Open" + power + "Ritual");
        Assert.True(game.Shown(power + "Ritual"));
    }

    [Theory]
    [InlineData("Normal", 1, "buyOpenNormalCategory(1000)")]
    [InlineData("Hard", 5, "buyOpenHardCategory(2000)")]
    public void Too_few_skulls_for_a_category_show_message_0_and_leave_it_closed(string power, int message, string buy)
    {
        // The 200 skulls of a fresh launch are below both prices.
        var game = RitualGame.Launch(tree);
        game.Tap("OpenRituals");
        game.Tap("Open" + power + "Ritual");
        game.Tap($"OpenMessage({message})");

        game.Tap(buy);

        Assert.Equal([0], game.ShownMessages());
        Assert.Equal(200, game.Player.money);
        Assert.Equal(0, game.Int("Open" + power + "Category"));
    }

    [Theory]
    [InlineData(9, -1, 1, 0)]
    [InlineData(-5, 2, 0, 1)]
    public void Stored_category_flags_outside_0_and_1_read_as_the_nearer_one_and_are_logged(int normal, int hard, int normalRead, int hardRead)
    {
        var game = RitualGame.Launch(tree, prefs =>
        {
            // The old-player marker has to be stored with the balance. Without it the launch would
            // grant every slot, and 21 open dangerous rituals would set the deadly flag to 1 where
            // the first row expects 0.
            RitualGame.NewPlayerWith(200)(prefs);
            prefs.SetInt(PrefKeys.OpenNormalCategory, normal);
            prefs.SetInt(PrefKeys.OpenHardCategory, hard);
        });

        Assert.Equal(normalRead, game.Options.openNormalCategory);
        Assert.Equal(hardRead, game.Options.openHardCategory);
        // The log line carries the stored value, such as 9, and not the 1 it is read as.
        Assert.Contains(game.Log.Lines, l => l.Contains($"\"{PrefKeys.OpenNormalCategory}\" {normal} is not 0 or 1", StringComparison.Ordinal));
        Assert.Contains(game.Log.Lines, l => l.Contains($"\"{PrefKeys.OpenHardCategory}\" {hard} is not 0 or 1", StringComparison.Ordinal));
        // GameProgress reads the flags by itself, so it has to arrive at the same values as
        // Options.
        var exported = new GameProgress(game.Player);
        exported.Ini();
        Assert.Equal((normalRead, hardRead), (exported.opennormal, exported.openhard));
    }

    [Fact]
    public void Buying_the_deadly_category_does_not_ask_for_the_dangerous_one()
    {
        var game = RitualGame.Launch(tree, RitualGame.NewPlayerWith(2000));

        // The balance equals the price, which is enough to pay.
        game.Options.buyOpenHardCategory(2000);

        Assert.Equal((0, 1), (game.Options.openNormalCategory, game.Options.openHardCategory));
    }
}
