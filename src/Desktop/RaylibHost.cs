using Raylib_cs;
using Wraithwatch.Desktop.Diagnostics;
using Wraithwatch.Desktop.Files;
using Wraithwatch.Desktop.Input;
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game;
using Color = Raylib_cs.Color;

namespace Wraithwatch.Desktop;

/// <summary>
/// The game in a native window: real input, audio and drawing around the same world the
/// headless host runs. Drawing order: the background canvas and the 3D view (the camera's
/// finished image, which an image effect may post-process), then the overlay canvas.
/// </summary>
public sealed class RaylibHost : IGameHost, IDisposable
{
    private readonly TextureCache textures;
    private readonly CanvasRenderer canvases;
    private readonly WorldRenderer world3D;
    private readonly RaylibGraphics graphics;
    private readonly RaylibInput input = new();
    private readonly VirtualGyroscope? gyro;
    private readonly Action<bool> setNetwork;
    private readonly ITextPainter text;
    private RaylibGraphics.Target? sceneTarget;
    private bool minimized;
    private bool unfocused;
    private bool mainSceneShown;
    private Scene? announcedScene;
    private Scene? drawnScene;
    private bool quitPressed;
    private bool beforeWindow;
    private bool steppedFrame;

    public RaylibHost(World world, RaylibGraphics graphics, ITextPainter text, float? fixedDelta, VirtualGyroscope? gyro, Action<bool> setNetwork)
    {
        World = world;
        this.graphics = graphics;
        FixedDelta = fixedDelta;
        this.gyro = gyro;
        this.setNetwork = setNetwork;
        this.text = text;
        textures = new TextureCache(world.Services.Log);
        canvases = new CanvasRenderer(textures, text);
        world3D = new WorldRenderer(textures);

        // A loaded scene's pictures are decoded while its Starts run, not after them.
        world.Scenes.SceneLoaded += Prefetch;
    }

    public World World { get; }

    /// <summary>The pictures uploaded for drawing and the ones being decoded.</summary>
    internal TextureCache Textures => textures;

    public float? FixedDelta { get; }

    /// <summary>The window was closed, the player pressed Ctrl+Q, or the game asked to end.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose() || quitPressed || World.QuitRequested;

    /// <summary>The frame rate of a paced window that is not the focused one: the game goes on, as a video behind another window does, without the cores a full rate takes.</summary>
    public const int UnfocusedFramesPerSecond = 10;

    /// <summary>The frame rate of a paced window with the focus.</summary>
    public const int FocusedFramesPerSecond = 60;

    /// <summary>Times every drawn frame when set (<c>--frame-stats</c>).</summary>
    public FrameStats? Stats { get; init; }

    /// <summary>
    /// Opens the window, or returns a message explaining why there can be none.
    /// </summary>
    /// <param name="fatal">Told the one sentence a player reads when the graphics offer no OpenGL 3.3 or the window system fails; the program then ends with exit code 1.</param>
    public static string? OpenWindow(int width, int height, bool fullscreen, bool paced, bool verbose = false, Action<string>? fatal = null)
    {
        QuietNativeNotes(verbose);
        var flags = ConfigFlags.ResizableWindow;
        if (paced)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        switch (NativeWindow.Open(width, height, "Wraithwatch", flags, fatal, verbose))
        {
            case WindowOpening.NoDisplay:
                return NativeWindow.NoDisplay;
            case WindowOpening.Refused:
                return NativeWindow.Refused;
        }

        ShapeTexture.Use();
        WindowIcon.Show();

        if (WindowFit.Apply() is string fitted && verbose)
        {
            Console.Error.WriteLine(fitted);
        }

        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(paced ? FocusedFramesPerSecond : 0);
        if (fullscreen)
        {
            // A borderless window over the whole screen, at the screen's own resolution: the
            // portrait game stands in the middle over the backdrop, as after F11.
            Raylib.ToggleBorderlessWindowed();
        }

        return null;
    }

