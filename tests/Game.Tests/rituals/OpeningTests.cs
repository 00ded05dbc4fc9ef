/*
 * Follows the purchase of a ritual: a tap on a closed tile shows message 4 with its name and
 * price, and a tap on Buy takes the skulls, stores the slot's key and the category's count, and
 * swaps in an open tile. The grid keeps the chosen tile between those two taps, so several tests
 * check what a confirm acts on after a refusal, another choice or a finished purchase. Tiles take
 * taps only while their category's screen is shown, so OpenCategory comes first. Prices are 50 for
 * a safe ritual and 150 for a deadly one.
 */
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Tests.Rituals;

/// <summary>Opening a ritual for skulls through its tile and message 4, as a player taps them.</summary>
public sealed class OpeningTests : IDisposable
{
    private readonly RitualTree tree = RitualTree.WithRituals(21, 21, 15);

    public void Dispose() => tree.Dispose();

    [Fact]
    public void A_closed_tile_asks_in_message_4_with_its_name_and_price()
    {
        var game = RitualGame.Launch(tree);
        game.OpenCategory("Light");

        game.Tap("Light3");

        Assert.Equal([4], game.ShownMessages());
        Assert.Equal("ОТКРЫТЬ РИТУАЛ\n<<ru L3>>?", game.Grid().nameritual.Value);
        Assert.Equal("50", game.Grid().Countcost.Value);
        // Asking is free: the balance changes only on the confirm.
        Assert.Equal(200, game.Player.money);
    }

