using Raylib_cs;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>GPU textures for sprites (loaded when first drawn) and for live pictures (updated when they change).</summary>
public sealed class TextureCache(IDebugLog log) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<ITextureSource, Live> live = [];

    /// <summary>The sprite's texture, or null when its file cannot be loaded (logged once).</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (sprites.TryGetValue(sprite.File, out var known))
        {
            return known;
        }

        Texture2D? tex = null;
        if (File.Exists(sprite.File))
        {
            var t = Raylib.LoadTexture(sprite.File);
            if (Raylib.IsTextureValid(t))
            {
                Raylib.GenTextureMipmaps(ref t);
                Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
                tex = t;
            }
        }

        if (tex == null)
        {
            log.Log($"Picture \"{sprite.Path}\" could not be loaded from {sprite.File}.");
        }

        sprites[sprite.File] = tex;
        return tex;
    }

    /// <summary>The live picture's texture, brought up to date; null until it has a picture.</summary>
    public Texture2D? Get(ITextureSource source)
    {
        if (!live.TryGetValue(source, out var entry))
        {
            entry = new Live();
            live[source] = entry;
        }

        var version = source.ReadPixels(ref entry.Pixels, entry.Version);
        if (version == 0)
        {
            return null;
        }

        var w = source.Width;
        var h = source.Height;
        if (entry.Pixels.Length < w * h * 3)
        {
            return entry.Texture;
        }

        if (entry.Texture is not { } tex || tex.Width != w || tex.Height != h)
        {
            if (entry.Texture is { } old)
            {
                Raylib.UnloadTexture(old);
            }

            var img = Raylib.GenImageColor(w, h, Color.Black);
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8);
            tex = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            entry.Texture = tex;
            entry.Version = 0;
        }

        if (version != entry.Version)
        {
            Raylib.UpdateTexture(tex, entry.Pixels);
            entry.Version = version;
        }

        return tex;
    }

    public void Dispose()
    {
        foreach (var t in sprites.Values)
        {
            if (t is { } tex)
            {
                Raylib.UnloadTexture(tex);
            }
        }

        foreach (var e in live.Values)
        {
            if (e.Texture is { } tex)
            {
                Raylib.UnloadTexture(tex);
            }
        }

        sprites.Clear();
        live.Clear();
    }

    private sealed class Live
    {
        public byte[] Pixels = [];

        public int Version;

        public Texture2D? Texture;
    }
}
