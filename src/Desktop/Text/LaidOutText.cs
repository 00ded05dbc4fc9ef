namespace Wraithwatch.Desktop.Text;

/// <summary>A text broken into lines and positioned in a box; positions are relative to the box.</summary>
public sealed class LaidOutText
{
    internal LaidOutText(int sizePx, float width, float height, bool fits, TextLine[] lines, PlacedGlyph[] glyphs)
    {
        SizePx = sizePx;
        Width = width;
        Height = height;
        Fits = fits;
        Lines = lines;
        GlyphArray = glyphs;
    }

    /// <summary>The em size used, after best fit.</summary>
    public int SizePx { get; }

    /// <summary>The width of the widest line.</summary>
    public float Width { get; }

    /// <summary>The height of all lines (line count × line height).</summary>
    public float Height { get; }

    /// <summary>Whether the text fits the box it was laid out in.</summary>
    public bool Fits { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The visible characters (whitespace and control characters are left out).</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs => GlyphArray;

    /// <summary>The glyphs as an array, for drawing without an enumerator.</summary>
    internal PlacedGlyph[] GlyphArray { get; }
}
