using System.Text;

namespace Wraithwatch.Desktop.Text;

/// <summary>
/// Breaks text into lines and places it in a box, measured through <see cref="IGlyphMetrics"/>;
/// it draws nothing, so it works without a window.
/// <list type="bullet">
/// <item>'\n' always breaks a line ('\r' is ignored). With wrapping on, a line breaks at the last
/// space that keeps it inside the box width, or between two Chinese/Japanese characters (see
/// <see cref="LineBreakRules"/>); a word wider than the box is broken between characters, so
/// wrapped text never overflows sideways. The spaces at a wrap are dropped.</item>
/// <item>Best fit tries whole-pixel sizes from the given size down to the minimum and keeps the
/// largest at which the text fits the box (width and height) without breaking a word; when even
/// the minimum does not fit, the text is laid out at the minimum and overflows (or breaks).</item>
/// <item>Text taller than the box overflows vertically from its anchor (an upper anchor grows down,
/// a lower one up, a middle one both ways); unwrapped text wider than the box overflows sideways
/// the same way. Nothing is clipped here.</item>
/// </list>
/// </summary>
public sealed class TextLayout
{
    private const float Tolerance = 0.01f;
    private const int TabSpaces = 4;

    private readonly IGlyphMetrics metrics;

    public TextLayout(IGlyphMetrics metrics)
    {
        this.metrics = metrics;
    }

    /// <summary>Lays <paramref name="text"/> out in a box of the given size.</summary>
    /// <param name="sizePx">The em size in pixels (rounded to whole pixels).</param>
    /// <param name="minSizePx">The smallest size best fit may shrink to.</param>
    public LaidOutText Lay(
        string text, float sizePx, float boxWidth, float boxHeight, TextAlign align,
        bool wrap = false, bool bestFit = false, float minSizePx = 1)
    {
        int size = Math.Max(1, (int)MathF.Round(sizePx));
        if (!bestFit)
        {
            return LayAt(text, size, boxWidth, boxHeight, align, wrap);
        }

        var largest = LayAt(text, size, boxWidth, boxHeight, align, wrap);
        int min = Math.Clamp((int)MathF.Round(minSizePx), 1, size);
        if (largest.Fits || min == size)
        {
            return largest;
        }

        // Text height grows with size in steps (a word moving to a new line), so search the
        // sizes for the largest one that fits rather than scaling by the overflow ratio.
        LaidOutText? best = null;
        int lo = min;
        int hi = size - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            var attempt = LayAt(text, mid, boxWidth, boxHeight, align, wrap);
            if (attempt.Fits)
            {
                best = attempt;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return best ?? LayAt(text, min, boxWidth, boxHeight, align, wrap);
    }

    private LaidOutText LayAt(string text, int size, float boxWidth, float boxHeight, TextAlign align, bool wrap)
    {
        var lines = new List<TextLine>();
        var brokeWord = false;
        int paragraphStart = 0;
        while (true)
        {
            int paragraphEnd = text.IndexOf('\n', paragraphStart);
            if (paragraphEnd < 0)
            {
                paragraphEnd = text.Length;
            }

            brokeWord |= BreakParagraph(text, paragraphStart, paragraphEnd, size, wrap ? boxWidth : float.PositiveInfinity, lines);
            if (paragraphEnd == text.Length)
            {
                break;
            }

            paragraphStart = paragraphEnd + 1;
        }

        float lineHeight = metrics.LineHeight(size);
        float ascent = metrics.Ascent(size);
        float height = lines.Count * lineHeight;
        float top = VerticalFraction(align) * (boxHeight - height);
        float horizontal = HorizontalFraction(align);
        float width = 0;
        var glyphs = new List<PlacedGlyph>(text.Length);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            width = Math.Max(width, line.Width);
            float x = horizontal * (boxWidth - line.Width);
            float baseline = top + (i * lineHeight) + ascent;
            lines[i] = line with { X = x, BaselineY = baseline };
            PlaceGlyphs(text, line.Start, line.Start + line.Length, size, x, baseline, glyphs);
        }

        // A word cut in two fits the box but reads badly ("Четырёхлист / ник"): a smaller size is better.
        bool fits = height <= boxHeight + Tolerance && width <= boxWidth + Tolerance && !brokeWord;
        return new LaidOutText(size, width, height, fits, lines.ToArray(), glyphs.ToArray());
    }

