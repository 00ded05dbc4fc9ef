using Wraithwatch.Desktop.Audio;
using Wraithwatch.Desktop.Camera;
using Wraithwatch.Desktop.Diagnostics;
using Wraithwatch.Desktop.Files;
using Wraithwatch.Desktop.Input;
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Desktop.Text;
using Wraithwatch.Engine.Doubles;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine;
using Wraithwatch.Game.Ads;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.Scenes;
using Wraithwatch.Game;

namespace Wraithwatch.Desktop;

/// <summary>Builds the services the options ask for and runs the game in a window or headless.</summary>
public static class Launcher
{
    /// <summary>Exit code when another copy of the game holds the data folder.</summary>
    public const int AlreadyRunning = 3;

    /// <summary>Exit code when the data folder cannot be written or the preference store cannot be opened (disk full, I/O error).</summary>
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
        if (DataFolder.WhyNotWritable(dataDir) is string why)
        {
            Console.Error.WriteLine($"The data folder {dataDir} cannot be written ({why}). Make it writable, or start the game with --data-dir naming a folder it can write.");
            return StoreUnavailable;
        }

        if (o.ExportProgress != null && o.ImportProgress != null)
        {
            Console.Error.WriteLine("--export-progress and --import-progress go one at a time.");
            return 1;
        }

        GameProgress? imported = null;
        if (o.ImportProgress != null && ProgressTransfer.Check(o.ImportProgress, out imported) is string refused)
        {
            Console.Error.WriteLine(refused);
            return ProgressTransfer.Refused;
        }

        using var log = new FileDebugLog(dataDir, o.Verbose);
        log.Log($"Wraithwatch starting; data folder {dataDir}.");
        if (o.ExportJournal != null)
        {
            return JournalStore.Export(dataDir, o.ExportJournal, log);
        }

        // Loading SQLite's native library and opening the file take about as long as making the
        // window, the system's fonts are found by asking fontconfig, and the sound device needs no
        // window either: in a window, all at once.
        var transfer = o.ExportProgress != null || o.ImportProgress != null;
        var inWindow = !o.Headless && !transfer;
        var opening = Task.Run(() => OpenStore(dataDir, log));
        var fonts = inWindow ? Task.Run(() =>
        {
            var locator = new FontLocator(log.Log) { Shipped = ShippedFonts.In(ResourceRoot) };
            return (Sources: locator.Locate(o.Font), locator.Faces);
        }) : null;
        if (inWindow)
        {
            RaylibHost.QuietNativeNotes(o.Verbose);
        }

        var sound = inWindow ? Task.Run(() => new RaylibAudio(log)) : null;

        // The journal's file (once the store says the data folder is this copy's) and the camera
        // (a webcam is looked for) need no window either.
        var view = new ViewSource();
        var journal = inWindow ? opening.ContinueWith(t => t.Result.Store == null ? null : JournalStore.Open(dataDir, log), TaskScheduler.Default) : null;
        // The camera the player chose is read from the store once it is open.
        var camera = inWindow ? opening.ContinueWith(t => ChooseCamera(o, t.Result.Store, log, view), TaskScheduler.Default) : null;

