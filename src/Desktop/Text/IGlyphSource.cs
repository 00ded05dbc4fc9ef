namespace Wraithwatch.Desktop.Text;

/// <summary>Measures glyphs and supplies their pictures, rasterising on first use.</summary>
internal interface IGlyphSource : IGlyphMetrics, IDisposable
{
    /// <summary>The glyph's picture; false for a glyph with nothing to draw.</summary>
    bool TryGetGlyph(int codepoint, int sizePx, out DrawableGlyph glyph);
}
