/*
 * Checks that WindowTextMeasure predicts the height the text renderer will really need. The
 * measure works in canvas units and the renderer in pixels, so the test multiplies by
 * ScreenLayout's scale on the way in and divides by it on the way out. English and Japanese cover
 * wrapping with and without spaces between words.
 */
using System.Numerics;
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Desktop.Tests.Text;
using Wraithwatch.Desktop.Text;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Tests.Rendering;

/// <summary>Text measured for the game's UI through the real layout and fonts, at the window's own scale; needs no window.</summary>
public sealed class WindowTextMeasureTests
{
    private const string English = "At midnight light a candle before the mirror and say the name of the one you wait for, three times, without blinking.\n\nA warning: never more than three times in one evening.";
    private const string Japanese = "真夜中に鏡の前でろうそくを灯し、待っている人の名前をまばたきせずに三回唱えてください。\n\n注意：一晩に三回より多く唱えてはいけません。";

    public static TheoryData<string, int, int> Cases => new()
    {
        { English, 540, 960 },
        { English, 1280, 1024 },
        { English, 1080, 1920 },
        { Japanese, 540, 960 },
        { Japanese, 1280, 1024 },
        { Japanese, 1080, 1920 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_height_is_that_of_the_lines_the_painter_draws_in_canvas_units(string text, int windowWidth, int windowHeight)
    {
        using var renderer = new TextRenderer(SystemFonts.Located);
        _ = SystemFonts.Japanese;
        var measure = new WindowTextMeasure(renderer, new FixedScreen(windowWidth, windowHeight));
        var scale = new ScreenLayout(windowWidth, windowHeight).Scale;

        var height = measure.Height(text, 44, 860, wrap: true);

        // The painter's box for a label that fits its text: the same width and font size in pixels.
        var drawn = renderer.Layout(text, new Vector2(860 * scale, height * scale), 44 * scale, TextAnchor.UpperLeft, wrap: true);
        // The text's own two line breaks give three lines, so a fourth proves that wrapping took
        // place.
        Assert.True(drawn.Lines.Count >= 4, $"{drawn.Lines.Count} lines");
        // Compared to three decimals, since scaling to pixels and back leaves small float
        // differences.
        Assert.Equal(drawn.Height / scale, height, 3);
        Assert.True(drawn.Fits, "the lines do not fit the box they were measured for");
        // Guards against a measure that ignores the wrap flag.
        Assert.True(measure.Height(text, 44, 860, wrap: false) < height, "unwrapped, the text is as tall as wrapped");
    }
}
