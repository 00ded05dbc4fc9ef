/*
 * Measures strings with TextRenderer over several font lists and checks widths, line height, which
 * font is picked and what gets reported. Each test builds its own renderer and passes it log.Add,
 * so the list holds that renderer's messages. xUnit makes a new instance of the class for each
 * test, so messages from one test never reach another.
 */
using Wraithwatch.Desktop.Text;

namespace Wraithwatch.Desktop.Tests.Text;

/// <summary>Measuring with real fonts, which needs no window.</summary>
public sealed class TextMeasureTests
{
    private readonly List<string> log = [];

    [Fact]
    public void CyrillicComesFromTheLatinFontNotTheFullWidthJapaneseOne()
    {
        var fullWidthJapanese = new FontSource(SystemFonts.FullWidthCyrillicJapanese);
        // Both renderers hold the same two fonts in opposite order, so a difference in width can
        // only come from which font is asked first.
        using var latinFirst = new TextRenderer([SystemFonts.Latin, fullWidthJapanese], log.Add);
        using var japaneseFirst = new TextRenderer([fullWidthJapanese, SystemFonts.Latin], log.Add);
        const string text = "Проверьте подключение";

        float proportional = latinFirst.Measure(text, 20).X;
        float fullWidth = japaneseFirst.Measure(text, 20).X;

        // The text has 21 characters; at a full 20 px em each it would be 420 px wide, well
        // outside this range.
        Assert.InRange(proportional, 150, 300);
        Assert.True(fullWidth > proportional * 1.3f, $"{fullWidth} vs {proportional}");
    }

    [Fact]
    public void JapaneseIsMeasuredWithTheFallbackFont()
    {
        using var renderer = new TextRenderer(SystemFonts.Located, log.Add);

        var size = renderer.Measure("接続を確認", 20);

        // Five full-width characters of a 20 px em.
        Assert.InRange(size.X, 95, 105);
        // The line height must not change when the glyphs come from a fallback font.
        Assert.Equal(renderer.Measure("Abc", 20).Y, size.Y);
        Assert.Equal(0, renderer.Atlas!.PageCount);
        Assert.Empty(log);
    }

    [Fact]
    public void ACharacterNoFontHasIsLeftOutAndReportedOnce()
    {
        using var renderer = new TextRenderer(SystemFonts.Located, log.Add);
        // One code point outside the basic plane, so two chars in the string; the report must name
        // it whole, not as two surrogates.
        const string missing = "\U0010FFFD";

        float with = renderer.Measure("ab" + missing + "c" + missing, 20).X;
        float without = renderer.Measure("abc", 20).X;

        Assert.Equal(without, with);
        Assert.Single(log, l => l.Contains("U+10FFFD", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnreadableFontIsReportedAndTheOthersAreUsed()
    {
        using var renderer = new TextRenderer([new FontSource("/nonexistent/font.ttf"), SystemFonts.Latin], log.Add);

        Assert.True(renderer.Measure("Привет", 20).X > 0);
        Assert.True(renderer.HasFonts);
        Assert.Single(log, l => l.Contains("/nonexistent/font.ttf", StringComparison.Ordinal));
    }

    [Fact]
    public void WithNoFontFileTheBuiltInFontIsUsedAndThatIsReportedOnce()
    {
        using var renderer = new TextRenderer([], log.Add);

        renderer.Measure("abc", 20);
        // A different string, so a cached layout of the first cannot be what keeps the second call
        // quiet.
        renderer.Measure("def", 20);

        Assert.False(renderer.HasFonts);
        Assert.Single(log, l => l.Contains("built-in font", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLayoutCacheStaysBounded()
    {
        using var renderer = new TextRenderer(SystemFonts.Located, log.Add);

        // Two generations of layouts at most: the ones since the last turnover and those before.
        for (int i = 0; i < (3 * TextRenderer.LayoutCacheLimit) + 10; i++)
        {
            renderer.Measure(i.ToString(System.Globalization.CultureInfo.InvariantCulture), 20);
        }

        // The lower bound shows that layouts are cached at all.
        Assert.InRange(renderer.CachedLayouts, 1, 2 * TextRenderer.LayoutCacheLimit);
    }
}
