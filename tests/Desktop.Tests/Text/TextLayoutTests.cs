/*
 * Pins down how TextLayout breaks, sizes and places text, with fixed metrics that make each
 * expected number exact and need neither a font nor a window. Every test calls Lay and reads the
 * result: lines as ranges of the source text, glyphs with their pen positions, and Fits. Widths
 * and heights grow in proportion to the size, so the best-fit cases can be worked out by hand too.
 */
using Wraithwatch.Desktop.Text;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Tests.Text;

/// <summary>
/// Line breaking, best fit and alignment, measured with <see cref="FixedMetrics"/> at size 10:
/// Latin 10 px, Japanese 20 px, lines 15 px apart with the baseline 12 px down.
/// </summary>
public sealed class TextLayoutTests
{
    private readonly TextLayout layout = new(new FixedMetrics());

    /// <summary>
    /// A line may fill the box exactly: "aaa bbb" is 7 × 10 = 70 px and stays whole at 70. Some
    /// breaks come earlier than the width asks: three characters of "あいう。" fit in 60 px, but 。 may
    /// not start a line, so う moves down with it.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 75, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb", 70, new[] { "aaa bbb" })]
    [InlineData("aaa bbb ccc", 1000, new[] { "aaa bbb ccc" })]
    [InlineData("aaa\nbbb", 1000, new[] { "aaa", "bbb" })]
    [InlineData("aaa\r\nbbb", 1000, new[] { "aaa", "bbb" })]
    [InlineData("aaa\n\nbbb", 1000, new[] { "aaa", "", "bbb" })]
    [InlineData("ab    cd", 45, new[] { "ab", "cd" })]
    [InlineData("abcdefgh", 35, new[] { "abc", "def", "gh" })]
    [InlineData("あいうえお", 50, new[] { "あい", "うえ", "お" })]
    [InlineData("あいう。", 60, new[] { "あい", "う。" })]
    [InlineData("あい「うえ」", 60, new[] { "あい", "「う", "え」" })]
    [InlineData("Wi-Fiに接続", 60, new[] { "Wi-Fi", "に接続" })]
    [InlineData("𠮷𠮷𠮷", 45, new[] { "𠮷𠮷", "𠮷" })]
    [InlineData("СПИРИТ-БОКС", 80, new[] { "СПИРИТ-", "БОКС" })]
    [InlineData("--camera", 50, new[] { "--cam", "era" })]
    [InlineData("-5 -7", 30, new[] { "-5", "-7" })]
    public void WrapsAtSpacesHyphensAndBetweenJapaneseCharacters(string text, float boxWidth, string[] expected)
    {
        var laid = layout.Lay(text, 10, boxWidth, 1000, TextAnchor.UpperLeft, wrap: true);

        Assert.Equal(expected, Lines(text, laid));
    }

    /// <summary>
    /// "もらえます" is 100 px in a box of 80. Filling the first line would leave す alone, so the break
    /// moves back to leave three characters. 。 does not count towards them, which is why "ます。" also
    /// takes い along. A marked phrase wider than the box, as うえおかき at 100 px, is still split.
    /// </summary>
    [Theory]
    [InlineData("あい\u200Bうえお", 80, new[] { "あい", "うえお" })]
    [InlineData("あいう\u200Bえおか\u200Bきく", 80, new[] { "あいう", "えおか", "きく" })]
    [InlineData("あい\u200Bうえおかき", 80, new[] { "あい", "うえおか", "き" })]
    [InlineData("もらえます", 80, new[] { "もら", "えます" })]
    [InlineData("ありがとうございます。", 160, new[] { "ありがとうござ", "います。" })]
    [InlineData("あいうえおか", 100, new[] { "あいう", "えおか" })]
    [InlineData("あいうえお\nかき", 80, new[] { "あい", "うえお", "かき" })]
    [InlineData("あいうえ abc", 100, new[] { "あいうえ", "abc" })]
    public void JapanesePhrasesStayWholeAndNoTailOfOneOrTwoIsLeftAlone(string text, float boxWidth, string[] expected)
    {
        var laid = layout.Lay(text, 10, boxWidth, 1000, TextAnchor.UpperLeft, wrap: true);

        // A line's range in the source can include the phrase mark, so marks are removed before
        // comparing.
        Assert.Equal(expected, Lines(text, laid).Select(l => l.Replace("\u200B", "", StringComparison.Ordinal)));
    }

    [Fact]
    public void APhraseMarkTakesNoRoomAndIsNotDrawn()
    {
        var laid = layout.Lay("あ\u200Bい", 10, 1000, 1000, TextAnchor.UpperLeft);

        Assert.Equal(40, laid.Width);
        Assert.Equal(['あ', 'い'], laid.Glyphs.Select(g => (char)g.Codepoint));
    }

    [Fact]
    public void WithoutWrappingOnlyLineBreaksStartNewLines()
    {
        var laid = layout.Lay("aaa bbb ccc\nd", 10, 75, 1000, TextAnchor.UpperLeft);

        Assert.Equal(["aaa bbb ccc", "d"], Lines("aaa bbb ccc\nd", laid));
        // The width is that of the widest line, 11 × 10 = 110, not cut to the box's 75, and so the
        // text does not fit.
        Assert.Equal(110, laid.Width);
        Assert.False(laid.Fits);
    }

    [Fact]
    public void LineWidthsLeaveOutTheSpacesAtAWrap()
    {
        var laid = layout.Lay("aaa bbb ccc", 10, 75, 1000, TextAnchor.UpperRight, wrap: true);

        // The first line counts 70 px without the space at its break. Counting it would give 80
        // and push the right-aligned line out of the 75 px box; instead it starts at 75 − 70 = 5.
        Assert.Equal([70f, 30f], laid.Lines.Select(l => l.Width));
        Assert.Equal([5f, 45f], laid.Lines.Select(l => l.X));
    }

