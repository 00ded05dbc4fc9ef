using System.Numerics;
using Raylib_cs;
using Wraithwatch.Desktop.Rendering;

namespace Wraithwatch.Desktop.Tests.Camera;

/// <summary>
/// A small portrait window with the thermal material loaded, laid out as the game uses it: a
/// camera frame fills the scene's half-size render texture, pass 0 draws that into the
/// half-size heat texture, pass 1 colours it into the half-size colour texture and pass 2 draws
/// that into the window. The frame is also drawn at the window's size, as the input to compare. The window opens on first use, so a
/// run without a display, where the tests are skipped, never tries to open it.
/// </summary>
public sealed class ThermalRig : IDisposable
{
    public const int Width = 270;
    public const int Height = 480;

    private bool open;
    private RenderTexture2D scene;
    private RenderTexture2D halfScene;
    private RenderTexture2D heat;
    private RenderTexture2D colour;
    private Shader pass0;
    private Shader pass1;
    private Shader pass2;

    public Shader Pass0
    {
        get
        {
            Open();
            return pass0;
        }
    }

    public Shader Pass1
    {
        get
        {
            Open();
            return pass1;
        }
    }

    public Shader Pass2
    {
        get
        {
            Open();
            return pass2;
        }
    }

    /// <summary>The picture the last run fed to pass 0, as the window-sized scene held it.</summary>
    internal Picture? Input { get; private set; }

    public static string ShaderPath(string file) => Path.Combine(AppContext.BaseDirectory, "resources", "shaders", file);

    /// <summary>
    /// Puts an RGB24 frame through both passes and returns what the window shows; with
    /// <paramref name="savePng"/>, also writes it there and the input beside it ("-input.png").
    /// </summary>
    internal Picture Run(byte[] rgb, int frameWidth, int frameHeight, ThermalParameters parameters, string? savePng = null)
    {
        Open();
        var frame = UploadFrame(rgb, frameWidth, frameHeight);
        try
        {
            SetParameters(pass0, parameters, Width / 2, Height / 2);
            SetParameters(pass1, parameters, Width / 2, Height / 2);
            SetParameters(pass2, parameters, Width, Height);
            Raylib.BeginDrawing();

            // The camera picture covers the portrait scene, cropped at the sides as the background is.
            var cover = Math.Max((float)Width / frameWidth, (float)Height / frameHeight);
            var sourceWidth = Width / cover;
            var sourceHeight = Height / cover;
            var source = new Rectangle((frameWidth - sourceWidth) / 2f, (frameHeight - sourceHeight) / 2f, sourceWidth, sourceHeight);
            foreach (var (into, w, h) in new[] { (scene, Width, Height), (halfScene, Width / 2, Height / 2) })
            {
                Raylib.BeginTextureMode(into);
                Raylib.ClearBackground(Color.Black);
                Raylib.DrawTexturePro(frame, source, new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Color.White);
                Raylib.EndTextureMode();
            }

            Pass(halfScene, heat, pass0, Width / 2, Height / 2);
            Pass(heat, colour, pass1, Width / 2, Height / 2);
            Raylib.ClearBackground(Color.Black);
            Pass(colour, null, pass2, Width, Height);
            var screen = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();

            var input = Raylib.LoadImageFromTexture(scene.Texture);
            Raylib.ImageFlipVertical(ref input);
            if (savePng != null)
            {
                Assert.True(Raylib.ExportImage(screen, savePng), $"could not write {savePng}");
                Raylib.ExportImage(input, Path.ChangeExtension(savePng, null) + "-input.png");
            }

            Input = Picture.From(input, bottomUp: false);
            Raylib.UnloadImage(input);
            var shown = Picture.From(screen, bottomUp: false);
            Raylib.UnloadImage(screen);
            return shown;
        }
        finally
        {
            Raylib.UnloadTexture(frame);
        }
    }

