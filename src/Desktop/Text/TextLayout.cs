using System.Text;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Text;

/// <summary>
/// Breaks text into lines and places it in a box, measured through <see cref="IGlyphMetrics"/>;
/// it draws nothing, so it works without a window.
/// <list type="bullet">
/// <item>'\n' always breaks a line ('\r' is ignored). With wrapping on, a line breaks at the last
/// space that keeps it inside the box width, or between two Chinese/Japanese characters (see
/// <see cref="LineBreakRules"/>); a word wider than the box is broken between characters, so
/// wrapped text never overflows sideways. The spaces at a wrap are dropped. A paragraph whose
/// Chinese/Japanese text marks its phrases (<see cref="LineBreakRules.PhraseMark"/>) breaks it only
/// at the marks; one without marks never leaves one or two such characters alone on its last line.</item>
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

    /// <summary>The most Chinese/Japanese characters a paragraph's last line may hold alone when the line before can give it one more.</summary>
    private const int WidowLetters = 2;

    private readonly IGlyphMetrics metrics;

    /// <summary>The current line's break chances and the line's width up to each; reused from line to line.</summary>
    private readonly List<(int At, float Width)> breaks = [];

    public TextLayout(IGlyphMetrics metrics)
    {
        this.metrics = metrics;
    }

    /// <summary>Lays <paramref name="text"/> out in a box of the given size.</summary>
    /// <param name="sizePx">The em size in pixels (rounded to whole pixels).</param>
    /// <param name="minSizePx">The smallest size best fit may shrink to.</param>
    public LaidOutText Lay(
        string text, float sizePx, float boxWidth, float boxHeight, TextAnchor align,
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

    private LaidOutText LayAt(string text, int size, float boxWidth, float boxHeight, TextAnchor align, bool wrap)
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
        bool phraseMarked = text.AsSpan(start, end - start).Contains((char)LineBreakRules.PhraseMark);
        int lineStart = start;
        while (true)
        {
            float width = 0;
            float contentWidth = 0;
            int previous = -1;
            int beforePrevious = -1;
            int lineEnd = end;
            int next = end;
            breaks.Clear();
            for (int i = lineStart; i < end;)
            {
                int codepoint = Decode(text, i, out int length);
                float advance = Advance(codepoint, size);
                if (previous >= 0 && LineBreakRules.CanBreakBetween(beforePrevious, previous, codepoint, phraseMarked))
                {
                    breaks.Add((i, contentWidth));
                }

                bool overflows = width + advance > maxWidth + Tolerance;
                if (overflows && i > lineStart && !LineBreakRules.IsSpace(codepoint) && advance > 0)
                {
                    if (breaks.Count > 0)
                    {
                        (lineEnd, contentWidth) = breaks[WidowFreeBreak(text, end)];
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

    /// <summary>
    /// The latest of the line's break chances, unless it would leave one or two Chinese/Japanese
    /// characters alone on the paragraph's last line (「す。」): then the latest earlier one that
    /// carries enough over.
    /// </summary>
    private int WidowFreeBreak(string text, int end)
    {
        int last = breaks.Count - 1;
        if (Letters(text, breaks[last].At, end) > WidowLetters)
        {
            return last;
        }

        for (int k = last - 1; k >= 0; k--)
        {
            if (Letters(text, breaks[k].At, end) > WidowLetters)
            {
                return k;
            }
        }

        return last;
    }

    /// <summary>
    /// The Chinese/Japanese characters from <paramref name="from"/> to <paramref name="end"/>, closing
    /// punctuation and spaces left out, counted up to one more than <see cref="WidowLetters"/>; any
    /// other character counts as that many at once, so that only a Japanese tail is ever a widow.
    /// </summary>
    private static int Letters(string text, int from, int end)
    {
        int letters = 0;
        for (int i = from; i < end;)
        {
            int codepoint = Decode(text, i, out int length);
            i += length;
            if (LineBreakRules.IsSpace(codepoint) || codepoint == '\r' || LineBreakRules.IsClosingPunctuation(codepoint))
            {
                continue;
            }

            letters += LineBreakRules.IsCjk(codepoint) ? 1 : WidowLetters + 1;
            if (letters > WidowLetters)
            {
                // Only whether it is a widow matters: a long tail is not counted to its end.
                return letters;
            }
        }

        return letters;
    }

    private void PlaceGlyphs(string text, int start, int end, int size, float x, float baseline, List<PlacedGlyph> glyphs)
    {
        float pen = x;
        for (int i = start; i < end;)
        {
            int codepoint = Decode(text, i, out int length);
            if (!Rune.IsWhiteSpace(new Rune(codepoint)) && !Rune.IsControl(new Rune(codepoint)) && codepoint != LineBreakRules.PhraseMark)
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
        LineBreakRules.PhraseMark => 0,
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

    internal static float VerticalFraction(TextAnchor align) => (int)align / 3 * 0.5f;

    internal static float HorizontalFraction(TextAnchor align) => (int)align % 3 * 0.5f;
}