    /// <summary>
    /// The text is 20 px wide and 15 high in a box of 100 by 60. Centred it starts at (100 − 20) /
    /// 2 = 40, and its middle baseline is (60 − 15) / 2 + 12 = 34.5.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 12)]
    [InlineData(TextAnchor.UpperCenter, 40, 12)]
    [InlineData(TextAnchor.UpperRight, 80, 12)]
    [InlineData(TextAnchor.MiddleLeft, 0, 34.5)]
    [InlineData(TextAnchor.MiddleCenter, 40, 34.5)]
    [InlineData(TextAnchor.MiddleRight, 80, 34.5)]
    [InlineData(TextAnchor.LowerLeft, 0, 57)]
    [InlineData(TextAnchor.LowerCenter, 40, 57)]
    [InlineData(TextAnchor.LowerRight, 80, 57)]
    public void AnchorsPlaceTheTextInTheBox(TextAnchor align, float x, float baseline)
    {
        var laid = layout.Lay("ab", 10, 100, 60, align);

        Assert.Equal(new PlacedGlyph('a', x, baseline), laid.Glyphs[0]);
        Assert.Equal(new PlacedGlyph('b', x + 10, baseline), laid.Glyphs[1]);
    }

    [Fact]
    public void CenteredLinesAreCenteredEachOnItsOwnWidth()
    {
        var laid = layout.Lay("aaaa\nb", 10, 100, 100, TextAnchor.UpperCenter);

        Assert.Equal([30f, 45f], laid.Lines.Select(l => l.X));
        Assert.Equal([12f, 27f], laid.Lines.Select(l => l.BaselineY));
    }

    [Fact]
    public void SpacesAdvanceThePenButAreNotGlyphs()
    {
        var laid = layout.Lay("a b\u3000c", 10, 1000, 100, TextAnchor.UpperLeft);

        // b starts at 20, after a and a 10 px space. c starts at 50, because the ideographic space
        // is as wide as a Japanese character, 20 px.
        Assert.Equal([('a', 0f), ('b', 20f), ('c', 50f)], laid.Glyphs.Select(g => ((char)g.Codepoint, g.X)));
    }

    /// <summary>
    /// Positions are not clamped to the box: 100 px of text in 50 starts at −25 when centred and
    /// −50 when right-aligned.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.MiddleCenter, -25, 19.5)]
    [InlineData(TextAnchor.LowerRight, -50, 27)]
    public void UnwrappedTextWiderThanTheBoxOverflowsFromItsAnchor(TextAnchor align, float x, float baseline)
    {
        var laid = layout.Lay("abcdefghij", 10, 50, 30, align);

        Assert.Equal(x, laid.Lines[0].X);
        Assert.Equal(baseline, laid.Lines[0].BaselineY);
        Assert.False(laid.Fits);
    }

    /// <summary>
    /// Four lines take 60 px in a box of 30, so the top lies at 0, −15 or −30, and the first
    /// baseline 12 px below it.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 12)]
    [InlineData(TextAnchor.MiddleLeft, -3)]
    [InlineData(TextAnchor.LowerLeft, -18)]
    public void TextTallerThanTheBoxOverflowsVerticallyFromItsAnchor(TextAnchor align, float firstBaseline)
    {
        var laid = layout.Lay("a\nb\nc\nd", 10, 100, 30, align, wrap: true);

        Assert.Equal(60, laid.Height);
        Assert.Equal(firstBaseline, laid.Lines[0].BaselineY);
        Assert.False(laid.Fits);
    }

    /// <summary>
    /// In the last case the seven-letter word takes 70 px at size 10 and 77 at 11, over the box's
    /// 75. Breaking it would make it fit the width, but best fit goes on shrinking to keep the word
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc ddd", true, 70, 30, 20, 10)] // 11 px needs four lines
    [InlineData("abcdef", false, 30, 100, 20, 5)]
    [InlineData("abc", true, 100, 100, 20, 20)] // already fits
    [InlineData("ab abcdefg", true, 75, 100, 20, 10)] // 11 px would break the long word
    public void BestFitKeepsTheLargestSizeThatFits(string text, bool wrap, float width, float height, float size, int expected)
    {
        var laid = layout.Lay(text, size, width, height, TextAnchor.UpperLeft, wrap, bestFit: true, minSizePx: 4);

        Assert.Equal(expected, laid.SizePx);
        Assert.True(laid.Fits);
        Assert.True(laid.Height <= height && laid.Width <= width);
        if (expected < size)
        {
            // One pixel larger, laid out without best fit, must fail, which proves that the size
            // found is the largest and not merely one that fits.
            Assert.False(layout.Lay(text, expected + 1, width, height, TextAnchor.UpperLeft, wrap).Fits);
        }
    }

    [Fact]
    public void BestFitStopsAtTheMinimumWhenNothingFits()
    {
        var laid = layout.Lay("aaa bbb", 20, 5, 5, TextAnchor.UpperLeft, wrap: true, bestFit: true, minSizePx: 4);

        // The minimum is kept although the text still overflows, and Fits is how a caller learns
        // of it.
        Assert.Equal(4, laid.SizePx);
        Assert.False(laid.Fits);
    }

    [Fact]
    public void FractionalSizesRoundToWholePixels()
    {
        Assert.Equal(13, layout.Lay("a", 12.6f, 100, 100, TextAnchor.UpperLeft).SizePx);
        // 0.2 would round to 0, so the size is held at 1.
        Assert.Equal(1, layout.Lay("a", 0.2f, 100, 100, TextAnchor.UpperLeft).SizePx);
    }

    private static string[] Lines(string text, LaidOutText laid)
        => laid.Lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
}
