using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wraithwatch.Desktop.Text;

/// <summary>
/// Glyph pictures packed into 1020×510 texture pages (white, with the glyph's coverage as
/// alpha, so a tint colours it), rasterised by raylib's TrueType rasteriser the first time a
/// glyph is drawn and uploaded into its page. Pages are added as they fill up. A page is RGBA
/// and its sides are not powers of two, as most pictures are: software GL then draws text with
/// the pictures' program instead of compiling one of its own. Needs a window (a GL context)
/// from the first glyph on.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    /// <summary>A page's width, in texels.</summary>
    public const int PageWidth = 1020;

    /// <summary>A page's height, in texels: 2 MB a page, as large as a glyph drawn can be.</summary>
    public const int PageHeight = 510;

    // Transparent texels between glyphs keep bilinear sampling of rotated text from reaching
    // into a neighbour.
    private const int Padding = 1;

    private readonly List<Texture2D> pages = [];
    private readonly Dictionary<GlyphKey, DrawableGlyph?> glyphs = [];
    private readonly Action<string> log;
    private byte[] upload = new byte[64 * 64 * 4];
    private int shelfX = Padding;
    private int shelfY = Padding;
    private int shelfHeight;

    public GlyphAtlas(Action<string> log)
    {
        this.log = log;
    }

    /// <summary>How many texture pages exist.</summary>
    public int PageCount => pages.Count;

    /// <summary>How many glyphs have been rasterised (blank ones included).</summary>
    public int GlyphCount => glyphs.Count;

    /// <summary>The picture of a glyph of <paramref name="face"/>, rasterised on first use.</summary>
    public bool TryGet(FontFace face, int fontSlot, int codepoint, int pixelHeight, out DrawableGlyph glyph)
    {
        var key = new GlyphKey(fontSlot, codepoint, pixelHeight);
        if (!glyphs.TryGetValue(key, out var entry))
        {
            entry = Rasterize(face, codepoint, pixelHeight);
            glyphs.Add(key, entry);
        }

        glyph = entry.GetValueOrDefault();
        return entry.HasValue;
    }

    public void Dispose()
    {
        // After the window has closed the GL context is gone and so are the textures.
        if (Raylib.IsWindowReady())
        {
            foreach (var page in pages)
            {
                Raylib.UnloadTexture(page);
            }
        }

        pages.Clear();
        glyphs.Clear();
    }

    private unsafe DrawableGlyph? Rasterize(FontFace face, int codepoint, int pixelHeight)
    {
        if (!face.TryGetData(out var font, out var problem))
        {
            if (problem != null)
            {
                log(problem);
            }

            return null;
        }

        int wanted = codepoint;
        GlyphInfo* info = Raylib.LoadFontData(font.Pointer, font.Length, pixelHeight, &wanted, 1, FontType.Default);
        if (info == null)
        {
            return null;
        }

        try
        {
            var image = info->Image;
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            {
                return null;
            }

            // raylib measures the glyph's top from the line top at the font's ascent,
            // truncated to a whole pixel; take that back off to measure from the baseline.
            float scale = pixelHeight / (float)(face.Ascender - face.Descender);
            int ascent = (int)(face.Ascender * scale);
            var source = Place(image.Width, image.Height, codepoint, out var texture);
            if (source is null)
            {
                return null;
            }

            Upload(texture, source.Value, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height));
            return new DrawableGlyph(texture, source.Value, info->OffsetX, info->OffsetY - ascent, 1);
        }
        finally
        {
            Raylib.UnloadFontData(info, 1);
        }
    }

    private Rectangle? Place(int width, int height, int codepoint, out Texture2D texture)
    {
        texture = default;
        if (width + (2 * Padding) > PageWidth || height + (2 * Padding) > PageHeight)
        {
            log($"text: glyph U+{codepoint:X4} is too large for the glyph atlas; not drawn");
            return null;
        }

        if (shelfX + width + Padding > PageWidth)
        {
            shelfX = Padding;
            shelfY += shelfHeight + Padding;
            shelfHeight = 0;
        }

        if (pages.Count == 0 || shelfY + height + Padding > PageHeight)
        {
            pages.Add(CreatePage());
            shelfX = Padding;
            shelfY = Padding;
            shelfHeight = 0;
        }

        var rect = new Rectangle(shelfX, shelfY, width, height);
        shelfX += width + Padding;
        shelfHeight = Math.Max(shelfHeight, height);
        texture = pages[^1];
        return rect;
    }

    private void Upload(Texture2D texture, Rectangle rect, ReadOnlySpan<byte> coverage)
    {
        int needed = coverage.Length * 4;
        if (upload.Length < needed)
        {
            upload = new byte[Math.Max(needed, upload.Length * 2)];
        }

        for (int i = 0; i < coverage.Length; i++)
        {
            upload[4 * i] = 255;
            upload[(4 * i) + 1] = 255;
            upload[(4 * i) + 2] = 255;
            upload[(4 * i) + 3] = coverage[i];
        }

        Raylib.UpdateTextureRec(texture, rect, new ReadOnlySpan<byte>(upload, 0, needed));
    }

    private static unsafe Texture2D CreatePage()
    {
        // White with zero alpha, so that filtering at a glyph's edge fades it rather than darkening
        // it.
        // The blank page is made in native memory and freed at once: as a managed array it would
        // stay on the large-object heap until the next full collection.
        const int size = PageWidth * PageHeight * 4;
        var data = (byte*)NativeMemory.Alloc(size);
        try
        {
            new Span<uint>(data, size / 4).Fill(BitConverter.IsLittleEndian ? 0x00FFFFFFu : 0xFFFFFF00u);
            var image = new Image { Data = data, Width = PageWidth, Height = PageHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }
}