        // Nor does the world: it is built, and stepped up to the main scene's first frame, while
        // the window is made.
        var built = inWindow ? Task.Run(() => BuildWindowGame(o, dataDir, log, opening.Result.Store, fonts!.Result, sound!.Result, journal!.Result, camera!.Result, view)) : null;
        var windowOpen = false;
        try
        {
            if (inWindow)
            {
                void WindowFailed(string sentence)
                {
                    log.Log(sentence);
                    PlayerNotice.Fatal(sentence, onStderrAlready: o.Verbose);
                }

                if (RaylibHost.OpenWindow(o.Window.Width, o.Window.Height, o.Fullscreen, paced: o.FixedDt == null, o.Verbose, WindowFailed) is string error)
                {
                    PlayerNotice.Fatal(error);
                    var unshown = built!.GetAwaiter().GetResult();
                    unshown?.Dispose();
                    opening.Result.Store?.Dispose();
                    sound!.Result.Dispose();
                    if (unshown == null)
                    {
                        (journal!.Result as IDisposable)?.Dispose();
                    }

                    return 1;
                }

                windowOpen = true;
            }

            using var audio = sound?.Result;
            var (prefs, failure) = opening.Result;
            if (prefs == null)
            {
                return failure;
            }

            int result;
            using (prefs)
            {
                if (transfer)
                {
                    var network = new NetworkReachability { ForcedOffline = o.Offline };
                    result = ProgressTransfer.Run(o, Services(o, dataDir, prefs, log, network, new NoGyroscope(), new SilentAudio(), new RecordingGraphics(), new FixedScreen(o.Window.Width, o.Window.Height), new MainThreadDispatcher()), imported);
                }
                else
                {
                    if (o.Headless && o.FrameStats != null)
                    {
                        Console.Error.WriteLine("--frame-stats times drawn frames and needs a window; none are written in --headless mode.");
                    }

                    result = o.Headless ? RunHeadless(o, dataDir, prefs, log, scriptLines) : RunWindow(o, log, scriptLines, built!.GetAwaiter().GetResult()!);
                }
            }

            // The last attempt to save, as the store closed, was refused too: what was kept in
            // memory is lost, and the player is told so rather than told all went well.
            if (prefs.UnsavedAtClose > 0)
            {
                Console.Error.WriteLine($"{prefs.UnsavedAtClose} changes to your progress could not be saved to {prefs.FilePath}: the disk refused them to the end (is it full?). They are lost; free some space before playing again.");
                return result == 0 ? StoreUnavailable : result;
            }

            return result;
        }
        finally
        {
            if (windowOpen)
            {
                Raylib_cs.Raylib.CloseWindow();
            }
        }
    }

    /// <summary>The preference store, or the exit code when it cannot be had (the reason is on stderr).</summary>
    private static (SqlitePreferenceStore? Store, int Failure) OpenStore(string dataDir, IDebugLog log)
    {
        try
        {
            return (new SqlitePreferenceStore(dataDir, log), 0);
        }
        catch (PreferenceStoreLockedException)
        {
            Console.Error.WriteLine($"Wraithwatch is already running with the data folder {dataDir}. Close the other copy first (or start this one with another --data-dir).");
            return (null, AlreadyRunning);
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Log($"The preference store cannot be opened: {e.Message}");
            var file = Path.Combine(dataDir, SqlitePreferenceStore.FileName);
            // A folder with the store's file name gets its own message, since checking the disk
            // would not help the player there.
            Console.Error.WriteLine(Directory.Exists(file)
                ? $"The saved game {file} is a folder, not a file. Nothing was changed; move the folder away, or start the game with another --data-dir."
                : $"The saved game in {dataDir} cannot be opened right now ({e.Message}). Nothing was changed; check the disk and try again.");
            return (null, StoreUnavailable);
        }
    }

    private static PlatformServices Services(GameOptions o, string dataDir, IPreferenceStore prefs, IDebugLog log, NetworkReachability network, IGyroscope gyro, IAudioBackend audio, IGraphics graphics, IScreen screen, MainThreadDispatcher dispatcher, ViewSource? view = null, ICameraDevice? camera = null) => new()
    {
        Prefs = prefs,
        Resources = new FileResources(ResourceRoot, log),
        Log = log,
        Random = new SeededRandom(o.Seed),
        Network = network,
        Gyroscope = gyro,
        Camera = camera ?? ChooseCamera(o, prefs, log, view),
        Audio = audio,
        Graphics = graphics,
        Screen = screen,
        Dispatcher = dispatcher,
        Advertising = new HouseAdNetwork(o.Ads with { BannerLift = MainScene.BannerLift }, HouseAdverts.All, dispatcher, log, o.Seed ?? Environment.TickCount),
        Analytics = new JsonLinesAnalytics(dataDir, log),
        Snapshots = new FolderSnapshotFiles(Path.Combine(dataDir, "snapshots")),
        RecordingsFolder = Path.Combine(dataDir, "recordings"),
        Photos = new PhotoFolder(PhotosFolder.Resolve(o.PhotosDir)),
    };

    private static string ResourceRoot => FileResources.DefaultRoot;

    /// <summary>
    /// The camera: the one <c>--camera</c> names, or, left at its default, the one the player chose
    /// in the settings (stored under <see cref="PrefKeys.CameraChoice"/>), which the settings
    /// change while the game runs.
    /// </summary>
    private static ICameraDevice ChooseCamera(GameOptions o, IPreferenceStore? prefs, IDebugLog log, ViewSource? view)
    {
        var options = CameraOptions.Parse(o.Camera);
        if (options.Kind != CameraKind.Auto || view == null || prefs == null)
        {
            return options.Create(log, view: view);
        }

        return new ChosenCamera(
            source => source switch
            {
                CameraSource.VirtualRoom => new RoomCamera(view),
                CameraSource.None => new NoCamera(),
                _ => options.Create(log, view: view),
            },
            CameraChoice.Stored(prefs));
    }

    /// <summary>
    /// Null, not a NoGyroscope, when turned off, so that callers can tell there is nothing to tick;
    /// they put in the NoGyroscope themselves for the services.
    /// </summary>
    private static VirtualGyroscope? Gyro(GameOptions o) => o.NoGyro ? null : new VirtualGyroscope(VirtualAttitude.From);

    private static int RunHeadless(GameOptions o, string dataDir, IPreferenceStore prefs, IDebugLog log, string[]? script)
    {
        var network = new NetworkReachability { ForcedOffline = o.Offline };
        var gyro = Gyro(o);
        var view = new ViewSource();
        var journal = JournalStore.Open(dataDir, log);
        using var closeJournal = journal as IDisposable;
        var services = Services(o, dataDir, prefs, log, network, gyro ?? (IGyroscope)new NoGyroscope(), new SilentAudio(), new RecordingGraphics(), new FixedScreen(o.Window.Width, o.Window.Height), new MainThreadDispatcher(), view)
            with { Journal = journal };
        var dt = o.FixedDt ?? 1f / 60f;
        var host = new HeadlessHost(services, WraithwatchGame.Install, dt, reachable => network.Override = reachable);
        view.World = host.World;
        host.Boot();
        var result = Drive(host, o, script, () => gyro?.Tick(host.World, dt));
        if (o.Screenshot != null)
        {
            Console.Error.WriteLine("--screenshot needs a window; none was taken in --headless mode.");
        }

        return result;
    }

    /// <summary>
    /// The world, its services and its host for a window, made on any one thread (no window is
    /// needed: text is measured from the fonts' own metrics, pictures are decoded but not
    /// uploaded, render targets and shaders are made when first drawn). Windowed, with fonts,
    /// its frames are stepped up to the main scene's first one, with the size the window is asked
    /// for; null when the preference store could not be opened.
    /// </summary>
    private static WindowGame? BuildWindowGame(GameOptions o, string dataDir, IDebugLog log, IPreferenceStore? prefs, (IReadOnlyList<FontSource> Sources, IReadOnlyDictionary<FontSource, FontFace> Faces) fonts, RaylibAudio audio, IJournal? journal, ICameraDevice camera, ViewSource view)
    {
        if (prefs == null)
        {
            return null;
        }

        var network = new NetworkReachability { ForcedOffline = o.Offline };
        var gyro = Gyro(o);
        var text = new TextRenderer(fonts.Sources, log.Log, fonts.Faces);
        var graphics = new RaylibGraphics(ResourceRoot, log);
        var screen = new RaylibScreen(o.Window.Width, o.Window.Height);
        var microphone = new SoundFlowMicrophone(log);
        var capture = new WindowViewCapture();
        var services = Services(o, dataDir, prefs, log, network, gyro ?? (IGyroscope)new NoGyroscope(), audio, graphics, screen, new MainThreadDispatcher(), view, camera)
            with { TextMeasure = new WindowTextMeasure(text, screen), ViewCapture = capture, Journal = journal!, Microphone = microphone, Folders = new SystemFolderOpener(log) };
        var world = new World(services);
        view.World = world;
        WraithwatchGame.Install(world);
        var stats = o.FrameStats == null ? null : new FrameStats();
        var host = new RaylibHost(world, graphics, new TextPainter(text), o.FixedDt, gyro, reachable => network.Override = reachable) { Stats = stats };
        capture.Draw = host.CaptureView;

        // Full screen the size is the screen's; without a font file text is measured with
        // raylib's own font, which needs the window.
        var game = new WindowGame(host, screen, text, microphone, journal);
        if (!o.Fullscreen && text.HasFonts)
        {
            game.StepToMainScene();
        }

        return game;
    }

    private static int RunWindow(GameOptions o, IDebugLog log, string[]? script, WindowGame game)
    {
        using var closing = game;
        game.Show();
        var host = game.Host;
        var result = Drive(host, o, script, null);
        if (host.Stats != null && !WriteFrameStats(host.Stats, o.FrameStats!, log))
        {
            result = result == 0 ? 1 : result;
        }

        if (result == 0 && o.Screenshot != null && !host.Screenshot(o.Screenshot, out var why))
        {
            Console.Error.WriteLine(why);
            result = 1;
        }

        return result;
    }

    private static bool WriteFrameStats(FrameStats stats, string path, IDebugLog log)
    {
        try
        {
            stats.Write(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"The frame statistics could not be written to {path}: {e.Message}");
            Console.Error.WriteLine($"The frame statistics could not be written to {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Runs the script, or the asked number of frames, or (in a window) until it is closed.</summary>
    private static int Drive(IGameHost host, GameOptions o, string[]? script, Action? beforeFrame)
    {
        // The wrapper is used for scripts and counted frames alike, so the caller's step also runs
        // on the frames that lead up to the main scene.
        var stepper = beforeFrame == null ? host : new TickingHost(host, beforeFrame);

        // Scripts start in the main scene.
        stepper.StepUntilScene(SceneIndex.Main);

        if (script != null)
        {
            return new ScriptRunner(stepper, Console.Error).Run(script);
        }

        // The count starts once the main scene is reached; the frames before it come on top. A
        // script, if given, takes precedence, and a count of 0 ends the run right there.
        if (o.Frames is int n)
        {
            for (var i = 0; i < n; i++)
            {
                stepper.StepFrame();
            }

            return 0;
        }

        // Only a windowed run gets here, because Run refuses a headless one with neither script
        // nor frame count.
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

        public bool CloseRequested => inner.CloseRequested;

        public void StepFrame()
        {
            before();
            inner.StepFrame();
        }

        public bool Screenshot(string path, out string? error) => inner.Screenshot(path, out error);

        public void SetNetwork(bool reachable) => inner.SetNetwork(reachable);
    }
}
