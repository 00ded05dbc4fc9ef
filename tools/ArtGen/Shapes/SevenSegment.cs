namespace Wraithwatch.Tools.ArtGen.Shapes;

/// <summary>
/// Digits in the style of an instrument's segment display, built from rounded strokes, for the
/// bearing labels on the radar's rim.
/// </summary>
public static class SevenSegment
{
    // Segments a..g per digit, in the usual order: top, top-right, bottom-right, bottom,
    // bottom-left, top-left, middle.
    private static readonly string[] Lit =
    [
        "abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg",
    ];

    /// <summary>The strokes of a number centred on (cx, cy), digits Height pixels tall.</summary>
    public static IShape Text(string digits, float cx, float cy, float height, float stroke)
    {
        var width = height * 0.5f;
        var gap = height * 0.28f;

        // A "1" is only its right-hand strokes, so it takes little width of its own, as on real displays.
        float Advance(char c) => c == '1' ? width * 0.3f : width;
        var total = digits.Sum(Advance) + ((digits.Length - 1) * gap);
        var parts = new List<IShape>();
        var left = cx - (total / 2f);
        foreach (var c in digits)
        {
            var advance = Advance(c);
            parts.AddRange(Digit(c - '0', left + advance - width, cy - (height / 2f), width, height, stroke));
            left += advance + gap;
        }

        return new Union([.. parts]);
    }

    private static IEnumerable<IShape> Digit(int digit, float x, float y, float w, float h, float stroke)
    {
        var mid = y + (h / 2f);
        var bottom = y + h;
        var right = x + w;
        var inset = stroke * 0.9f;
        foreach (var segment in Lit[digit])
        {
            yield return segment switch
            {
                'a' => new Segment(x + inset, y, right - inset, y, stroke),
                'b' => new Segment(right, y + inset, right, mid - inset, stroke),
                'c' => new Segment(right, mid + inset, right, bottom - inset, stroke),
                'd' => new Segment(x + inset, bottom, right - inset, bottom, stroke),
                'e' => new Segment(x, mid + inset, x, bottom - inset, stroke),
                'f' => new Segment(x, y + inset, x, mid - inset, stroke),
                _ => new Segment(x + inset, mid, right - inset, mid, stroke),
            };
        }
    }
}
