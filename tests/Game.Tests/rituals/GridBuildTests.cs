/*
 * Checks what a launch makes of the stored keys and the ritual lists: which slots open, which
 * counts and category flags are stored, and where the tiles stand. Each test writes its own
 * RitualTree, launches a game over it and reads the outcome through the RitualGame helpers, where
 * Int demands that a key exists and Tile demands exactly one object named after the slot. The
 * grids are built by the time Launch returns, so the tests open no screen first. Categories and
 * Slots share one index, with 0 for the safe rituals.
 */
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Rituals;

namespace Wraithwatch.Game.Tests.Rituals;

/// <summary>The first build of the three grids: which slots open, what is stored, how the tiles are laid out.</summary>
public sealed class GridBuildTests
{
    [Fact]
    public void A_new_player_finds_the_first_three_safe_rituals_open_and_every_other_key_at_0()
    {
        using var tree = RitualTree.WithRituals(21, 21, 15);

        var game = RitualGame.Launch(tree);

        for (var c = 0; c < 3; c++)
        {
            for (var i = 0; i < RitualGame.Slots[c]; i++)
            {
                var key = PrefKeys.Ritual(RitualGame.Categories[c], i);
                var open = c == 0 && i <= 2;
                // Int fails on a missing key, so a closed slot must have been stored as 0 and not
                // just left out.
                Assert.Equal(open ? 1 : 0, game.Int(key));
                Assert.Equal(open ? "Light" : "Close" + RitualGame.Categories[c], game.Tile(key).GameObject.Tag);
            }
        }

        Assert.Equal([3, 0, 0], RitualGame.Categories.Select(game.Int));
        Assert.Equal(0, game.Int(PrefKeys.OpenNormalCategory));
        Assert.Equal(0, game.Int(PrefKeys.OpenHardCategory));
        Assert.Equal((0, 0), (game.Options.openNormalCategory, game.Options.openHardCategory));
        Assert.Equal(3, game.Grid().objopen.Count);
        // The three grids have 21 + 21 + 15 = 57 slots, and 3 of them are open.
        Assert.Equal(54, game.Grid().objclose.Count);
    }

