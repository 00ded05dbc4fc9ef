/*
 * Drives the ritual shop through scripted clicks and checks the saved preferences and scene
 * objects in JSON dumps. xUnit builds the class anew for each test, so each run has its own
 * generated resource tree and dump folder. A test boots a game on that tree, lets `RunDumping`
 * play the clicks and write the numbered dumps, then looks objects up by path with `Find`. One
 * test can afford the ritual, the other cannot.
 */
using System.Text.Json;

namespace Wraithwatch.Game.Tests.Rituals;

/// <summary>Opening a ritual the way an automation script does it, read back through state dumps.</summary>
public sealed class RitualScriptTests : IDisposable
{
    private readonly RitualTree tree = RitualTree.WithRituals(21, 21, 15);
    private readonly string folder = Directory.CreateTempSubdirectory("wraithwatch-ritual-script-").FullName;

    public void Dispose()
    {
        // The tree swallows an `IOException` while deleting itself, so a file still held there
        // does not stop the dump folder from being removed next.
        tree.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_new_player_opens_safe_ritual_3_for_50_skulls_and_reads_it()
    {
        var game = new GameFixture(dt: 1f / 30f, resourceRoot: tree.Root);
        game.Host.Boot();

        // The first click on the locked ritual brings up the purchase message, and Buy acts on
        // that choice. The same click after the purchase opens the description, which is why
        // Light3 appears twice.
        var dumps = game.RunDumping(folder, "wait 0.2", "click OpenRituals", "click OpenLightRitual", "click Light3", "dump {0}", "click Buy", "dump {1}", "click Light3", "dump {2}");

        Assert.Equal("CloseLight", Find(dumps[0], "Light3").GetProperty("tag").GetString());
        Assert.True(Find(dumps[0], "Canvas/GlobalMessage/Message4").GetProperty("active").GetBoolean());
        var prefs = dumps[1].GetProperty("prefs");
        Assert.Equal(150, prefs.GetProperty("Money").GetInt32());
        Assert.Equal(1, prefs.GetProperty("Light3").GetInt32());
        // The count goes from 3 to 4; the test without enough skulls sees it stay at 3.
        Assert.Equal(4, prefs.GetProperty("Light").GetInt32());
        Assert.Equal("Light", Find(dumps[1], "Light3").GetProperty("tag").GetString());
        Assert.Equal("150", Find(dumps[1], "Canvas/LightRitual/Balance/monetTxt#5").GetProperty("text").GetString());
        Assert.True(Find(dumps[2], "Canvas/DescriptionMonsters").GetProperty("active").GetBoolean());
        Assert.Equal("ru L3", Find(dumps[2], "Canvas/DescriptionMonsters/Name").GetProperty("text").GetString());
        Assert.Equal("Rus of L3", Find(dumps[2], "Canvas/DescriptionMonsters/Scroll/Viewport/Content/Text").GetProperty("text").GetString());
    }

    [Fact]
    public void With_too_few_skulls_message_0_shows_and_nothing_changes()
    {
        var game = new GameFixture(dt: 1f / 30f, resourceRoot: tree.Root);
        // 40 skulls is less than the price of 50, and they are stored before `Boot` so that the
        // game starts with them.
        RitualGame.NewPlayerWith(40)(game.Prefs);
        game.Host.Boot();

        var dumps = game.RunDumping(folder, "wait 0.2", "click OpenRituals", "click OpenLightRitual", "click Light3", "click Buy", "dump {0}");

        Assert.True(Find(dumps[0], "Canvas/GlobalMessage/Message0").GetProperty("active").GetBoolean());
        Assert.False(Find(dumps[0], "Canvas/GlobalMessage/Message4").GetProperty("active").GetBoolean());
        var prefs = dumps[0].GetProperty("prefs");
        Assert.Equal(40, prefs.GetProperty("Money").GetInt32());
        Assert.Equal(0, prefs.GetProperty("Light3").GetInt32());
        Assert.Equal(3, prefs.GetProperty("Light").GetInt32());
        Assert.Equal("CloseLight", Find(dumps[0], "Light3").GetProperty("tag").GetString());
    }

    /// <summary>The one object whose path is <paramref name="path"/> or ends in "/" + it.</summary>
    private static JsonElement Find(JsonElement dump, string path) =>
        dump.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() is string p && (p == path || p.EndsWith("/" + path, StringComparison.Ordinal)));
}
