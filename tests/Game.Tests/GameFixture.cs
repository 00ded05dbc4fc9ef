using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.Scenes;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Tests;

/// <summary>
/// The whole game, headless, over in-memory services and the real resource tree, stepped with a
/// fixed frame time. <see cref="Start"/> boots scene 0 and runs until the main scene has had its
/// first frame.
/// </summary>
public sealed class GameFixture
{
    /// <param name="wire">Runs on the main scene right after it is built, before it loads: wires what later parts will put into the scene.</param>
    /// <param name="languagePicked">Whether a language was picked on an earlier launch; when false the first-launch picker covers the screen.</param>
    public GameFixture(int seed = 1, float dt = 0.25f, bool gyroscope = true, bool online = true, INetworkReachability? network = null, Action<Scene>? wire = null, bool languagePicked = true)
    {
        if (languagePicked)
        {
            Prefs.SetInt(PrefKeys.FirstLaunch, 1);
        }

        Network = new ToggleNetwork(online);
        Gyro = new ScriptedGyroscope(gyroscope) { Attitude = VirtualAttitude.From(0f, 0f) };
        var services = HeadlessServices.InMemory(Path.Combine(AppContext.BaseDirectory, "resources"), seed, Log) with
        {
            Prefs = Prefs,
            Network = network ?? Network,
            Gyroscope = Gyro,
            Audio = Audio,
        };
        Host = new HeadlessHost(services, world => Install(world, wire), dt, on => Network.IsReachable = on);
        Host.World.RethrowErrors = true;
        Dt = dt;
    }

    public MemoryPreferenceStore Prefs { get; } = new();

    public MemoryDebugLog Log { get; } = new();

    public RecordingAudio Audio { get; } = new();

    public ToggleNetwork Network { get; }

    public ScriptedGyroscope Gyro { get; }

    public HeadlessHost Host { get; }

    public float Dt { get; }

    public World World => Host.World;

    public Options Options => Hub.GetComponent<Options>()!;

    public Player Player => Camera.GetComponent<Player>()!;

    public Gcam Radar => Camera.GetComponent<Gcam>()!;

    public GameObject Camera => World.MainCamera!.GameObject;

    public GameObject Hub => Object("Hub");

    public float TimeScale => World.Time.TimeScale;

    /// <summary>How often the click sound was started.</summary>
    public int Clicks => Audio.Count("audio/click", "play");

    /// <summary>How often the find sound was started.</summary>
    public int Finds => Audio.Count("audio/find", "play");

    /// <summary>Boots the game and runs until the main scene has run one frame.</summary>
    public GameFixture Start()
    {
        Host.Boot(SceneIndex.Boot);
        for (var i = 0; i < 10 && World.Scenes.ActiveScene?.BuildIndex != SceneIndex.Main; i++)
        {
            Host.StepFrame();
        }

        Assert.Equal(SceneIndex.Main, World.Scenes.ActiveScene?.BuildIndex);
        return this;
    }

    public void Frames(int count) => Host.Frames(count);

    /// <summary>Runs frames for about <paramref name="seconds"/> of unscaled time.</summary>
    public void Wait(double seconds) => Host.Wait(seconds);

    /// <summary>Taps the first active object of that name through the real input path, then runs one frame.</summary>
    public void Tap(string name)
    {
        Assert.True(GameControls.Tap(World, name), $"no active object named {name}");
        Host.StepFrame();
    }

    public void Key(Key key)
    {
        World.Input.KeyDown(key);
        World.Input.KeyUp(key);
        Host.StepFrame();
    }

    /// <summary>Taps a field, types into it and ends the entry.</summary>
    public void Type(string field, string text)
    {
        Tap(field);
        foreach (var ch in text)
        {
            World.Input.Char(ch);
        }

        Host.StepFrame();
    }

    /// <summary>Any object of the loaded scenes by name or path, shown or hidden.</summary>
    public GameObject Object(string nameOrPath) =>
        World.Scenes.ActiveScene!.Find(nameOrPath) ?? throw new InvalidOperationException($"no object named {nameOrPath}");

    public bool Shown(string nameOrPath) => Object(nameOrPath).ActiveInHierarchy;

    /// <summary>The ids of the messages shown in the message panel.</summary>
    public int[] ShownMessages()
    {
        var panel = Options.GlobalMessage;
        return [.. Enumerable.Range(0, panel.ChildCount).Where(i => panel.GetChild(i).ActiveSelf)];
    }

    private static void Install(World world, Action<Scene>? wire)
    {
        WraithwatchGame.Install(world);
        if (wire != null)
        {
            world.Scenes.Register(SceneIndex.Main, "Main", scene =>
            {
                MainScene.Build(scene);
                wire(scene);
            });
        }
    }

    /// <summary>The camera's view direction in the world.</summary>
    public Vector3 ViewDirection => Camera.Transform.Forward;
}