    /// <summary>
    /// The last row has lists longer than the grids: 30 safe rituals count as 21 and 16 deadly ones
    /// as 15. There 21 reaches the threshold of 20 and opens the dangerous category, while 5 leaves
    /// the deadly one closed.
    /// </summary>
    [Theory]
    [InlineData(21, 21, 15, 21, 21, 1, 1)]
    [InlineData(20, 3, 2, 20, 3, 1, 0)]
    [InlineData(19, 20, 0, 19, 20, 0, 1)]
    [InlineData(30, 5, 16, 21, 5, 1, 0)]
    public void An_old_player_has_every_slot_open_and_the_counts_open_the_next_categories(int light, int normal, int hard, int lightCount, int normalCount, int normalOpen, int hardOpen)
    {
        using var tree = RitualTree.WithRituals(light, normal, hard);

        // OldPlayer stores a balance but no marker, which is how the launch tells such a player;
        // the marker is 1 afterwards.
        var game = RitualGame.Launch(tree, RitualGame.OldPlayer);

        Assert.Equal(1, game.Int(PrefKeys.OldPlayerRituals));
        for (var c = 0; c < 3; c++)
        {
            // Slots past the lists too: the key is granted whether or not a tile shows.
            Assert.All(Enumerable.Range(0, RitualGame.Slots[c]), i => Assert.Equal(1, game.Int(PrefKeys.Ritual(RitualGame.Categories[c], i))));
        }

        // The counts follow the tiles, not the granted keys: in the second row all 21 dangerous
        // keys hold 1, yet the count is 3. The deadly count has no parameter of its own, so it is
        // capped at its 15 slots here.
        Assert.Equal([lightCount, normalCount, Math.Min(hard, 15)], RitualGame.Categories.Select(game.Int));
        Assert.Equal(normalOpen, game.Int(PrefKeys.OpenNormalCategory));
        Assert.Equal(hardOpen, game.Int(PrefKeys.OpenHardCategory));
        Assert.Equal((normalOpen, hardOpen), (game.Options.openNormalCategory, game.Options.openHardCategory));
        Assert.Empty(game.Grid().objclose);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_key_holding_anything_but_1_keeps_its_slot_closed(int stored)
    {
        using var tree = RitualTree.WithRituals(21, 21, 15);

        var game = RitualGame.Launch(tree, p =>
        {
            // Light5 lies outside the three free slots and Light1 inside them, so the same odd
            // value is met by both rules; Light6 is the control with a proper 1.
            p.SetInt("Light5", stored);
            p.SetInt("Light6", 1);
            p.SetInt("Light1", stored);
        });

        Assert.Equal("CloseLight", game.Tile("Light5").GameObject.Tag);
        Assert.Equal("Light", game.Tile("Light6").GameObject.Tag);
        // The closed slot keeps its odd value in the store; it is not reset to 0.
        Assert.Equal(stored, game.Int("Light5"));

        // The first three safe rituals are a new player's anyway, and rewritten with 1.
        Assert.Equal("Light", game.Tile("Light1").GameObject.Tag);
        Assert.Equal(1, game.Int("Light1"));
        // Slots 0, 1, 2 and 6 are open, which makes 4.
        Assert.Equal(4, game.Int("Light"));
    }

    [Fact]
    public void Slots_past_a_list_have_no_tile_but_their_keys_are_written()
    {
        using var tree = RitualTree.WithRituals(4, 0, 1);

        var game = RitualGame.Launch(tree);

        Assert.Equal(4, game.Container("Light").ChildCount);
        Assert.Empty(game.Container("Normal").Children);
        Assert.Single(game.Container("Hard").Children);
        // Four rituals fill slots 0 to 3, so Light4 is the first slot without a tile.
        Assert.Empty(game.All("Light4"));
        // Light20 and Hard14 are the last slots of their grids, so the keys are written up to the
        // end whatever the length of the list.
        Assert.Equal(0, game.Int("Light20"));
        Assert.Equal(0, game.Int("Normal0"));
        Assert.Equal(0, game.Int("Hard14"));
    }

    [Fact]
    public void Tiles_sit_on_the_fixed_layout_and_the_containers_take_its_heights()
    {
        using var tree = RitualTree.WithRituals(21, 21, 15);

        var game = RitualGame.Launch(tree, RitualGame.OldPlayer);

        // With three tiles to a row, 21 slots make 7 rows and 15 make 5. The two heights differ by
        // two row steps: 2391 - 1718 = 673 = 2 * 336.5.
        Assert.Equal([2391f, 2391f, 1718f], RitualGame.Categories.Select(c => game.Container(c).RectTransform.Size.Y));
        Assert.All(RitualGame.Categories, c => Assert.Equal(1080f, game.Container(c).RectTransform.Size.X));
        float[] xs = [201.6f, 548.6f, 895.6f];
        for (var c = 0; c < 3; c++)
        {
            for (var i = 0; i < RitualGame.Slots[c]; i++)
            {
                var tile = game.Tile(PrefKeys.Ritual(RitualGame.Categories[c], i)).GameObject;
                Assert.Same(game.Container(RitualGame.Categories[c]), tile.Parent);
                var at = tile.Transform.LocalPosition;
                Assert.Equal(xs[i % 3], at.X, 0.001f);
                // The integer division gives the row, and Y falls as rows go down. Slot 7 is in
                // column 1 of row 2, at X 548.6 and Y -196 - 673 = -869.
                Assert.Equal(-196f - (336.5f * (i / 3)), at.Y, 0.001f);
            }
        }
    }

    [Fact]
    public void Tiles_show_their_name_picture_price_and_the_open_caption()
    {
        using var tree = RitualTree.WithRituals(21, 21, 15);
        // The picture has to go before the launch, since the tiles are built during it.
        tree.Delete(RitualTree.NormalFolder + "N2/маленькая.png");

        var game = RitualGame.Launch(tree);
        var open = game.Tile("Light0");
        var closed = game.Tile("Hard4");

        Assert.Equal("ru L0", open.Label(0));
        Assert.Equal("Ритуалы/безопасные/L0/маленькая", open.GameObject.GetChild(1).GetComponent<Engine.Ui.Image>()!.Sprite!.Path);
        Assert.Equal("ru H4", closed.Label(0));
        // Children 4 and 5 of a closed tile are its caption and its price. The price depends on
        // the category: 50, 100 or 150.
        Assert.Equal(game.Texts.GetTranslate(20), closed.Label(4));
        Assert.Equal("150", closed.Label(5));
        Assert.Equal("100", game.Tile("Normal0").Label(5));
        Assert.Equal("50", game.Tile("Light3").Label(5));

        // Without its picture a tile shows none, and is a tile like any other.
        var bare = game.Tile("Normal2");
        Assert.False(bare.GameObject.GetChild(1).GetComponent<Engine.Ui.Image>()!.Enabled);
        Assert.Equal("ru N2", bare.Label(0));
        // Single also shows that the missing picture is logged once, not repeatedly.
        Assert.Single(game.Log.Lines, l => l.Contains("N2/маленькая", StringComparison.Ordinal));
    }
}
