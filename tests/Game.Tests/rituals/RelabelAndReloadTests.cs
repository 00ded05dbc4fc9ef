/*
 * Checks that the grids stay consistent when the game changes under them: after a language switch
 * and after a snapshot of keys and values is applied. A language switch has to reach closed tiles,
 * tiles open since launch and tiles bought during play. A snapshot stores its values and the tiles
 * are built anew from the keys, so tags, counts and category flags must all agree afterwards.
 */
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Tests.Rituals;

/// <summary>The grid after a language switch and after a progress snapshot has been applied.</summary>
public sealed class RelabelAndReloadTests : IDisposable
{
    private readonly RitualTree tree = RitualTree.WithRituals(21, 21, 15);

    public void Dispose() => tree.Dispose();

    [Theory]
    [InlineData(ALLTEXT.English, "en")]
    [InlineData(ALLTEXT.Japanese, "ja")]
    public void A_language_switch_relabels_every_tile(int language, string tag)
    {
        // Normal4 is opened in the store, so the loop below meets an open tile outside the first
        // category as well.
        var game = RitualGame.Launch(tree, p => p.SetInt("Normal4", 1));
        var russianOpen = game.Tile("Hard0").Label(4);

        game.Texts.setlangid(language);

        var open = game.Texts.GetTranslate(20);
        // If the caption were the same in both languages, the comparisons below would prove
        // nothing.
        Assert.NotEqual(russianOpen, open);
        for (var c = 0; c < 3; c++)
        {
            for (var i = 0; i < RitualGame.Slots[c]; i++)
            {
                var tile = game.Tile(PrefKeys.Ritual(RitualGame.Categories[c], i));
                // The expected name is the language tag, the category's first letter and the slot,
                // for example "en N4".
                var expected = $"{tag} {RitualGame.Categories[c][0]}{i}";
                Assert.Equal(expected, tile.Label(0));
                Assert.Equal(expected, tile.Name);
                if (tile.GameObject.Tag.StartsWith("Close", StringComparison.Ordinal))
                {
                    Assert.Equal(open, tile.Label(4));
                }
            }
        }

        // Prices and pictures stay; an opened tile's description follows the language.
        Assert.Equal("100", game.Tile("Normal5").Label(5));
        // The category is opened for 0 skulls only so that the Normal4 tile can be reached by a
        // tap.
        game.Options.buyOpenNormalCategory(0);
        game.OpenCategory("Normal");
        game.Tap("Normal4");
        Assert.Equal(language == ALLTEXT.English ? "Eng of N4" : "Jpn of N4", game.Options.DescriptionMonsters.GetChild(2).GetChild(0).GetChild(0).GetChild(0).GetComponent<Engine.Ui.Text>()!.Value);
    }

    [Fact]
    public void A_ritual_opened_for_skulls_follows_the_language_too()
    {
        var game = RitualGame.Launch(tree);
        game.OpenCategory("Light");
        game.Tap("Light3");
        game.Tap("Buy");

        // The game launches in Russian, and one step to the next language gives English.
        game.Texts.nextL();

        Assert.Equal("en L3", game.Tile("Light3").Label(0));
    }

    [Fact]
    public void A_snapshot_rebuilds_the_grids_from_its_keys_and_the_counts_match_the_new_tiles()
    {
        var game = RitualGame.Launch(tree);
        game.OpenCategory("Light");
        game.Tap("Light3");
        game.Tap("Buy");

        // Keys and values are paired by position. Light3 gets 0, which takes back the ritual just
        // bought, and the others get 1.
        game.Grid().SetStatONLOAD(["Light3", "Light7", "Light8", "Normal0", "Hard14", "OpenNormalCategory"], [0, 1, 1, 1, 1, 1]);

        // Light0 to Light2 with Light7 and Light8 make 5; Normal0 and Hard14 make 1 each.
        Assert.Equal([5, 1, 1], RitualGame.Categories.Select(game.Int));
        for (var c = 0; c < 3; c++)
        {
            var container = game.Container(RitualGame.Categories[c]);
            // The child count shows that the old tiles are gone: a rebuild that only added tiles
            // would exceed the number of slots.
            Assert.Equal(RitualGame.Slots[c], container.ChildCount);
            Assert.Equal(game.Int(RitualGame.Categories[c]), container.Children.Count(t => t.Tag == RitualGame.Categories[c]));
        }

        Assert.Equal("CloseLight", game.Tile("Light3").GameObject.Tag);
        Assert.Equal("Light", game.Tile("Light7").GameObject.Tag);
        Assert.Equal("Hard", game.Tile("Hard14").GameObject.Tag);
        Assert.Equal(1, game.Options.openNormalCategory);
        // 5 + 1 + 1 = 7 open tiles leave 57 - 7 = 50 closed.
        Assert.Equal(7, game.Grid().objopen.Count);
        Assert.Equal(50, game.Grid().objclose.Count);
    }

    [Fact]
    public void A_snapshot_with_fewer_values_than_keys_stores_the_pairs_it_has()
    {
        var game = RitualGame.Launch(tree);

        // Light9 takes the single value, and Light10 has no partner and stays closed, so the count
        // is 3 + 1 = 4. The mismatch is logged once instead of ending the load.
        game.Grid().SetStatONLOAD(["Light9", "Light10"], [1]);

        Assert.Equal("Light", game.Tile("Light9").GameObject.Tag);
        Assert.Equal("CloseLight", game.Tile("Light10").GameObject.Tag);
        Assert.Equal(4, game.Int("Light"));
        Assert.Single(game.Log.Lines, l => l.Contains("snapshot", StringComparison.Ordinal));
    }
}
