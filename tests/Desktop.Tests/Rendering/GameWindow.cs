using Raylib_cs;
using Wraithwatch.Desktop.Camera;
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Desktop.Tests.Camera;
using Wraithwatch.Desktop.Text;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine;
using Wraithwatch.Game.Ads;
using Wraithwatch.Game;
using Wraithwatch.Tests;

namespace Wraithwatch.Desktop.Tests.Rendering;

/// <summary>
/// The game's main scene in a small hidden portrait window, drawn by the real host, filmed by the
/// synthetic camera on a clock that stands still, so every frame shows the same room. The window
/// opens on first use, so a run without a display, where the tests are skipped, never opens it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>A quarter of the canvas's reference size: one window pixel is four canvas units.</summary>
    public const int Width = 270;
    public const int Height = 480;

    private readonly MemoryDebugLog log = new();
    private TextRenderer? text;
    private RaylibHost? host;

    public World World
    {
        get
        {
            Open();
            return host!.World;
        }
    }

    public IReadOnlyList<string> LogLines => log.Lines;

    /// <summary>Runs frames, then draws one more into a PNG at <paramref name="path"/> and reads it back.</summary>
    internal Picture Shoot(string path, int frames = 2)
    {
        Open();
        for (var i = 0; i < frames; i++)
        {
            host!.StepFrame();
        }

        Assert.True(host!.Screenshot(path, out var error), error);
        var image = Raylib.LoadImage(path);
        try
        {
            return Picture.From(image, bottomUp: false);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Runs automation lines through the window's host; a failing line fails the test with the runner's reason.</summary>
    internal void Run(params string[] lines)
    {
        Open();
        var errors = new StringWriter();
        Assert.True(new Engine.Hosting.ScriptRunner(host!, errors).Run(lines) == 0, errors.ToString());
    }

    /// <summary>
    /// The managed bytes this thread allocates over <paramref name="frames"/> frames, each updated
    /// and drawn; while a collection's pause overlaps the count (see <see cref="ThreadAllocations"/>),
    /// the next frames are counted again, a few times, and the least count stands.
    /// </summary>
    internal long AllocatedOver(int frames)
    {
        Open();
        var (allocated, paused) = ThreadAllocations.Count(() => Steps(frames));
        for (var again = 0; paused && again < 4; again++)
        {
            var next = ThreadAllocations.Count(() => Steps(frames));
            (allocated, paused) = (Math.Min(allocated, next.Bytes), next.Paused);
        }

        return allocated;
    }

    private void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host!.StepFrame();
        }
    }

    public void Dispose()
    {
        if (host == null)
        {
            return;
        }

        World.Services.Camera.Stop();
        host.Dispose();
        text?.Dispose();
        host = null;
        Raylib.CloseWindow();
    }

    /// <summary>
    /// The game's world with the window's graphics, text measure and screen, in-memory
    /// preferences and the synthetic camera on a clock that stands still; no scene loaded.
    /// </summary>
    internal static World Game(RaylibGraphics graphics, TextRenderer text, IScreen screen, MemoryDebugLog log)
    {
        var world = new World(new PlatformServices
        {
            Prefs = new MemoryPreferenceStore(),
            Resources = new FileResources(FileResources.DefaultRoot, log),
            Log = log,
            Random = new SeededRandom(3),
            Network = new ToggleNetwork(),
            Gyroscope = new ScriptedGyroscope(),
            Camera = new SyntheticCamera(640, 480, clock: new ManualClock()),
            Audio = new SilentAudio(),
            Graphics = graphics,
            Screen = screen,
            TextMeasure = new WindowTextMeasure(text, screen),
            Dispatcher = new MainThreadDispatcher(),
            Advertising = new HouseAdNetwork(AdSettings.None, HouseAdverts.All, new MainThreadDispatcher(), log),
            Analytics = new RecordingAnalytics(),
        });
        WraithwatchGame.Install(world);
        return world;
    }

    private void Open()
    {
        if (host != null)
        {
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Assert.Equal(WindowOpening.Opened, NativeWindow.Open(Width, Height, "vision filters", ConfigFlags.HiddenWindow));

        var root = FileResources.DefaultRoot;
        var graphics = new RaylibGraphics(root, log);
        text = new TextRenderer(new FontLocator(log.Log).Locate(), log.Log);
        var world = Game(graphics, text, new RaylibScreen(), log);
        host = new RaylibHost(world, graphics, new TextPainter(text), 1f / 30f, null, _ => { });
        world.Scenes.LoadNow(SceneIndex.Main);
        host.StepFrame();

        // The camera's first picture is drawn on its own thread: wait for it, as the shots compare it.
        var first = Array.Empty<byte>();
        Camera.CameraReads.Until(world.Services.Camera, ref first, 0, 1);
    }
}
