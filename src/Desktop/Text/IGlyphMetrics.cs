namespace Wraithwatch.Desktop.Text;

/// <summary>
/// What <see cref="TextLayout"/> needs to know about a font, in pixels at a whole-pixel em size.
/// </summary>
public interface IGlyphMetrics
{
    /// <summary>How far the pen moves after drawing the code point.</summary>
    float Advance(int codepoint, int sizePx);

    /// <summary>The distance between the baselines of two lines.</summary>
    float LineHeight(int sizePx);

    /// <summary>The distance from the top of a line to its baseline.</summary>
    float Ascent(int sizePx);
}
