using Wraithwatch.Desktop.Audio;
using Wraithwatch.Desktop.Camera;
using Wraithwatch.Desktop.Input;
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Desktop.Text;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Desktop;

/// <summary>Builds the services the options ask for and runs the game in a window or headless.</summary>
public static class Launcher
{
    /// <summary>Exit code when another copy of the game holds the data folder.</summary>
    public const int AlreadyRunning = 3;

    /// <summary>Exit code when the preference store cannot be opened (disk full, I/O error).</summary>
    public const int StoreUnavailable = 4;

    public static int Run(GameOptions o)
    {
        if (o.Headless && o.Script == null && o.Frames == null)
        {
            Console.Error.WriteLine("--headless needs --script FILE or --frames N: without a window there is nothing else to run.");
            return 1;
        }

        string[]? scriptLines = null;
        if (o.Script != null)
        {
            try
            {
                scriptLines = File.ReadAllLines(o.Script);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"The script {o.Script} cannot be read: {e.Message}");
                return 1;
            }
        }

        var dataDir = DataFolder.Resolve(o.DataDir);
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder {dataDir} cannot be created: {e.Message}");
            return 1;
        }

        using var log = new FileDebugLog(dataDir, o.Verbose);
        log.Log($"Wraithwatch starting; data folder {dataDir}.");
        SqlitePreferenceStore prefs;
        try
        {
            prefs = new SqlitePreferenceStore(dataDir, log);
        }
        catch (PreferenceStoreLockedException)
        {
            Console.Error.WriteLine($"Wraithwatch is already running with the data folder {dataDir}. Close the other copy first (or start this one with another --data-dir).");
            return AlreadyRunning;
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            log.Log($"The preference store cannot be opened: {e.Message}");
            Console.Error.WriteLine($"The saved game in {dataDir} cannot be opened right now ({e.Message}). Nothing was changed; check the disk and try again.");
            return StoreUnavailable;
        }

        using (prefs)
        {
            return o.Headless ? RunHeadless(o, dataDir, prefs, log, scriptLines) : RunWindow(o, dataDir, prefs, log, scriptLines);
        }
    }

    private static PlatformServices Services(GameOptions o, IPreferenceStore prefs, IDebugLog log, NetworkReachability network, IGyroscope gyro, IAudioBackend audio, IGraphics graphics, IScreen screen, MainThreadDispatcher dispatcher) => new()
    {
        Prefs = prefs,
        Resources = new FileResources(ResourceRoot, log),
        Log = log,
        Random = new SeededRandom(o.Seed),
        Network = network,
        Gyroscope = gyro,
        Camera = CameraOptions.Parse(o.Camera).Create(log),
        Audio = audio,
        Graphics = graphics,
        Screen = screen,
        Dispatcher = dispatcher,
    };

    private static string ResourceRoot => Path.Combine(AppContext.BaseDirectory, "resources");

    private static VirtualGyroscope? Gyro(GameOptions o) => o.NoGyro ? null : new VirtualGyroscope(VirtualAttitude.From);

    private static int RunHeadless(GameOptions o, string dataDir, IPreferenceStore prefs, IDebugLog log, string[]? script)
    {
        var network = new NetworkReachability { ForcedOffline = o.Offline };
        var gyro = Gyro(o);
        var services = Services(o, prefs, log, network, gyro ?? (IGyroscope)new NoGyroscope(), new SilentAudio(), new RecordingGraphics(), new FixedScreen(o.Window.Width, o.Window.Height), new MainThreadDispatcher());
        var dt = o.FixedDt ?? 1f / 60f;
        var host = new HeadlessHost(services, WraithwatchGame.Install, dt, reachable => network.Override = reachable);
        host.Boot();
        var result = Drive(host, o, script, () => gyro?.Tick(host.World, dt));
        if (o.Screenshot != null)
        {
            Console.Error.WriteLine("--screenshot needs a window; none was taken in --headless mode.");
        }

        return result;
    }

    private static int RunWindow(GameOptions o, string dataDir, IPreferenceStore prefs, IDebugLog log, string[]? script)
    {
        var paced = o.FixedDt == null;
        if (RaylibHost.OpenWindow(o.Window.Width, o.Window.Height, o.Fullscreen, paced, o.Verbose) is string error)
        {
            Console.Error.WriteLine(error);
            return 1;
        }

        try
        {
            var network = new NetworkReachability { ForcedOffline = o.Offline };
            var gyro = Gyro(o);
            using var audio = new RaylibAudio(log);
            using var text = new TextRenderer(new FontLocator(log.Log).Locate(o.Font), log.Log);
            var graphics = new RaylibGraphics(ResourceRoot, log);
            var services = Services(o, prefs, log, network, gyro ?? (IGyroscope)new NoGyroscope(), audio, graphics, new RaylibScreen(), new MainThreadDispatcher());
            var world = new World(services);
            WraithwatchGame.Install(world);
            using var host = new RaylibHost(world, graphics, new TextPainter(text), o.FixedDt, gyro, reachable => network.Override = reachable);
            world.Scenes.LoadNow(SceneIndex.Boot);
            var result = Drive(host, o, script, null);
            if (result == 0 && o.Screenshot != null && !host.Screenshot(o.Screenshot, out var why))
            {
                Console.Error.WriteLine(why);
                result = 1;
            }

            services.Camera.Stop();
            return result;
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    /// <summary>Runs the script, or the asked number of frames, or (in a window) until it is closed.</summary>
    private static int Drive(IGameHost host, GameOptions o, string[]? script, Action? beforeFrame)
    {
        var stepper = beforeFrame == null ? host : new TickingHost(host, beforeFrame);

        // The boot scene hands over to the main scene after its first frame; scripts start there.
        for (var i = 0; i < 10 && host.World.Scenes.ActiveScene?.BuildIndex != SceneIndex.Main; i++)
        {
            stepper.StepFrame();
        }

        if (script != null)
        {
            return new ScriptRunner(stepper, Console.Error).Run(script);
        }

        if (o.Frames is int n)
        {
            for (var i = 0; i < n; i++)
            {
                stepper.StepFrame();
            }

            return 0;
        }

        var window = (RaylibHost)host;
        while (!window.CloseRequested)
        {
            window.StepFrame();
        }

        return 0;
    }

    /// <summary>A host whose frames first run a step of the caller's (the headless gyroscope's input).</summary>
    private sealed class TickingHost(IGameHost inner, Action before) : IGameHost
    {
        public World World => inner.World;

        public float? FixedDelta => inner.FixedDelta;

        public void StepFrame()
        {
            before();
            inner.StepFrame();
        }

        public bool Screenshot(string path, out string? error) => inner.Screenshot(path, out error);

        public void SetNetwork(bool reachable) => inner.SetNetwork(reachable);
    }
}
