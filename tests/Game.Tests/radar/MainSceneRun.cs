using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>
/// The main scene as the game builds it, on the headless host with in-memory services, the
/// packaged resources and a scripted camera; frames of 1/30 s. The scene is loaded at once and
/// one frame runs, so every start-up step has happened.
/// </summary>
internal sealed class MainSceneRun
{
    public const float FrameTime = 1f / 30f;

    public MainSceneRun(ICameraDevice? camera = null, MemoryPreferenceStore? prefs = null, bool rethrowErrors = true, int seed = 7)
    {
        Camera = camera ?? new ScriptedCamera();
        Prefs = prefs ?? new MemoryPreferenceStore();

        // A returning player: the first launch's language picker would cover every screen.
        if (!Prefs.HasKey(PrefKeys.FirstLaunch))
        {
            Prefs.SetInt(PrefKeys.FirstLaunch, 1);
        }

        Random = new RecordingRandom(new SeededRandom(seed));
        var services = new PlatformServices
        {
            Prefs = Prefs,
            Resources = new FileResources(FileResources.DefaultRoot, Log),
            Log = Log,
            Random = Random,
            Network = new ToggleNetwork(),
            Gyroscope = new ScriptedGyroscope(),
            Camera = Camera,
            Audio = new RecordingAudio(),
            Graphics = Graphics,
            Screen = Screen,
            Dispatcher = new MainThreadDispatcher(),
        };
        Host = new HeadlessHost(services, WraithwatchGame.Install, FrameTime);
        World.RethrowErrors = rethrowErrors;
        World.Scenes.LoadNow(SceneIndex.Main);
        Host.StepFrame();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public ICameraDevice Camera { get; }

    public MemoryPreferenceStore Prefs { get; }

    public MemoryDebugLog Log { get; } = new();

    public RecordingRandom Random { get; }

    public RecordingGraphics Graphics { get; } = new();

    public FixedScreen Screen { get; } = new(540, 960);

    public OptionIni Selector => Single<OptionIni>();

    public CameraAsBackground Background => Single<CameraAsBackground>();

    public CameraEffect Thermal => World.MainCamera!.GameObject.GetComponent<CameraEffect>()!;

    public Gcam Radar => World.MainCamera!.GameObject.GetComponent<Gcam>()!;

    public ALLTEXT Texts => World.Find("Hub")!.GetComponent<ALLTEXT>()!;

    public Options Options => World.Find("Hub")!.GetComponent<Options>()!;

    public void Frames(int count) => Host.Frames(count);

    /// <summary>Taps the first active object of that name as a player would, then runs one frame.</summary>
    public void Tap(string name)
    {
        Assert.True(GameControls.Tap(World, name), $"there is no active '{name}' to tap");
        Host.StepFrame();
    }

    /// <summary>The one component of this type in the scene, active or not.</summary>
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
}
