using System.Numerics;
using Raylib_cs;
using Wraithwatch.Engine.Platform;
using EngineRenderTexture = Wraithwatch.Engine.Platform.RenderTexture;
using Material = Wraithwatch.Engine.Platform.Material;
using Rectangle = Raylib_cs.Rectangle;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>
/// Render targets and material passes on Raylib. A material's pass i is the fragment shader
/// "resources/SHADER.passI.fs", compiled when first used; its float and vector parameters become
/// uniforms of the same names, and "_Resolution" is the target's size.
/// </summary>
public sealed class RaylibGraphics(string resourceRoot, IDebugLog log) : IGraphics, IDisposable
{
    private readonly Dictionary<(string Shader, int Pass), Shader?> shaders = [];
    private readonly Dictionary<(uint Shader, string Name), int> locations = [];

    /// <summary>The window's back buffer as a blit destination.</summary>
    public Target Screen { get; } = new(0, 0, screen: true);

    /// <summary>How many shaders have been compiled (none before the first material is drawn).</summary>
    internal int ShadersLoaded => shaders.Values.Count(s => s != null);

    /// <summary>A target for an image effect's passes: colour only, since a pass draws one flat picture and never tests depth.</summary>
    public EngineRenderTexture CreateRenderTexture(int width, int height) => new Target(width, height, screen: false, depth: false);

    /// <summary>A target the camera's image and the 3D view are drawn into, with a depth buffer for the 3D view.</summary>
    internal Target CreateSceneTarget(int width, int height) => new(width, height, screen: false);

    public void Blit(EngineRenderTexture source, EngineRenderTexture destination, Material? material, int pass)
    {
        if (source is not Target src || destination is not Target dst || src.Texture is not { } srcTex)
        {
            return;
        }

        var w = dst.IsScreen ? Raylib.GetRenderWidth() : dst.Width;
        var h = dst.IsScreen ? Raylib.GetRenderHeight() : dst.Height;
        if (!dst.IsScreen)
        {
            Raylib.BeginTextureMode(dst.Ensure());
        }

        var shader = material == null ? null : ShaderFor(material, pass);
        if (shader is { } sh)
        {
            // The material's own dictionaries enumerate without allocating; through the interface they would not.
            if (material!.Floats is Dictionary<string, float> floats)
            {
                foreach (var (name, value) in floats)
                {
                    Raylib.SetShaderValue(sh, Location(sh, name), value, ShaderUniformDataType.Float);
                }
            }

            if (material.Vectors is Dictionary<string, Vector4> vectors)
            {
                foreach (var (name, value) in vectors)
                {
                    Raylib.SetShaderValue(sh, Location(sh, name), value, ShaderUniformDataType.Vec4);
                }
            }

            Raylib.SetShaderValue(sh, Location(sh, "_Resolution"), new Vector2(w, h), ShaderUniformDataType.Vec2);
            Raylib.BeginShaderMode(sh);
        }

        // A render texture is stored upside down: draw it back with a negative source height.
        var from = new Rectangle(0, 0, srcTex.Texture.Width, -srcTex.Texture.Height);
        Raylib.DrawTexturePro(srcTex.Texture, from, new Rectangle(0, 0, w, h), Vector2.Zero, 0, Color.White);
        if (shader != null)
        {
            Raylib.EndShaderMode();
        }

        if (!dst.IsScreen)
        {
            Raylib.EndTextureMode();
        }
    }

    public void Dispose()
    {
        foreach (var s in shaders.Values)
        {
            if (s is { } shader)
            {
                Raylib.UnloadShader(shader);
            }
        }

        shaders.Clear();
    }

    private int Location(Shader shader, string name)
    {
        if (!locations.TryGetValue((shader.Id, name), out var loc))
        {
            loc = Raylib.GetShaderLocation(shader, name);
            locations[(shader.Id, name)] = loc;
        }

        return loc;
    }

    private Shader? ShaderFor(Material material, int pass)
    {
        if (shaders.TryGetValue((material.Shader, pass), out var known))
        {
            return known;
        }

        var key = $"{material.Shader}.pass{pass}";
        Shader? result = null;
        var file = Path.Combine(resourceRoot, key.Replace('/', Path.DirectorySeparatorChar) + ".fs");
        if (File.Exists(file))
        {
            var s = Raylib.LoadShaderFromMemory(null, File.ReadAllText(file));
            if (Raylib.IsShaderValid(s) && s.Id != Rlgl.GetShaderIdDefault())
            {
                result = s;
            }
        }

        if (result == null)
        {
            log.Log($"Shader \"{key}\" could not be compiled from {file}; the pass draws unchanged.");
        }

        shaders[(material.Shader, pass)] = result;
        return result;
    }

    /// <summary>A render target; its GPU texture is made when first drawn into.</summary>
    public sealed class Target(int width, int height, bool screen, bool depth = true) : EngineRenderTexture(width, height)
    {
        public bool IsScreen { get; } = screen;

        public RenderTexture2D? Texture { get; private set; }

        public RenderTexture2D Ensure()
        {
            if (Texture is { } t)
            {
                return t;
            }

            var rt = Load(Width, Height, depth);
            Texture = rt;
            return rt;
        }

        /// <summary>
        /// A render texture as the passes read it: filtered between texels, and clamped at its
        /// edges so a tap past an edge reads the edge rather than the far side (the hardware does
        /// that cheaper than a clamp in every tap of a shader). Without <paramref name="depth"/> it
        /// has no depth buffer (in software GL as large as the colour one, and cleared with it).
        /// </summary>
        public static RenderTexture2D Load(int width, int height, bool depth = true)
        {
            var rt = depth ? Raylib.LoadRenderTexture(width, height) : ColourOnly(width, height);
            Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
            return rt;
        }

        private static unsafe RenderTexture2D ColourOnly(int width, int height)
        {
            var fbo = Rlgl.LoadFramebuffer();
            var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
            Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.FramebufferComplete(fbo);
            return new RenderTexture2D
            {
                Id = fbo,
                Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            };
        }

        public void Release()
        {
            if (Texture is { } t)
            {
                Raylib.UnloadRenderTexture(t);
                Texture = null;
            }
        }
    }
}
