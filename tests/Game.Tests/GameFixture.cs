using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Engine;
using Wraithwatch.Game.Ads;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.Scenes;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Tests;

/// <summary>
/// The whole game, headless, over in-memory services and the real resource tree, stepped with a
/// fixed frame time. <see cref="Start"/> boots scene 0 and runs until the main scene has had its
/// first frame. Every game test brings the game up through this one fixture.
/// </summary>
public sealed class GameFixture
{
    /// <param name="seed">The seed of the random draws (kept in <see cref="Random"/>).</param>
    /// <param name="dt">The length of every frame in seconds.</param>
    /// <param name="gyroscope">Whether the machine has a gyroscope.</param>
    /// <param name="online">Whether the network starts reachable.</param>
    /// <param name="network">A network of the test's own in place of <see cref="Network"/>.</param>
    /// <param name="wire">Runs on the main scene right after it is built, before it loads: sets references the test watches.</param>
    /// <param name="languagePicked">Whether a language was picked on an earlier launch; when false the store is left as it is (with a fresh store the first-launch picker covers the screen).</param>
    /// <param name="prefs">A store of the test's own, so that a second launch finds what the first one stored.</param>
    /// <param name="camera">The camera device; a scripted camera when null.</param>
    /// <param name="rethrowErrors">Whether a component's exception fails the test (otherwise it is logged and the frame goes on).</param>
    /// <param name="resourceRoot">The resource tree; the packaged resources when null.</param>
    /// <param name="buildMain">Builds the main scene in place of the game's own (a test's small scene).</param>
    /// <param name="ads">An advertising SDK of the test's own; otherwise a house-ad network with <paramref name="adverts"/> (no fill when null), its banner clear of the dock as in the game.</param>
    /// <param name="adverts">How the house-ad network behaves when the test brings no SDK of its own.</param>
    /// <param name="replace">Replaces further services (random draws lined up by the test, a wall clock) in the ones made here; a replaced random source is not the one <see cref="Random"/> records.</param>
    public GameFixture(
        int seed = 1,
        float dt = 0.25f,
        bool gyroscope = true,
        bool online = true,
        INetworkReachability? network = null,
        Action<Scene>? wire = null,
        bool languagePicked = true,
        MemoryPreferenceStore? prefs = null,
        ICameraDevice? camera = null,
        bool rethrowErrors = true,
        string? resourceRoot = null,
        Action<Scene>? buildMain = null,
        IAdvertisingSdk? ads = null,
        AdSettings? adverts = null,
        Func<PlatformServices, PlatformServices>? replace = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        if (languagePicked)
        {
            Prefs.SetInt(PrefKeys.FirstLaunch, 1);
        }

        Network = new ToggleNetwork(online);
        Gyro = new ScriptedGyroscope(gyroscope) { Attitude = VirtualAttitude.From(0f, 0f) };
        Random = new RecordingRandom(new SeededRandom(seed));
        var services = HeadlessServices.InMemory(resourceRoot ?? FileResources.DefaultRoot, seed, Log) with
        {
            Prefs = Prefs,
            Random = Random,
            Network = network ?? Network,
            Gyroscope = Gyro,
            Audio = Audio,
            Graphics = Graphics,
            Screen = Screen,
            Analytics = Analytics,
        };
        services = services with { Advertising = ads ?? new HouseAdNetwork((adverts ?? AdSettings.None) with { BannerLift = MainScene.BannerLift }, HouseAdverts.All, services.Dispatcher, Log, seed) };
        if (camera != null)
        {
            services = services with { Camera = camera };
        }

        services = replace?.Invoke(services) ?? services;
        CameraDevice = services.Camera;
        Host = new HeadlessHost(services, world => Install(world, wire, buildMain), dt, on => Network.IsReachable = on);
        Host.World.RethrowErrors = rethrowErrors;
        Dt = dt;
    }

    public MemoryPreferenceStore Prefs { get; }

    public MemoryDebugLog Log { get; } = new();

