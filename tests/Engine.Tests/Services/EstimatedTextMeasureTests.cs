/*
 * Checks the estimated height of a text by turning it back into a line count. A table covers the
 * breaking rules, and a second test covers how height reacts to font size and box width.
 */
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>The plain estimate a run without a window sizes texts by: lines broken as a window would, at rough widths.</summary>
public sealed class EstimatedTextMeasureTests
{
    // At 40 units a narrow character is 22 wide, a full-width one 40, a line 48 tall.
    public static TheoryData<string, float, bool, int> Cases => new()
    {
        { "", 1000, true, 1 },
        { "one line", 1000, true, 1 },
        { "two\nlines", 1000, true, 2 },
        { "two\r\nlines\n", 1000, true, 3 },
        { "aaaa bbbb", 100, true, 2 },
        { "aaaa bbbb", 100, false, 1 },
        { "aaaa bbbb cccc", 1000, true, 1 },
        { "aaaaaaaaaa", 100, true, 3 },
        { "霊を検知しました霊を", 200, true, 2 },
        { "霊を検知しました霊を", 199, true, 3 },
        { "霊を検知しました霊を", 100, false, 1 },
        { "ab 霊を検知", 150, true, 2 },
    };

    /// <summary>
    /// Ten narrow letters at width 100 fit four to a line (88 units), giving 4 + 4 + 2. Ten
    /// full-width characters need two lines at 200 but three at 199, where only four fit. Empty
    /// text still counts as one line, and a final newline opens another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Lines_break_at_spaces_between_full_width_characters_and_inside_overlong_words(string text, float width, bool wrap, int lines)
    {
        var height = new EstimatedTextMeasure().Height(text, 40, width, wrap);

        Assert.Equal(lines * EstimatedTextMeasure.LineHeight * 40, height, 3);
    }

    [Fact]
    public void The_height_follows_the_font_size_and_a_narrower_box_never_makes_fewer_lines()
    {
        var measure = new EstimatedTextMeasure();
        var text = string.Join(' ', Enumerable.Repeat("a ritual of the mirror and the lamp", 20));

        Assert.Equal(2 * measure.Height("one\ntwo", 40, 500, true), measure.Height("one\ntwo", 80, 500, true), 3);
        var previous = 0f;
        // Wrapping can only add lines as the box shrinks, so the height is compared with that of
        // the next wider box; equal heights are allowed.
        for (var width = 1000; width >= 100; width -= 50)
        {
            var height = measure.Height(text, 40, width, true);
            Assert.True(height >= previous, $"{width} units wide gave {height}, less than {previous}");
            previous = height;
        }
    }
}