    /// <summary>Raylib's own notes go to stderr only with <c>--verbose</c>; the game's log has what matters to a player.</summary>
    public static void QuietNativeNotes(bool verbose) => Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Error);

    public void StepFrame()
    {
        Stats?.FrameBegun();
        var layout = Layout();
        if (Advance(layout, windowOpen: true))
        {
            Present(layout, input.ScreenshotPressed);
        }
    }

    /// <summary>
    /// A frame stepped on any one thread before the window exists, as <see cref="StepFrame"/>
    /// steps it but without input, window state or drawing; the layout is the screen service's.
    /// The main scene's first frame is then left for <see cref="DrawSteppedFrame"/>.
    /// </summary>
    public void StepBeforeWindow()
    {
        beforeWindow = true;
        steppedFrame = Advance(Layout(), windowOpen: false);
    }

    /// <summary>Draws the frame <see cref="StepBeforeWindow"/> left, once the window is open (on its thread); nothing when none is left.</summary>
    public void DrawSteppedFrame()
    {
        beforeWindow = false;
        if (steppedFrame)
        {
            steppedFrame = false;
            Present(Layout(), screenshotKey: false);
        }
    }

    /// <summary>Steps the world; true when the frame is to be drawn (the boot scene's are not).</summary>
    private bool Advance(ScreenLayout layout, bool windowOpen)
    {
        if (windowOpen)
        {
            input.Poll(World, layout);
            FollowDesktopKeys();
        }

        // Before the window's first frame raylib's frame time is 0.
        var dt = FixedDelta ?? (windowOpen ? Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f) : 0f);
        gyro?.Tick(World, dt);
        if (windowOpen)
        {
            FollowWindowState();
        }

        World.Step(dt);
        if (World.Scenes.ActiveScene is { } active && active != announcedScene)
        {
            // Again after the step: the Starts may have shown more.
            announcedScene = active;
            SpritePrefetch.Announce(World, textures, layout.Scale);
        }

        // The boot scene shows nothing and hands over to the main scene at the next step: a
        // frame of it would only cost a clear and a swap before the first real one.
        return World.Scenes.ActiveScene?.BuildIndex != SceneIndex.Boot;
    }

    private void Present(ScreenLayout layout, bool screenshotKey)
    {
        // A scene's first frame waits for its pictures; later ones draw without a picture not
        // decoded yet (a screen opened for the first time) and show it a frame or two later.
        textures.Patient = World.Scenes.ActiveScene != drawnScene;
        drawnScene = World.Scenes.ActiveScene;

        // The game's screenshot is taken just before EndDrawing, where raylib's own capture would run.
        Draw(layout, null, screenshotKey);

        var mainScene = World.Scenes.ActiveScene?.BuildIndex == SceneIndex.Main;
        Stats?.FrameDrawn(mainScene);
        if (mainScene && !mainSceneShown)
        {
            mainSceneShown = true;
            var sinceStart = ProcessClock.MillisecondsSinceStart(System.Diagnostics.Stopwatch.GetTimestamp());
            World.Services.Log.Log(FormattableString.Invariant($"First frame of the main scene drawn {sinceStart:F0} ms after the process started."));
        }
    }

    public bool Screenshot(string path, out string? error)
    {
        // A picture is never missing from a screenshot.
        textures.Patient = true;
        Draw(Layout(), path);
        error = File.Exists(path) ? null : $"the screenshot could not be written to {path}";
        return error == null;
    }

    public void SetNetwork(bool reachable) => setNetwork(reachable);

    public void Dispose()
    {
        World.Scenes.SceneLoaded -= Prefetch;
        sceneTarget?.Release();
        textures.Dispose();
        graphics.Dispose();
    }

    private void Prefetch(Scene loaded) => SpritePrefetch.Announce(World, textures, Layout().Scale);

    private ScreenLayout Layout() => beforeWindow
        ? new(World.Services.Screen.Width, World.Services.Screen.Height)
        : new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Ctrl+Q quits (F11, full screen, is the game's own key: it asks the screen).</summary>
    private void FollowDesktopKeys()
    {
        quitPressed |= input.QuitPressed;
    }

    private void FollowWindowState()
    {
        var now = Raylib.IsWindowMinimized();
        if (now != minimized)
        {
            minimized = now;
            World.SetApplicationPaused(now);
        }

        // Unpaced runs (--fixed-dt) draw as fast as they can, focused or not.
        var away = !Raylib.IsWindowFocused();
        if (FixedDelta == null && away != unfocused)
        {
            unfocused = away;
            Raylib.SetTargetFPS(away ? UnfocusedFramesPerSecond : FocusedFramesPerSecond);
        }
    }

    private void Draw(ScreenLayout layout, string? screenshot, bool screenshotKey = false)
    {
        textures.BeginFrame();
        Raylib.BeginDrawing();

        // A screen over the whole canvas hides the camera's image and the overlay beneath it;
        // its own plain backdrop is the colour the window is cleared with.
        var cover = canvases.Cover(World);
        Raylib.ClearBackground(cover is { } shown ? CanvasRenderer.CoverColor(shown) : Color.Black);
        if (cover == null)
        {
            DrawFinishedImage(layout);
        }

        canvases.Draw(World, CanvasLayer.Overlay, layout, cover);
        Backdrop.Draw(layout);
        if (screenshot != null)
        {
            SaveScreen(screenshot);
        }

        if (screenshotKey)
        {
            SaveScreenshotKey(layout);
        }

        Raylib.EndDrawing();
    }

    /// <summary>The camera's finished image: the background canvas and the 3D view, through the image effect when one is on.</summary>
    private void DrawFinishedImage(ScreenLayout layout)
    {
        var effect = RenderHooks.ImageEffect(World);
        if (effect == null)
        {
            DrawCameraImage(layout, layout.WindowHeight);
            return;
        }

        var target = SceneTarget(layout);
        Raylib.BeginTextureMode(target.Ensure());
        Raylib.ClearBackground(Color.Black);
        DrawCameraImage(EffectLayout(layout), target.Height);
        Raylib.EndTextureMode();
        if (!RenderHooks.RenderImage(effect, target, graphics.Screen))
        {
            graphics.Blit(target, graphics.Screen, null, 0);
        }
    }

    /// <summary>
    /// The view for a photo: the background and the 3D view through the image effect, drawn into
    /// a target of its own with the stamp in its lower right corner, cut to the canvas.
    /// </summary>
    public ViewPicture CaptureView(string stamp)
    {
        var layout = Layout();
        var photo = graphics.CreateSceneTarget(layout.WindowWidth, layout.WindowHeight);
        try
        {
            var effect = RenderHooks.ImageEffect(World);
            var scene = effect != null ? SceneTarget(layout) : photo;
            Raylib.BeginTextureMode(scene.Ensure());
            Raylib.ClearBackground(Color.Black);
            DrawCameraImage(effect != null ? EffectLayout(layout) : layout, scene.Height);
            Raylib.EndTextureMode();
            if (effect != null && !RenderHooks.RenderImage(effect, scene, photo))
            {
                graphics.Blit(scene, photo, null, 0);
            }

            var area = PixelReadback.CanvasArea(layout);
            Raylib.BeginTextureMode(photo.Ensure());
            PhotoStamp.Draw(text, stamp, area, layout.Scale);
            Raylib.EndTextureMode();
            return PixelReadback.FromTarget(photo, area);
        }
        finally
        {
            photo.Release();
        }
    }

    /// <summary>F12: the whole window as it is drawn, into the photo folder under a name that never overwrites.</summary>
    private void SaveScreenshotKey(ScreenLayout layout)
    {
        var photos = World.Services.Photos;
        var written = photos.Save(PixelReadback.FromScreen((0, 0, layout.WindowWidth, layout.WindowHeight)), PhotoFolder.ScreenshotPrefix);
        World.Services.Log.Log(written.Written ? $"Screenshot {written.Path}" : $"Screenshot in {photos.Folder} failed: {written.Error}");
    }

    private void DrawCameraImage(ScreenLayout layout, int targetHeight)
    {
        canvases.Draw(World, CanvasLayer.Background, layout);
        if (World.MainCamera is { IsActiveAndEnabled: true } cam)
        {
            world3D.Draw(World, cam, layout, targetHeight);
        }
    }

    /// <summary>
    /// The camera's image for an image effect is drawn at half the window's size: the effect
    /// (thermal vision) works it into a heat image of that size anyway, and a quarter of the
    /// pixels cost a quarter as much to draw and to read.
    /// </summary>
    private static ScreenLayout EffectLayout(ScreenLayout layout) =>
        new(Math.Max(1, layout.WindowWidth / 2), Math.Max(1, layout.WindowHeight / 2));

    private RaylibGraphics.Target SceneTarget(ScreenLayout layout)
    {
        var size = EffectLayout(layout);
        if (sceneTarget == null || sceneTarget.Width != size.WindowWidth || sceneTarget.Height != size.WindowHeight)
        {
            sceneTarget?.Release();
            sceneTarget = graphics.CreateSceneTarget(size.WindowWidth, size.WindowHeight);
        }

        return sceneTarget;
    }

    private void SaveScreen(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null)
            {
                Directory.CreateDirectory(dir);
            }

            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                NativeFiles.WritePng(image, path);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Services.Log.Log($"Screenshot {path} failed: {e.Message}");
        }
    }
}
