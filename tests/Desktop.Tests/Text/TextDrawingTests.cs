/*
 * Draws text through TextRenderer inside Screen.Capture and checks the pixels read back, either
 * against the numbers Layout gives or against a second capture drawn another way. The collection
 * keeps these tests from running beside others, because they share one window. The renderer and
 * the log list belong to a single test, since xUnit builds the class anew for each case. Tests
 * that depend on what a renderer has already drawn, such as its atlas pages, make renderers of
 * their own. Allocation tests draw the same labels once before they measure.
 */
using System.Numerics;
using Raylib_cs;
using Wraithwatch.Desktop.Text;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Tests.Text;

/// <summary>Text drawn in a real window with this machine's fonts, checked on the screen's pixels.</summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class TextDrawingTests : IClassFixture<RaylibWindowFixture>, IDisposable
{
    private const string Russian = "Проверьте подключение к Интернету";
    private const string English = "English";
    private const string Japanese = "インターネット接続を確認してください";

    private readonly List<string> log = [];
    private readonly TextRenderer renderer;

    public TextDrawingTests()
    {
        renderer = new TextRenderer(SystemFonts.Located, log.Add);
    }

    public void Dispose() => renderer.Dispose();

    [WindowTheory]
    [InlineData(Russian)]
    [InlineData(English)]
    [InlineData(Japanese)]
    public void EveryCharacterIsDrawnFromARealGlyph(string text)
    {
        // Reading the property asserts that a Japanese font was found, so a machine without one
        // fails here with the package to install and not later with a missing glyph.
        _ = SystemFonts.Japanese;
        var box = new Rectangle(20, 20, 760, 60);
        var laid = renderer.Layout(text, new Vector2(box.Width, box.Height), 28, TextAnchor.MiddleLeft);
        var drawn = Screen.Capture(() => renderer.Draw(text, box, 28, Color.White, TextAnchor.MiddleLeft));
        // A row of question marks of the same length is the picture a fallback would give. Ink
        // alone would not tell it from real glyphs, so the two captures are compared below.
        var marks = Screen.Capture(() => renderer.Draw(new string('?', text.Length), box, 28, Color.White, TextAnchor.MiddleLeft));

        // Each character's cell, from its pen position to the next one's, has ink of its own.
        var glyphs = laid.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            // Spaces are not in Glyphs, so the cell of a character before a space also takes in
            // the space's room. The last cell ends at the laid-out width.
            float end = i + 1 < glyphs.Count ? glyphs[i + 1].X : laid.Width;
            var cell = new Rectangle(box.X + glyphs[i].X, box.Y, end - glyphs[i].X, box.Height);
            Assert.True(drawn.LitPixels(cell) > 3, $"'{char.ConvertFromUtf32(glyphs[i].Codepoint)}' (#{i}) left no ink");
        }

        var ink = drawn.InkBounds(box)!.Value;
        // Advances include blank room at a glyph's sides, so the ink may be up to 6 px narrower
        // than the layout; 2 px more allows for soft edges.
        Assert.InRange(ink.Width, laid.Width - 6, laid.Width + 2);
        Assert.True(drawn.DifferingPixels(marks, box) > 200, "the text looks like a row of '?'");
        Assert.Empty(log);
    }

    [WindowFact]
    public void GlyphsLandOnWholePixelsWhereverTheBoxStarts()
    {
        var exact = Screen.Capture(() => renderer.Draw(Russian, new Rectangle(20, 40, 700, 50), 24, Color.White));
        // 20.3 and 39.8 round to 20 and 40, the first box's corner, so the two captures must match
        // pixel for pixel.
        var nudged = Screen.Capture(() => renderer.Draw(Russian, new Rectangle(20.3f, 39.8f, 700, 50), 24, Color.White));

        // Two blank screens would also be equal, so the text must first be shown to have left ink.
        Assert.True(exact.LitPixels(new Rectangle(0, 0, 800, 400)) > 500);
        Assert.Equal(0, exact.DifferingPixels(nudged, new Rectangle(0, 0, 800, 400)));
    }

    [WindowFact]
    public void NothingIsRasterisedUntilAFrameDrawsIt()
    {
        using var fresh = new TextRenderer(SystemFonts.Located, log.Add);
        // Measuring needs only the font's metrics, so the atlas must still have no page
        // afterwards.
        fresh.Measure(Japanese, 30);
        Assert.Equal(0, fresh.Atlas!.PageCount);

        Screen.Capture(() => fresh.Draw(Japanese + Japanese, new Rectangle(0, 0, 800, 400), 30, Color.White, wrap: true));

        Assert.Equal(1, fresh.Atlas.PageCount);
        // The text has 18 characters, all different. Drawn twice in a row that makes 36 on screen
        // but 18 glyphs in the atlas, because a repeated character reuses its glyph.
        Assert.Equal(Japanese.Distinct().Count(), fresh.Atlas.GlyphCount);
    }

    [WindowFact]
    public void GlyphsThatFillAPageGoOnTheNextAndAllAreDrawnAsOnAPageOfTheirOwn()
    {
        using var filling = new TextRenderer(SystemFonts.Located, log.Add);
        const string letters = "АБВГДЕЖЗИКЛМНОПРСТУФХЦЧШЩЭЮЯабвгдежзиклмнопрстуфхцчшщэюя";
        var box = new Rectangle(10, 10, 780, 180);
        // 56 letters in chunks of five make 12 words, the last a single letter. Each word fits on
        // one line of the box at 150 px, while all of them together overflow an atlas page.
        var words = letters.Chunk(5).Select(c => new string(c)).ToArray();
        var expected = new Dictionary<string, Screen>();
        foreach (var word in words)
        {
            // A new renderer for each word gives the reference picture, with only that word's
            // glyphs in its atlas. The filling renderer lives through the whole loop and collects
            // them all.
            using var alone = new TextRenderer(SystemFonts.Located, log.Add);
            expected[word] = Screen.Capture(() => alone.Draw(word, box, 150, Color.White, TextAnchor.MiddleLeft));
            Assert.True(expected[word].LitPixels(box) > 1000, $"\"{word}\" left no ink");
            Screen.Capture(() => filling.Draw(word, box, 150, Color.White, TextAnchor.MiddleLeft));
        }

        // If everything fitted on one page, the comparison below would say nothing about moving to
        // the next, so raise the text size or add letters if this fails after a change of page
        // size.
        Assert.True(filling.Atlas!.PageCount >= 2, $"{filling.Atlas.PageCount} page(s)");

        // Drawn again once every glyph is in: none was overwritten by a later one.
        foreach (var word in words)
        {
            var drawn = Screen.Capture(() => filling.Draw(word, box, 150, Color.White, TextAnchor.MiddleLeft));
            Assert.Equal(0, drawn.DifferingPixels(expected[word], box));
        }

        Assert.Empty(log);
    }

    [WindowFact]
    public void ASteadyFrameAllocatesNothing()
    {
        void DrawLabels()
        {
            renderer.Draw(Russian, new Rectangle(10, 10, 300, 120), 22, Color.White, TextAnchor.MiddleCenter, wrap: true);
            renderer.Draw(English, new Rectangle(10, 150, 300, 40), 40, Color.Gold, TextAnchor.UpperRight, bestFit: true, minSizePx: 10);
            renderer.Draw(Japanese, new Rectangle(10, 200, 200, 150), 26, Color.SkyBlue, wrap: true, rotationDeg: 15);
        }

        // The first frame pays the one-time costs: rasterising the glyphs, laying out the labels
        // and compiling the drawing code. Without it the measured frame would count them.
        Screen.Capture(DrawLabels);
        long before = 0, after = 0;
        Screen.Capture(() =>
        {
            // The counter is read inside the callback, around the labels only, because Capture
            // itself allocates the pixel copy.
            before = GC.GetAllocatedBytesForCurrentThread();
            DrawLabels();
            after = GC.GetAllocatedBytesForCurrentThread();
        });

        Assert.Equal(0, after - before);
    }

    /// <summary>
    /// The cases cover a plain line at several anchors, spaces at both ends, and best fit that
    /// leaves the size alone or shrinks it. The box starts at a fraction of a pixel, so both ways
    /// of drawing must also round alike.
    /// </summary>
    [WindowTheory]
    [InlineData(English, TextAnchor.UpperLeft, false, 30)]
    [InlineData(Russian, TextAnchor.MiddleCenter, false, 30)]
    [InlineData(Japanese, TextAnchor.LowerRight, false, 30)]
    [InlineData("  129.07 MHz  ", TextAnchor.MiddleCenter, true, 30)]
    [InlineData("129.07", TextAnchor.MiddleCenter, true, 120)]
    [InlineData(Russian, TextAnchor.UpperRight, true, 60)]
    public void AOneLineLabelIsDrawnWhereItsLayoutPlacesIt(string text, TextAnchor align, bool bestFit, float sizePx)
    {
        // The layout's own placement, glyph by glyph, against the line drawn straight from its characters.
        var box = new Rectangle(15.4f, 30.6f, 770, 90);
        // Best fit shrinks the last two below their size, in height and in width.
        var laid = renderer.Layout(text, new Vector2(box.Width, box.Height), sizePx, align, wrap: true, bestFit: bestFit, minSizePx: 10);
        var direct = Screen.Capture(() => renderer.Draw(text, box, sizePx, Color.White, align, wrap: true, bestFit: bestFit, minSizePx: 10));
        // Draw gets the text and works out the placement itself, while DrawLaidOut takes the
        // finished layout. No differing pixel means that the two agree on size, position and
        // glyphs.
        var laidOut = Screen.Capture(() => renderer.DrawLaidOut(laid, box, Color.White));

        Assert.True(direct.LitPixels(new Rectangle(0, 0, 800, 400)) > 100);
        Assert.Equal(0, direct.DifferingPixels(laidOut, new Rectangle(0, 0, 800, 400)));
    }

    [WindowFact]
    public void ALabelWhoseTextChangesEveryFrameAllocatesNothingAndKeepsTheOthersLaidOut()
    {
        // Twice as many different readings as the layout cache's limit, from 60 in steps of 0.01,
        // so storing one layout per reading would overrun it. The strings are made beforehand, so
        // their allocation is not counted.
        var readings = Enumerable.Range(0, 2 * TextRenderer.LayoutCacheLimit).Select(i => (60 + (i / 100.0)).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        void Frame(int i)
        {
            renderer.Draw(Russian, new Rectangle(10, 10, 300, 120), 22, Color.White, TextAnchor.MiddleCenter, wrap: true);
            // As the spirit box shows its frequency: wrapped, best fit, shrunk to the box's height.
            renderer.Draw(readings[i], new Rectangle(10, 200, 230, 75), 60, Color.Gold, TextAnchor.MiddleCenter, wrap: true, bestFit: true, minSizePx: 10);
        }

        // A first sweep rasterises the digits, lays out the wrapped label and compiles the drawing.
        Screen.Capture(() =>
        {
            for (var i = 0; i < readings.Length; i++)
            {
                Frame(i);
            }
        });
        // Taken after the first sweep. The same count after the second shows that the changing
        // readings added no layouts, and zero allocation shows that the wrapped label did not have
        // to be laid out again.
        var cached = renderer.CachedLayouts;
        long allocated = 0;
        Screen.Capture(() =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < readings.Length; i++)
            {
                Frame(i);
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.Equal(0, allocated);
        Assert.Equal(cached, renderer.CachedLayouts);
    }

    [WindowFact]
    public void RotationTurnsTheTextAboutThePivot()
    {
        var box = new Rectangle(300, 150, 200, 40);
        var upright = Screen.Capture(() => renderer.Draw(English, box, 32, Color.White, TextAnchor.MiddleCenter));
        var turned = Screen.Capture(() => renderer.Draw(English, box, 32, Color.White, TextAnchor.MiddleCenter, rotationDeg: 90));

        // The whole screen is searched because the turned text reaches far above and below its 40
        // px high box.
        var flat = upright.InkBounds(new Rectangle(0, 0, 800, 400))!.Value;
        var tall = turned.InkBounds(new Rectangle(0, 0, 800, 400))!.Value;
        Assert.True(flat.Width > 2 * flat.Height);
        // A quarter turn swaps the ink's width and height. The 3 px of slack allow for edges that
        // filtering blends differently once the glyphs are turned.
        Assert.InRange(tall.Height, flat.Width - 3, flat.Width + 3);
        Assert.InRange(tall.Width, flat.Height - 3, flat.Height + 3);

        // About the box's centre, so the ink's centre stays where it was.
        Assert.InRange(tall.X + (tall.Width / 2), flat.X + (flat.Width / 2) - 8, flat.X + (flat.Width / 2) + 8);
        Assert.InRange(tall.Y + (tall.Height / 2), flat.Y + (flat.Height / 2) - 8, flat.Y + (flat.Height / 2) + 8);
    }

    [WindowTheory]
    [InlineData(0f)]
    [InlineData(17f)]
    public void TextOverItsOwnColourLeavesNoDarkerEdge(float rotationDeg)
    {
        var box = new Rectangle(200, 100, 400, 200);
        var screen = Screen.Capture(() =>
        {
            // White text on white must leave no trace, so any pixel below 255 in any channel comes
            // from blending at a glyph's edge. The 17 degree case puts the edges between pixels,
            // where filtering mixes the most.
            Raylib.DrawRectangleRec(box, Color.White);
            renderer.Draw(English + " " + Russian, box, 29.5f, Color.White, TextAnchor.MiddleCenter, wrap: true, rotationDeg: rotationDeg);
        });

        // Filtering at a glyph's edge mixes it with the blank page around it, which must fade it
        // (white with no coverage), not darken it.
        var darkest = 255;
        for (var y = (int)box.Y; y < box.Y + box.Height; y++)
        {
            for (var x = (int)box.X; x < box.X + box.Width; x++)
            {
                // The smallest channel is taken, unlike Screen.Brightness, which takes the largest
                // and would miss a dip in only one or two channels.
                darkest = Math.Min(darkest, Math.Min(screen[x, y].R, Math.Min(screen[x, y].G, screen[x, y].B)));
            }
        }

        Assert.Equal(255, darkest);
    }

    [WindowFact]
    public void BestFitKeepsWrappedTextInsideItsBox()
    {
        var box = new Rectangle(100, 100, 220, 90);
        var screen = Screen.Capture(() =>
            renderer.Draw(Russian + ". " + Russian, box, 48, Color.White, TextAnchor.MiddleCenter, wrap: true, bestFit: true, minSizePx: 8));

        var ink = screen.InkBounds(new Rectangle(0, 0, 800, 400))!.Value;
        Assert.True(ink.X >= box.X && ink.Y >= box.Y, $"ink {ink} starts outside {box}");
        Assert.True(ink.X + ink.Width <= box.X + box.Width && ink.Y + ink.Height <= box.Y + box.Height, $"ink {ink} ends outside {box}");
        // The checks above would also pass at the minimum size of 8, so this one demands ink
        // higher than 45 px, half of the box.
        Assert.True(ink.Height > box.Height / 2, "best fit shrank more than it had to");
    }

    [WindowFact]
    public void FacesOfACollectionAreDrawn()
    {
        // The Latin font becomes face 0 and the Japanese one face 1. JapaneseFile is used because
        // it is a single-face file even where the machine's Japanese font lies in a collection.
        string file = FontCollectionFile.Write(
            Path.Combine(Path.GetTempPath(), $"wraithwatch-{Guid.NewGuid():N}.ttc"), SystemFonts.Latin.Path, SystemFonts.JapaneseFile);
        try
        {
            // The faces are listed in reverse, so the Japanese text is asked first of face 1,
            // which a loader that ignored the index would get wrong.
            using var collection = new TextRenderer([new FontSource(file, 1), new FontSource(file, 0)], log.Add);
            var box = new Rectangle(20, 20, 760, 60);
            var screen = Screen.Capture(() => collection.Draw(Japanese, box, 28, Color.White));

            Assert.True(screen.LitPixels(box) > 1000, "a face taken from a collection drew nothing");
            Assert.True(collection.HasFonts);
            Assert.Empty(log);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [WindowFact]
    public void WithoutFontFilesAsciiIsDrawnWithTheBuiltInFont()
    {
        // An empty list of sources makes the renderer fall back to the built-in font.
        using var builtIn = new TextRenderer([], log.Add);
        var box = new Rectangle(20, 20, 400, 40);

        var screen = Screen.Capture(() => builtIn.Draw(English, box, 20, Color.White, TextAnchor.MiddleLeft));

        var ink = screen.InkBounds(box);
        float width = builtIn.Measure(English, 20).X;
        Assert.NotNull(ink);
        Assert.InRange(ink.Value.Width, width - 6, width + 1);
        // Drawing and measuring both use the fallback, yet its message must appear exactly once.
        Assert.Single(log, l => l.Contains("built-in font", StringComparison.Ordinal));
    }

    [WindowFact]
    public void SampleScreenshotShowsAllThreeScripts()
    {
        // The name is fixed and the file is not deleted, so the picture can be looked at after a
        // run and the next run replaces it.
        string path = Path.Combine(Path.GetTempPath(), "wraithwatch-text-sample.png");
        var rows = new[] { new Rectangle(10, 10, 780, 50), new Rectangle(10, 70, 780, 50), new Rectangle(10, 130, 780, 50) };
        var screen = Screen.Capture(
            () =>
            {
                renderer.Draw(Russian, rows[0], 32, Color.White, TextAnchor.MiddleLeft);
                renderer.Draw(English, rows[1], 32, Color.White, TextAnchor.MiddleCenter);
                renderer.Draw(Japanese, rows[2], 32, Color.White, TextAnchor.MiddleRight);
                renderer.Draw(Russian + " — " + Japanese, new Rectangle(10, 200, 380, 190), 20, Color.Green, TextAnchor.UpperLeft, wrap: true);
                renderer.Draw("12 px: " + Russian, new Rectangle(400, 200, 390, 20), 12, Color.White);
                renderer.Draw(English + " " + Japanese, new Rectangle(400, 240, 390, 150), 22, Color.Orange, TextAnchor.MiddleCenter, rotationDeg: -10);
            },
            path);

        Assert.True(File.Exists(path));
        // Only the three rows, which do not overlap, are checked. The wrapped, small and turned
        // samples below them are there for the eye.
        Assert.All(rows, row => Assert.True(screen.LitPixels(row) > 300, $"row {row} is blank"));
    }
}
