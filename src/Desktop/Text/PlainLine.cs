namespace Wraithwatch.Desktop.Text;

/// <summary>
/// A text of one plain line (no break, tab or control character, no surrogate), measured and
/// sized as <see cref="TextLayout"/> would lay it out, without making a layout: the renderer
/// draws such a label straight from its characters, so one whose text changes every frame (a
/// frequency, a count) allocates nothing.
/// </summary>
internal static class PlainLine
{
    /// <summary>How far a line may pass its box and still fit it (as <see cref="TextLayout"/> allows).</summary>
    private const float Tolerance = 0.01f;

    /// <summary>Whether each character stands for itself on one line: none below a space, no delete or C1 control, no surrogate.</summary>
    public static bool IsPlain(string text)
    {
        foreach (var c in text)
        {
            if (c < ' ' || c is >= '\u007F' and <= '\u009F' || char.IsSurrogate(c))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The line's width without its trailing spaces, as the layout measures a line.</summary>
    public static float Width(string text, int size, IGlyphMetrics metrics)
    {
        float pen = 0;
        float width = 0;
        foreach (var c in text)
        {
            float advance = metrics.Advance(c, size);
            pen += advance;
            if (!LineBreakRules.IsSpace(c) && advance > 0)
            {
                width = pen;
            }
        }

        return width;
    }

    /// <summary>
    /// The whole-pixel size the layout would draw the plain line at in a box of
    /// <paramref name="boxWidth"/> × <paramref name="boxHeight"/>, or 0 when the layout would
    /// not keep it one line (wrapping that must break it, or best fit that finds no size for one
    /// line while a smaller size with two lines might fit).
    /// </summary>
    public static int Size(string text, float sizePx, float boxWidth, float boxHeight, bool wrap, bool bestFit, float minSizePx, IGlyphMetrics metrics)
    {
        int size = Math.Max(1, (int)MathF.Round(sizePx));
        if (Fits(text, size, boxWidth, boxHeight, metrics))
        {
            return size;
        }

        var fitsWidth = Width(text, size, metrics) <= boxWidth + Tolerance;
        int min = Math.Clamp((int)MathF.Round(minSizePx), 1, size);
        if (!bestFit || min == size)
        {
            // At its own size: unwrapped it overflows as one line; wrapped, it stays one line only if it is narrow enough.
            return !wrap || fitsWidth ? size : 0;
        }

        // Width and height grow with the size, so the sizes that fit one line are all those up
        // to the largest: the layout's search over the same sizes finds that one too.
        int best = 0;
        int lo = min;
        int hi = size - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            if (Fits(text, mid, boxWidth, boxHeight, metrics))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        if (best == 0)
        {
            return 0;
        }

        // Wrapped, a larger size breaks the line in two: the answer holds only if two lines
        // never fit the box's height at any larger size.
        return wrap && 2 * metrics.LineHeight(best + 1) <= boxHeight + Tolerance ? 0 : best;
    }

    private static bool Fits(string text, int size, float boxWidth, float boxHeight, IGlyphMetrics metrics) =>
        metrics.LineHeight(size) <= boxHeight + Tolerance && Width(text, size, metrics) <= boxWidth + Tolerance;
}