    /// <returns>Whether a word longer than the line had to be broken between characters.</returns>
    private bool BreakParagraph(string text, int start, int end, int size, float maxWidth, List<TextLine> lines)
    {
        var brokeWord = false;
        int lineStart = start;
        while (true)
        {
            float width = 0;
            float contentWidth = 0;
            int breakAt = -1;
            float widthAtBreak = 0;
            int previous = -1;
            int beforePrevious = -1;
            int lineEnd = end;
            int next = end;
            for (int i = lineStart; i < end;)
            {
                int codepoint = Decode(text, i, out int length);
                float advance = Advance(codepoint, size);
                if (previous >= 0 && LineBreakRules.CanBreakBetween(beforePrevious, previous, codepoint))
                {
                    breakAt = i;
                    widthAtBreak = contentWidth;
                }

                bool overflows = width + advance > maxWidth + Tolerance;
                if (overflows && i > lineStart && !LineBreakRules.IsSpace(codepoint) && advance > 0)
                {
                    if (breakAt > lineStart)
                    {
                        lineEnd = breakAt;
                        contentWidth = widthAtBreak;
                    }
                    else
                    {
                        // A word longer than the line: break it where it overflows.
                        lineEnd = i;
                        brokeWord = true;
                    }

                    next = lineEnd;
                    break;
                }

                width += advance;
                if (!LineBreakRules.IsSpace(codepoint) && advance > 0)
                {
                    contentWidth = width;
                }

                if (codepoint != '\r')
                {
                    beforePrevious = previous;
                    previous = codepoint;
                }

                i += length;
            }

            lines.Add(new TextLine(lineStart, TrimEnd(text, lineStart, lineEnd), contentWidth, 0, 0));
            if (next >= end)
            {
                return brokeWord;
            }

            lineStart = next;
            while (lineStart < end && LineBreakRules.IsSpace(text[lineStart]))
            {
                lineStart++;
            }

            if (lineStart >= end)
            {
                return brokeWord;
            }
        }
    }

    private void PlaceGlyphs(string text, int start, int end, int size, float x, float baseline, List<PlacedGlyph> glyphs)
    {
        float pen = x;
        for (int i = start; i < end;)
        {
            int codepoint = Decode(text, i, out int length);
            if (!Rune.IsWhiteSpace(new Rune(codepoint)) && !Rune.IsControl(new Rune(codepoint)))
            {
                glyphs.Add(new PlacedGlyph(codepoint, pen, baseline));
            }

            pen += Advance(codepoint, size);
            i += length;
        }
    }

    private float Advance(int codepoint, int size) => codepoint switch
    {
        '\t' => TabSpaces * metrics.Advance(' ', size),
        < 0x20 => 0,
        _ => metrics.Advance(codepoint, size),
    };

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && (LineBreakRules.IsSpace(text[end - 1]) || text[end - 1] == '\r'))
        {
            end--;
        }

        return end - start;
    }

    private static int Decode(string text, int index, out int length)
    {
        if (Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out length) != System.Buffers.OperationStatus.Done)
        {
            // A lone surrogate: show the replacement character rather than fail.
            length = 1;
            return 0xFFFD;
        }

        return rune.Value;
    }

    private static float VerticalFraction(TextAlign align) => (int)align / 3 * 0.5f;

    private static float HorizontalFraction(TextAlign align) => (int)align % 3 * 0.5f;
}