    public RecordingAudio Audio { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public ToggleNetwork Network { get; }

    public ScriptedGyroscope Gyro { get; }

    public ICameraDevice CameraDevice { get; }

    public RecordingRandom Random { get; }

    public RecordingGraphics Graphics { get; } = new();

    public FixedScreen Screen { get; } = new(540, 960);

    public HeadlessHost Host { get; }

    public float Dt { get; }

    public World World => Host.World;

    public Options Options => Hub.GetComponent<Options>()!;

    public Player Player => Camera.GetComponent<Player>()!;

    public Gcam Radar => Camera.GetComponent<Gcam>()!;

    public CameraEffect Thermal => Camera.GetComponent<CameraEffect>()!;

    public OptionIni Selector => Single<OptionIni>();

    public CameraAsBackground Background => Single<CameraAsBackground>();

    public ALLTEXT Texts => Hub.GetComponent<ALLTEXT>()!;

    public GameObject Camera => World.MainCamera!.GameObject;

    public GameObject Hub => Object("Hub");

    public float TimeScale => World.Time.TimeScale;

    /// <summary>How often the click sound was started.</summary>
    public int Clicks => Audio.Count("audio/click", "play");

    /// <summary>How often the find sound was started.</summary>
    public int Finds => Audio.Count("audio/find", "play");

    /// <summary>A started game in <paramref name="language"/> by a player who has picked it before.</summary>
    public static GameFixture InLanguage(int language, bool online = true, Action<Scene>? wire = null)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Language, language);
        return new GameFixture(online: online, wire: wire, prefs: prefs).Start();
    }

    /// <summary>Boots the game and runs until the main scene has run one frame.</summary>
    public GameFixture Start()
    {
        Host.Boot(SceneIndex.Boot);
        Assert.True(Host.StepUntilScene(SceneIndex.Main), "the boot scene did not hand over to the main scene");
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

    /// <summary>The text of the label at a path under the main canvas.</summary>
    public string LabelAt(string path) => Object("Canvas/" + path).GetComponent<Text>()!.Value;

    /// <summary>The one component of this type in the loaded scenes, active or not.</summary>
    public T Single<T>()
        where T : Component
    {
        var found = new List<T>();
        World.ForEachLoadedComponent(c =>
        {
            if (c is T t)
            {
                found.Add(t);
            }
        });
        return Assert.Single(found);
    }

    /// <summary>Runs automation lines; a failing line fails the test with the runner's reason.</summary>
    public void Run(params string[] lines)
    {
        var errors = new StringWriter();
        Assert.True(new ScriptRunner(Host, errors).Run(lines) == 0, errors.ToString());
    }

    /// <summary>
    /// Runs automation lines in which "{0}", "{1}", ... stand for dump files in
    /// <paramref name="folder"/>; a failing line fails the test with the runner's reason. Returns
    /// the dumps that were written, in order.
    /// </summary>
    public List<JsonElement> RunDumping(string folder, params string[] lines)
    {
        var files = Enumerable.Range(0, lines.Length).Select(i => Path.Combine(folder, $"dump{i}.json")).ToArray();
        var script = lines.Select(l => string.Format(CultureInfo.InvariantCulture, l, files.Cast<object>().ToArray())).ToArray();
        Run(script);
        return [.. files.Where(File.Exists).Select(f => JsonDocument.Parse(File.ReadAllText(f)).RootElement.Clone())];
    }

    /// <summary>The ids of the messages shown in the message panel.</summary>
    public int[] ShownMessages()
    {
        var panel = Options.GlobalMessage;
        return [.. Enumerable.Range(0, panel.ChildCount).Where(i => panel.GetChild(i).ActiveSelf)];
    }

    private static void Install(World world, Action<Scene>? wire, Action<Scene>? buildMain)
    {
        WraithwatchGame.Install(world);
        if (wire != null || buildMain != null)
        {
            world.Scenes.Register(SceneIndex.Main, "Main", scene =>
            {
                (buildMain ?? MainScene.Build)(scene);
                wire?.Invoke(scene);
            });
        }
    }

    /// <summary>The camera's view direction in the world.</summary>
    public Vector3 ViewDirection => Camera.Transform.Forward;
}
