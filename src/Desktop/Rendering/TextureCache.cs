using System.Numerics;
using Raylib_cs;
using Wraithwatch.Desktop.Files;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>
/// GPU textures for sprites (loaded when first drawn) and for live pictures (updated when they
/// change). A sprite's picture is decoded and its mipmaps are made on the CPU, on the thread pool
/// when it was announced with <see cref="Prefetch"/>: the render thread only uploads it. (Letting
/// the GL make the mipmaps cost the first picture of each kind ~100 ms in software GL.) A picture
/// drawn at least half its own size gets no mip chain (bilinear filtering shows it as well, in
/// three quarters of the memory): the size it is drawn at comes with its first use. Live
/// pictures are uploaded at most one a frame, so that no frame pays for two, and a large one
/// (a camera picture) in two halves over two frames, shown once both are in.
/// <para>Outside a scene's first frame and a screenshot (<see cref="Patient"/>), a frame never
/// waits for a picture: one not decoded yet is started on the thread pool and drawn by a later
/// frame, and new pictures are uploaded up to <see cref="UploadBudget"/> bytes a frame, so the
/// first opening of a screen full of pictures (a ritual grid) costs no long frame. Pictures not
/// drawn in the last frame (those of closed screens) are kept up to <see cref="ClosedBudget"/>
/// bytes of texture memory; past it, the longest unseen are released, to be decoded again when
/// they are shown again.</para>
/// </summary>
public sealed class TextureCache(IDebugLog log) : IDisposable
{
    /// <summary>Bytes of new pictures a frame uploads, unless it is patient: about two ritual tiles with their mip chains.</summary>
    public const long UploadBudget = 1L << 20;

    /// <summary>Live pictures of more bytes than this are uploaded in two halves, over two frames, so that no frame pays for a whole one.</summary>
    public const int SplitUploadBytes = 256 * 1024;

    /// <summary>Bytes of texture memory kept for pictures not drawn in the last frame.</summary>
    public const long ClosedBudget = 16L << 20;

    /// <summary>How often, in frames, the pictures of closed screens are counted against their budget.</summary>
    private const int TrimEvery = 30;

    private readonly Dictionary<string, Texture2D?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (long Bytes, long LastDrawn)> use = new(StringComparer.Ordinal);
    private long uploadedBytes;
    private readonly Dictionary<string, Task<Raylib_cs.Image?>> decoding = new(StringComparer.Ordinal);
    private readonly Dictionary<ITextureSource, Live> live = [];
    private long frame;
    private long uploadedInFrame = -1;

    /// <summary>Whether a frame waits for the pictures it draws (a scene's first frame, a screenshot); otherwise it draws without those not ready yet.</summary>
    public bool Patient { get; set; } = true;

    /// <summary>Bytes of texture memory the sprites hold, drawn lately or not.</summary>
    public long SpriteBytes { get; private set; }

    /// <summary>How many textures have been made (pictures and live ones), none before the first frame is drawn.</summary>
    internal int TexturesMade => sprites.Count + live.Count;

    /// <summary>How many pictures are being decoded, not yet uploaded.</summary>
    internal int PicturesDecoding => decoding.Count;

    /// <summary>Starts a new frame: it may upload one new live picture and <see cref="UploadBudget"/> bytes of new sprites.</summary>
    public void BeginFrame()
    {
        frame++;
        uploadedBytes = 0;
        if (frame % TrimEvery == 0)
        {
            ReleaseUnseen(ClosedBudget);
        }
    }

    /// <summary>
    /// Releases the pictures not drawn in the last frame, the longest unseen first, until those
    /// left hold at most <paramref name="budget"/> bytes.
    /// </summary>
    public void ReleaseUnseen(long budget)
    {
        long unseen = 0;
        foreach (var (_, (bytes, lastDrawn)) in use)
        {
            unseen += lastDrawn < frame - 1 ? bytes : 0;
        }

        while (unseen > budget)
        {
            string? oldest = null;
            var oldestFrame = long.MaxValue;
            foreach (var (file, (_, lastDrawn)) in use)
            {
                if (lastDrawn < oldestFrame)
                {
                    (oldest, oldestFrame) = (file, lastDrawn);
                }
            }

            if (oldest == null || oldestFrame >= frame - 1)
            {
                return;
            }

            unseen -= use[oldest].Bytes;
            SpriteBytes -= use[oldest].Bytes;
            use.Remove(oldest);
            if (sprites.Remove(oldest, out var tex) && tex is { } t)
            {
                Raylib.UnloadTexture(t);
            }
        }
    }

