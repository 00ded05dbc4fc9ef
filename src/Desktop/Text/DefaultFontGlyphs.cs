using Raylib_cs;

namespace Wraithwatch.Desktop.Text;

/// <summary>
/// raylib's built-in bitmap font, for a system with no usable font file: ASCII only (other
/// characters show as '?'), scaled from its 10-pixel design, so blocky. It lives in the window's
/// GL context, so without a window it measures nothing.
/// </summary>
internal sealed class DefaultFontGlyphs : IGlyphSource
{
    private Font font;

    public unsafe float Advance(int codepoint, int sizePx)
    {
        if (!Ready())
        {
            return 0;
        }

        int index = Raylib.GetGlyphIndex(font, codepoint);
        int advance = font.Glyphs[index].AdvanceX;
        float width = advance == 0 ? font.Recs[index].Width : advance;

        // The spacing raylib's own DrawText uses with this font.
        return (width * sizePx / font.BaseSize) + MathF.Floor(sizePx / 10f);
    }

    public float LineHeight(int sizePx) => sizePx;

    public float Ascent(int sizePx) => sizePx;

    public unsafe bool TryGetGlyph(int codepoint, int sizePx, out DrawableGlyph glyph)
    {
        glyph = default;
        if (!Ready())
        {
            return false;
        }

        int index = Raylib.GetGlyphIndex(font, codepoint);
        float scale = sizePx / (float)font.BaseSize;
        var info = font.Glyphs[index];
        glyph = new DrawableGlyph(font.Texture, font.Recs[index], info.OffsetX * scale, (info.OffsetY * scale) - sizePx, scale);
        return true;
    }

    public void Dispose()
    {
        // The built-in font belongs to raylib.
    }

    private unsafe bool Ready()
    {
        if (font.Glyphs == null && Raylib.IsWindowReady())
        {
            font = Raylib.GetFontDefault();
        }

        return font.Glyphs != null && font.BaseSize > 0;
    }
}
