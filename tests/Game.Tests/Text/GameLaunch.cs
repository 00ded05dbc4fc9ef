using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Scenes;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>
/// One launch of the whole game, headless, over the shipped resources and a preference store
/// that the test keeps, so that a second launch finds what the first one stored.
/// </summary>
internal sealed class GameLaunch
{
    private GameLaunch(MemoryPreferenceStore prefs, bool online, Action<Scene>? wire)
    {
        Prefs = prefs;
        var network = new ToggleNetwork(online);
        var services = HeadlessServices.InMemory(FileResources.DefaultRoot, log: Log) with { Prefs = prefs, Network = network };
        Host = new HeadlessHost(services, world => Install(world, wire), 0.25f, on => network.IsReachable = on);
        Host.World.RethrowErrors = true;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryPreferenceStore Prefs { get; }

    public MemoryDebugLog Log { get; } = new();

    public ALLTEXT Texts => Object("Hub").GetComponent<ALLTEXT>()!;

    /// <param name="wire">Runs on the main scene right after it is built, before it loads.</param>
    public static GameLaunch Start(MemoryPreferenceStore prefs, bool online = true, Action<Scene>? wire = null)
    {
        var launch = new GameLaunch(prefs, online, wire);
        launch.Host.Boot(SceneIndex.Boot);
        for (var i = 0; i < 10 && launch.World.Scenes.ActiveScene?.BuildIndex != SceneIndex.Main; i++)
        {
            launch.Host.StepFrame();
        }

        Assert.Equal(SceneIndex.Main, launch.World.Scenes.ActiveScene?.BuildIndex);
        return launch;
    }

    /// <summary>A launch in <paramref name="language"/> by a player who has picked it before.</summary>
    public static GameLaunch InLanguage(int language, bool online = true, Action<Scene>? wire = null)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Language", language);
        prefs.SetInt("FIRSTLAUNCH", 1);
        return Start(prefs, online, wire);
    }

    /// <summary>Any object of the scene by name or path, shown or hidden.</summary>
    public GameObject Object(string nameOrPath) =>
        World.Scenes.ActiveScene!.Find(nameOrPath) ?? throw new InvalidOperationException($"no object named {nameOrPath}");

    public bool Shown(string nameOrPath) => Object(nameOrPath).ActiveInHierarchy;

    public string LabelAt(string path) => Object("Canvas/" + path).GetComponent<Text>()!.Value;

    /// <summary>Runs automation lines; a failing line fails the test with the runner's reason.</summary>
    public void Run(params string[] lines)
    {
        var errors = new StringWriter();
        Assert.True(new ScriptRunner(Host, errors).Run(lines) == 0, errors.ToString());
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
}