    public void Dispose()
    {
        if (!open)
        {
            return;
        }

        open = false;
        Raylib.UnloadRenderTexture(colour);
        Raylib.UnloadRenderTexture(heat);
        Raylib.UnloadRenderTexture(halfScene);
        Raylib.UnloadRenderTexture(scene);
        Raylib.UnloadShader(pass2);
        Raylib.UnloadShader(pass1);
        Raylib.UnloadShader(pass0);
        Raylib.CloseWindow();
    }

    private void Open()
    {
        if (open)
        {
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Assert.Equal(WindowOpening.Opened, NativeWindow.Open(Width, Height, "thermal material", ConfigFlags.HiddenWindow));
        open = true;
        pass0 = LoadPass("thermal.pass0.fs");
        pass1 = LoadPass("thermal.pass1.fs");
        pass2 = LoadPass("thermal.pass2.fs");
        // As the game's renderer makes them: filtered (the passes' taps fall between texels) and clamped at the edges.
        scene = RaylibGraphics.Target.Load(Width, Height);
        halfScene = RaylibGraphics.Target.Load(Width / 2, Height / 2);
        heat = RaylibGraphics.Target.Load(Width / 2, Height / 2);
        colour = RaylibGraphics.Target.Load(Width / 2, Height / 2);
    }

    /// <summary>An RGBA texture of the frame: the safe upload takes a managed array of whole pixels.</summary>
    private static Texture2D UploadFrame(byte[] rgb, int width, int height)
    {
        var image = Raylib.GenImageColor(width, height, Color.Black);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        var rgba = new Color[width * height];
        for (var i = 0; i < rgba.Length; i++)
        {
            rgba[i] = new Color(rgb[i * 3], rgb[(i * 3) + 1], rgb[(i * 3) + 2], (byte)255);
        }

        Raylib.UpdateTexture(texture, rgba);
        return texture;
    }

    private static Shader LoadPass(string file)
    {
        var shader = Raylib.LoadShaderFromMemory(null, File.ReadAllText(ShaderPath(file)));

        // A shader that fails to compile silently falls back to raylib's default one.
        Assert.True(shader.Id != Rlgl.GetShaderIdDefault(), $"{file} did not compile or link (see the GL log above)");
        return shader;
    }

    /// <summary>Draws <paramref name="from"/> through a pass into <paramref name="into"/> (the window when null), <paramref name="width"/> × <paramref name="height"/>.</summary>
    private static void Pass(RenderTexture2D from, RenderTexture2D? into, Shader shader, int width, int height)
    {
        if (into is { } target)
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
        }

        // Render textures are stored upside down: drawing one back needs a negative source height.
        var flipped = new Rectangle(0, 0, from.Texture.Width, -from.Texture.Height);
        Raylib.BeginShaderMode(shader);
        Raylib.DrawTexturePro(from.Texture, flipped, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        if (into != null)
        {
            Raylib.EndTextureMode();
        }
    }

    private static void SetParameters(Shader shader, ThermalParameters p, int width, int height)
    {
        Set(shader, "_Rnd", new Vector4(p.Random1, p.Random2, 0, 0), ShaderUniformDataType.Vec4);
        Set(shader, "_Dimensions", new Vector4(p.DimensionsX, p.DimensionsY, 0, 0), ShaderUniformDataType.Vec4);
        Set(shader, "_HotLight", p.HotLight, ShaderUniformDataType.Float);
        Set(shader, "_BlurAmount", p.BlurAmount, ShaderUniformDataType.Float);
        Set(shader, "_Resolution", new Vector2(width, height), ShaderUniformDataType.Vec2);
    }

    private static void Set<T>(Shader shader, string name, T value, ShaderUniformDataType type)
        where T : unmanaged
    {
        var location = Raylib.GetShaderLocation(shader, name);
        if (location >= 0)
        {
            Raylib.SetShaderValue(shader, location, value, type);
        }
    }
}