    /// <summary>
    /// The sprite's texture, or null when its file cannot be loaded (logged once).
    /// <paramref name="drawn"/> is the size in pixels it is drawn at, when known.
    /// </summary>
    public Texture2D? Get(Sprite sprite, Vector2 drawn = default)
    {
        if (sprites.TryGetValue(sprite.File, out var known))
        {
            if (known != null && use.TryGetValue(sprite.File, out var u))
            {
                use[sprite.File] = u with { LastDrawn = frame };
            }

            return known;
        }

        Raylib_cs.Image? decoded;
        if (decoding.TryGetValue(sprite.File, out var pending))
        {
            // Not ready, or this frame has uploaded its share: a later frame shows it.
            if (!Patient && (!pending.IsCompleted || uploadedBytes >= UploadBudget))
            {
                return null;
            }

            decoding.Remove(sprite.File);
            decoded = pending.Result;
        }
        else if (Patient)
        {
            decoded = Decode(sprite.File, drawn);
        }
        else
        {
            Prefetch(sprite, drawn);
            return null;
        }

        Texture2D? tex = null;
        if (decoded is { } image)
        {
            var t = Raylib.LoadTextureFromImage(image);
            var bytes = (long)image.Width * image.Height * 4 * (image.Mipmaps > 1 ? 4 : 3) / 3;
            Raylib.UnloadImage(image);
            if (Raylib.IsTextureValid(t))
            {
                Raylib.SetTextureFilter(t, t.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
                tex = t;
                uploadedBytes += bytes;
                SpriteBytes += bytes;
                use[sprite.File] = (bytes, frame);
            }
        }

        if (tex == null)
        {
            log.Log($"Picture \"{sprite.Path}\" could not be loaded from {sprite.File}.");
        }

        sprites[sprite.File] = tex;
        return tex;
    }

    /// <summary>
    /// Starts decoding the sprite's picture on the thread pool, for a frame that will draw it
    /// soon at <paramref name="drawn"/> pixels (when known).
    /// </summary>
    public void Prefetch(Sprite sprite, Vector2 drawn = default)
    {
        if (!sprites.ContainsKey(sprite.File) && !decoding.ContainsKey(sprite.File))
        {
            var file = sprite.File;
            decoding[file] = Task.Run(() => Decode(file, drawn));
        }
    }

    /// <summary>
    /// Whether a picture of <paramref name="width"/> × <paramref name="height"/> drawn at
    /// <paramref name="drawn"/> pixels needs a mip chain: when it is shrunk to less than half its
    /// size, or when the size it is drawn at is not known.
    /// </summary>
    public static bool NeedsMipmaps(int width, int height, Vector2 drawn) =>
        drawn.X <= 0 || drawn.Y <= 0 || drawn.X * 2 < width || drawn.Y * 2 < height;

    /// <summary>The picture, with its mipmap chain when it needs one, or null when the file is missing or not a picture.</summary>
    private static Raylib_cs.Image? Decode(string file, Vector2 drawn)
    {
        if (NativeFiles.ReadImage(file) is not { } image)
        {
            return null;
        }

        if (NeedsMipmaps(image.Width, image.Height, drawn))
        {
            Raylib.ImageMipmaps(ref image);
        }

        return image;
    }

    /// <summary>The live picture's texture, brought up to date; null until it has a picture.</summary>
    public Texture2D? Get(ITextureSource source)
    {
        if (!live.TryGetValue(source, out var entry))
        {
            entry = new Live();
            live[source] = entry;
        }

        if (uploadedInFrame == frame)
        {
            // One upload a frame: another live picture's new frame waits for the next one.
            return entry.Texture;
        }

        if (entry.Pending != 0 && entry.Spare is { } half)
        {
            // The rest of a large picture whose top half the last upload put in.
            var top = half.Height / 2;
            var row = half.Width * 3;
            Raylib.UpdateTextureRec(half, new Rectangle(0, top, half.Width, half.Height - top), new ReadOnlySpan<byte>(entry.Pixels, top * row, (half.Height - top) * row));
            (entry.Texture, entry.Spare) = (half, entry.Texture);
            entry.Version = entry.Pending;
            entry.Pending = 0;
            uploadedInFrame = frame;
            return entry.Texture;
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

        if (entry.Texture is not { } shown || shown.Width != w || shown.Height != h)
        {
            // Both textures start as the picture itself: made from its pixels as they are,
            // without a blank picture to convert and upload first.
            Release(entry);
            entry.Texture = NewLiveTexture(w, h, entry.Pixels);
            entry.Spare = NewLiveTexture(w, h, entry.Pixels);
            entry.Version = version;
            uploadedInFrame = frame;
        }

        if (version != entry.Version && entry.Spare is { } next && w * h * 3 > SplitUploadBytes)
        {
            // A large picture goes in over two frames: its top half now, the rest with the next
            // frame's upload, the last picture shown until then.
            Raylib.UpdateTextureRec(next, new Rectangle(0, 0, w, h / 2), new ReadOnlySpan<byte>(entry.Pixels, 0, h / 2 * w * 3));
            entry.Pending = version;
            uploadedInFrame = frame;
        }
        else if (version != entry.Version && entry.Spare is { } spare)
        {
            // Two textures in turn: the new picture goes into the one the frame in flight does
            // not read, so the upload never waits for the rasteriser to finish with it.
            Raylib.UpdateTexture(spare, entry.Pixels);
            (entry.Texture, entry.Spare) = (spare, entry.Texture);
            entry.Version = version;
            uploadedInFrame = frame;
        }

        return entry.Texture;
    }

    /// <summary>
    /// A texture of the first <paramref name="w"/> × <paramref name="h"/> RGB pixels of
    /// <paramref name="rgb"/>. It holds RGBA texels (GL keeps RGB ones in four bytes too), so that
    /// software GL samples it with the pictures' program rather than compiling one of its own;
    /// its format says RGB, so that it is given RGB pixels now and at every update, and GL fills
    /// in the alpha.
    /// </summary>
    private static unsafe Texture2D NewLiveTexture(int w, int h, byte[] rgb)
    {
        fixed (byte* data = rgb)
        {
            // Raylib only reads the picture it is lent here; the array stays ours.
            var id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
            var tex = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8 };
            if (id != 0)
            {
                Rlgl.UpdateTexture(id, 0, 0, w, h, PixelFormat.UncompressedR8G8B8, data);
                Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            }

            return tex;
        }
    }

    private static void Release(Live entry)
    {
        if (entry.Texture is { } shown)
        {
            Raylib.UnloadTexture(shown);
        }

        if (entry.Spare is { } spare)
        {
            Raylib.UnloadTexture(spare);
        }

        entry.Texture = null;
        entry.Spare = null;
        entry.Pending = 0;
    }

    public void Dispose()
    {
        foreach (var pending in decoding.Values)
        {
            if (pending.Result is { } image)
            {
                Raylib.UnloadImage(image);
            }
        }

        decoding.Clear();
        foreach (var t in sprites.Values)
        {
            if (t is { } tex)
            {
                Raylib.UnloadTexture(tex);
            }
        }

        foreach (var e in live.Values)
        {
            Release(e);
        }

        sprites.Clear();
        use.Clear();
        SpriteBytes = 0;
        live.Clear();
    }

    private sealed class Live
    {
        public byte[] Pixels = [];

        public int Version;

        public Texture2D? Texture;

        public Texture2D? Spare;

        /// <summary>The version of a large picture whose top half is in <see cref="Spare"/> and whose rest is still to go; 0 when none.</summary>
        public int Pending;
    }
}