    /// <summary>
    /// In the second row the balance equals the price of 50, which is enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(200, 150)]
    [InlineData(50, 0)]
    public void Confirming_pays_stores_the_key_and_puts_an_open_tile_in_the_same_place(int balance, int left)
    {
        var game = RitualGame.Launch(tree, RitualGame.NewPlayerWith(balance));
        // Read before the purchase, because the closed tile is gone afterwards.
        var place = game.Tile("Light3").GameObject.Transform.LocalPosition;
        game.OpenCategory("Light");

        game.Tap("Light3");
        var commits = game.Prefs.Commits;
        game.Tap("Buy");

        // The price, the key and the count are one commit: a crash cannot charge for nothing.
        Assert.Equal(commits + 1, game.Prefs.Commits);
        Assert.Equal(left, game.Player.money);
        Assert.Equal(left, game.Int(PrefKeys.Money));
        Assert.Equal(1, game.Int("Light3"));
        Assert.Equal(4, game.Int("Light"));
        // Looked up anew, since the open tile is another object. Tile fails if two objects have
        // this name, so the closed one must have left the scene.
        var tile = game.Tile("Light3");
        Assert.Equal("Light", tile.GameObject.Tag);
        Assert.Same(game.Container("Light"), tile.GameObject.Parent);
        Assert.Equal(place, tile.GameObject.Transform.LocalPosition);
        Assert.Equal("ru L3", tile.Label(0));
        Assert.Contains(tile.GameObject, game.Grid().objopen);
        Assert.DoesNotContain(game.Grid().objclose, t => t.Name == "Light3");

        // The confirmation is over, and the new tile shows the ritual.
        Assert.False(game.Options.GlobalMessage.ActiveSelf);
        game.Tap("Light3");
        Assert.True(game.Shown("DescriptionMonsters"));
        Assert.Equal("ru L3", game.Options.DescriptionMonsters.GetChild(0).GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Too_few_skulls_show_message_0_and_a_later_confirm_tries_the_same_ritual()
    {
        // One skull short of the price of 50.
        var game = RitualGame.Launch(tree, RitualGame.NewPlayerWith(49));
        game.OpenCategory("Light");

        game.Tap("Light3");
        game.Tap("Buy");

        Assert.Equal([0], game.ShownMessages());
        Assert.Equal(49, game.Player.money);
        Assert.Equal(0, game.Int("Light3"));
        Assert.Equal(3, game.Int("Light"));
        Assert.Equal("CloseLight", game.Tile("Light3").GameObject.Tag);

        // One more skull makes 50. Message 4 is then opened without a tap on a tile, so Buy can
        // only act on the choice kept from before the refusal.
        game.Player.CheckMoneyChange(1);
        game.Options.OpenGlobalMessage(4);
        game.Tap("Buy");

        Assert.Equal(0, game.Player.money);
        Assert.Equal("Light", game.Tile("Light3").GameObject.Tag);
    }

    [Fact]
    public void Tapping_one_tile_then_another_then_confirming_opens_only_the_second()
    {
        var game = RitualGame.Launch(tree);
        game.OpenCategory("Light");

        game.Tap("Light3");
        // Escape closes the message without buying, and the next tap has to replace the earlier
        // choice. One price is paid: 200 - 50 = 150.
        game.Key(Key.Escape);
        game.Tap("Light4");
        game.Tap("Buy");

        Assert.Equal("CloseLight", game.Tile("Light3").GameObject.Tag);
        Assert.Equal("Light", game.Tile("Light4").GameObject.Tag);
        Assert.Equal(0, game.Int("Light3"));
        Assert.Equal(150, game.Player.money);
    }

    [Fact]
    public void A_second_tap_on_the_confirm_button_after_an_opening_charges_nothing()
    {
        var game = RitualGame.Launch(tree);
        game.OpenCategory("Light");
        game.Tap("Light3");
        game.Tap("Buy");

        // The message is brought back by code, and the button's click is also invoked directly,
        // which works whether or not the button is in view. Neither may charge again or add a
        // second tile.
        game.Options.OpenGlobalMessage(4);
        game.Tap("Buy");
        game.Grid().ok.OnClick.Invoke();

        Assert.Equal(150, game.Player.money);
        Assert.Equal(4, game.Int("Light"));
        Assert.Single(game.All("Light3"));
    }

    [Fact]
    public void The_twentieth_safe_ritual_opens_the_dangerous_category_at_once()
    {
        var game = RitualGame.Launch(tree, p =>
        {
            // Slots 5 to 20 are 16 rituals, and with the free slots 0 to 2 they make 19. Slots 3
            // and 4 stay closed, so buying Light3 brings the count to exactly 20.
            for (var i = 5; i <= 20; i++)
            {
                p.SetInt(PrefKeys.Ritual("Light", i), 1);
            }
        });
        Assert.Equal(19, game.Int("Light"));
        game.OpenCategory("Light");

        game.Tap("Light3");
        game.Tap("Buy");

        Assert.Equal(20, game.Int("Light"));
        Assert.Equal(1, game.Options.openNormalCategory);
        Assert.Equal(1, game.Int(PrefKeys.OpenNormalCategory));
        Assert.Equal(0, game.Options.openHardCategory);
        // Going back to the list and into the dangerous category within the same launch shows that
        // the flag works without a restart.
        game.Tap("CloseLightRitual");
        game.Tap("OpenNormalRitual");
        Assert.True(game.Shown("NormalRitual"));
        Assert.Empty(game.ShownMessages());
    }

    [Fact]
    public void Only_one_tile_of_a_slot_exists_and_a_script_taps_it_by_its_key()
    {
        var game = RitualGame.Launch(tree);
        game.OpenCategory("Hard");
        Assert.Equal([5], game.ShownMessages());
        game.Key(Key.Escape);
        // OpenCategory starts by tapping OpenRituals, so the rituals screen has to be closed
        // before it is called again.
        game.Tap("CloseRituals");

        // A price of 0 opens the category and leaves the 200 skulls as they are.
        game.Options.buyOpenHardCategory(0);
        game.OpenCategory("Hard");
        game.Tap("Hard2");
        game.Key(Key.Escape);
        // A deadly ritual costs 150, so the sum comes out as 200 + 100 - 150 = 150. The tile is
        // tapped both before and after Escape, yet it is paid for once.
        game.Player.CheckMoneyChange(100);
        game.Tap("Hard2");
        game.Tap("Buy");

        Assert.Single(game.All("Hard2"));
        Assert.Equal(1, game.Int("Hard"));
        Assert.Equal(150, game.Player.money);
    }
}
