using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Rituals;

namespace Wraithwatch.Game.Tests.Rituals;

/// <summary>The game over a ritual tree, started with a store the test prepares, and short ways to its grids.</summary>
internal static class RitualGame
{
    public static readonly string[] Categories = ["Light", "Normal", "Hard"];

    /// <summary>Slots per category: 21, 21 and 15.</summary>
    public static readonly int[] Slots = [21, 21, 15];

    /// <summary>Starts the game; <paramref name="prefs"/> writes what earlier launches stored.</summary>
    public static GameFixture Launch(RitualTree tree, Action<MemoryPreferenceStore>? prefs = null)
    {
        var store = new MemoryPreferenceStore();
        prefs?.Invoke(store);
        return new GameFixture(prefs: store, resourceRoot: tree.Root).Start();
    }

    /// <summary>A player from before the old-player marker: a stored balance and no marker.</summary>
    public static void OldPlayer(MemoryPreferenceStore prefs) => prefs.SetInt(PrefKeys.Money, 500);

    /// <summary>A player since the marker, who has <paramref name="money"/> skulls.</summary>
    public static Action<MemoryPreferenceStore> NewPlayerWith(int money) => prefs =>
    {
        prefs.SetInt(PrefKeys.OldPlayerRituals, 0);
        prefs.SetInt(PrefKeys.Money, money);
    };

    public static SpawnRituals Grid(this GameFixture game) => game.Hub.GetComponent<SpawnRituals>()!;

    public static GameObject Container(this GameFixture game, string power) => power switch
    {
        "Light" => game.Grid().LightStart,
        "Normal" => game.Grid().NormalStart,
        _ => game.Grid().HardStart,
    };

    /// <summary>Every object of the scene named <paramref name="name"/>, shown or not.</summary>
    public static List<GameObject> All(this GameFixture game, string name)
    {
        var found = new List<GameObject>();
        foreach (var root in game.World.Scenes.ActiveScene!.Roots)
        {
            Collect(root);
        }

        return found;

        void Collect(GameObject go)
        {
            if (go.Name == name)
            {
                found.Add(go);
            }

            foreach (var child in go.Children)
            {
                Collect(child);
            }
        }
    }

    /// <summary>The one tile of a slot.</summary>
    public static Ritual Tile(this GameFixture game, string key) => Assert.Single(game.All(key)).GetComponent<Ritual>()!;

    public static string Label(this Ritual tile, int child) => tile.GameObject.GetChild(child).GetComponent<Text>()!.Value;

    public static int Int(this GameFixture game, string key)
    {
        Assert.True(game.Prefs.HasKey(key), key + " is not stored");
        return game.Prefs.GetInt(key);
    }

    /// <summary>Opens the rituals screen and one category's screen through their controls.</summary>
    public static void OpenCategory(this GameFixture game, string power)
    {
        game.Tap("OpenRituals");
        game.Tap("Open" + power + "Ritual");
    }

    /// <summary>Turns the mouse wheel over the middle of a category's grid (negative: down the list), then one frame.</summary>
    public static void Wheel(this GameFixture game, string power, float notches)
    {
        var viewport = game.Container(power).Parent!;
        game.World.Input.PointerMove(viewport.RectTransform.CanvasCenter());
        game.World.Input.Wheel(notches);
        game.Host.StepFrame();
    }

    /// <summary>Presses on an object, moves the pointer by <paramref name="dy"/> canvas units over a few frames and releases.</summary>
    public static void Drag(this GameFixture game, GameObject on, float dy)
    {
        var from = GameControls.CanvasPointOf(game.World, on)!.Value;
        var input = game.World.Input;
        input.PointerMove(from);
        input.PointerDown(from);
        game.Host.StepFrame();
        for (var i = 1; i <= 4; i++)
        {
            input.PointerMove(from + new Vector2(0, dy * i / 4f));
            game.Host.StepFrame();
        }

        input.PointerUp(from + new Vector2(0, dy));
        game.Host.StepFrame();
    }
}
