/*
 * Checks that a scroll view's content takes its height from the text inside it, and that the text
 * is measured only when needed. Build makes the canvas, viewport, content and label, swaps in a
 * counting LineMeasure and a resizable FixedScreen, and runs one frame so the first fit is done.
 * The tests then change the text or its surroundings, step frames, and compare the content's
 * height, its scroll offset and the number of measure calls. Expected heights are lines × 50 plus
 * the margin of 40, with the viewport's 600 as the floor.
 */
using System.Numerics;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine.Tests.Ui;

/// <summary>A scrolled text's content follows the text's laid-out height, measured only when something it depends on changed.</summary>
public sealed class TextHeightFitterTests
{
    private const float ViewportHeight = 600;
    private const float Margin = 40;

    private readonly LineMeasure measure = new();
    private readonly FixedScreen screen = new(540, 960);
    private Text text = null!;
    private ScrollRect scroll = null!;
    private TextHeightFitter fitter = null!;

    /// <summary>
    /// The cases straddle the floor: 11 lines need 11 × 50 + 40 = 590 and are held at 600, while 12
    /// need 640 and pass it. The empty text counts as one line.
    /// </summary>
    public static TheoryData<string, float> Texts => new()
    {
        { "", ViewportHeight },
        { "one line", ViewportHeight },
        { Lines(11), ViewportHeight },
        { Lines(12), (12 * LineMeasure.LineHeight) + Margin },
        { Lines(40), (40 * LineMeasure.LineHeight) + Margin },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_content_is_the_text_and_its_margin_tall_and_never_shorter_than_the_viewport(string value, float height)
    {
        var world = Build(value);

        Assert.Equal(height, Content.Size.Y);
        Assert.Equal(height, fitter.FittedHeight);
        // Far more than any content can scroll, so the offset must stop at the content's height
        // less the viewport's: 40 for 12 lines, 0 when the content just fills the viewport.
        scroll.ScrollBy(10_000);
        Assert.Equal(height - ViewportHeight, Content.AnchoredPosition.Y);
        world.Frames(1);
        Assert.Equal(height, Content.Size.Y);
    }

    [Fact]
    public void Steady_frames_measure_nothing_and_allocate_nothing()
    {
        var world = Build(Lines(30));
        // Lets first-frame work finish, so that the counts taken next cover steady frames only.
        world.Frames(3);
        var calls = measure.Calls;

        // The counter is per thread, so tests running on other threads don't disturb it. The
        // difference is taken before the asserts, whose own allocations would otherwise count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(calls, measure.Calls);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_shorter_text_shrinks_the_content_and_pulls_a_scrolled_view_back_into_range()
    {
        var world = Build(Lines(40));
        // Normalized position 0 is the bottom: 40 lines give 2040, so the offset is 2040 - 600 =
        // 1440.
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal((40 * LineMeasure.LineHeight) + Margin - ViewportHeight, Content.AnchoredPosition.Y);

        // The new height is 15 × 50 + 40 = 790, which leaves only 190 to scroll. The old offset of
        // 1440 would show empty space, so it must be pulled back to 190, still the bottom.
        text.Value = Lines(15);
        world.Frames(1);
        Assert.Equal((15 * LineMeasure.LineHeight) + Margin, Content.Size.Y);
        Assert.Equal((15 * LineMeasure.LineHeight) + Margin - ViewportHeight, Content.AnchoredPosition.Y);
        Assert.Equal(0, scroll.VerticalNormalizedPosition);

        text.Value = "short";
        world.Frames(1);
        Assert.Equal(ViewportHeight, Content.Size.Y);
        Assert.Equal(0, Content.AnchoredPosition.Y);
    }

    public static TheoryData<string> Changes => ["text", "equal text", "font size", "width", "drawing area", "viewport"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_that_can_move_the_lines_measures_again(string change)
    {
        var world = Build(Lines(20));
        world.Frames(1);
        // Taken after Build has fitted the text, so exactly one more call is expected for
        // whichever change follows.
        var calls = measure.Calls;

        switch (change)
        {
            case "text":
                text.Value = Lines(25);
                break;
            case "equal text":
                // A relabel with the same words is a new string: measured again, same height.
                text.Value = new string(Lines(20).AsSpan());
                break;
            case "font size":
                text.FontSize = 50;
                break;
            case "width":
                // The label stretches with the content and the content with the viewport, so the
                // text becomes 700 wide. LineMeasure ignores width in its result, so only the call
                // count and the recorded width reveal this measurement.
                Viewport.SizeDelta = Viewport.SizeDelta with { X = 700 };
                break;
            case "drawing area":
                screen.Width = 1280;
                screen.Height = 1024;
                break;
            case "viewport":
                // 20 lines need 1040, still more than 800, so the height stays the same although
                // the text is measured again.
                Viewport.SizeDelta = Viewport.SizeDelta with { Y = 800 };
                break;
        }

        world.Frames(1);

        Assert.Equal(calls + 1, measure.Calls);
        Assert.Equal((text.Value, text.FontSize, text.RectTransform.Size.X), measure.Last);
        var lines = text.Value.Count(c => c == '\n') + 1;
        // The measured height scales with the font size: 20 lines at size 50 give 20 × 50 × 50 /
        // 40 + 40 = 1290.
        Assert.Equal(MathF.Max(Viewport.Size.Y, (lines * LineMeasure.LineHeight * text.FontSize / 40) + Margin), Content.Size.Y);
        // One change costs one measurement; the frames after it must add none.
        world.Frames(5);
        Assert.Equal(calls + 1, measure.Calls);
    }

    [Fact]
    public void A_content_shown_again_is_fitted_before_its_first_frame()
    {
        var world = Build("short");
        var panel = scroll.GameObject;
        panel.SetActive(false);
        // The text changes while its whole panel is inactive, so the fit has to come from the
        // activation below. The height is asserted before any frame is stepped: 30 × 50 + 40 =
        // 1540.
        text.Value = Lines(30);

        panel.SetActive(true);

        Assert.Equal((30 * LineMeasure.LineHeight) + Margin, Content.Size.Y);
        world.Frames(1);
    }

    private RectTransform Viewport => scroll.Viewport!;

    private RectTransform Content => scroll.Content!;

    /// <summary>
    /// No line feed follows the last line, so the text has count - 1 of them and LineMeasure counts
    /// exactly count lines.
    /// </summary>
    private static string Lines(int count) => string.Join('\n', Enumerable.Range(1, count).Select(i => $"line {i}"));

    private World Build(string value)
    {
        var world = TestWorld.Load(
            scene =>
            {
                var canvas = Canvas.Create(scene, "Canvas", CanvasLayer.Overlay).GameObject;
                var area = new GameObject("Scroll", canvas, ui: true);
                area.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900, 700), Vector2.Zero);
                var viewport = new GameObject("Viewport", area, ui: true);
                viewport.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(800, ViewportHeight), Vector2.Zero);
                viewport.AddComponent(new RectMask2D());
                var content = new GameObject("Content", viewport, ui: true);
                var rt = content.RectTransform;
                // Anchored along the viewport's top edge with the pivot on top: the width follows
                // the viewport, SizeDelta.Y is the height itself, and a positive
                // AnchoredPosition.Y is the distance scrolled.
                rt.AnchorMin = new Vector2(0, 1);
                rt.AnchorMax = new Vector2(1, 1);
                rt.Pivot = new Vector2(0.5f, 1);
                // Taller than any height the tests expect, so a content that was never fitted
                // cannot pass by chance.
                rt.SizeDelta = new Vector2(0, 2200);
                var label = new GameObject("Text", content, ui: true);
                label.RectTransform.Stretch();
                // The label must exist before the fitter is built, because the initializer below
                // reads the text field at that moment.
                text = label.AddComponent(new Text { Value = value, FontSize = 40, Alignment = TextAnchor.UpperLeft });
                scroll = area.AddComponent(new ScrollRect { Content = rt, Viewport = viewport.RectTransform });
                fitter = content.AddComponent(new TextHeightFitter { Text = text, BottomMargin = Margin });
            },
            replace: s => s with { TextMeasure = measure, Screen = screen });
        world.Frames(1);
        return world;
    }

    /// <summary>Every line of a text one <see cref="LineHeight"/> tall at 40 units (the text's '\n's decide the lines), each call recorded.</summary>
    private sealed class LineMeasure : ITextMeasure
    {
        public const float LineHeight = 50;

        public int Calls { get; private set; }

        public (string Text, float Size, float Width) Last { get; private set; }

        /// <summary>
        /// Width and wrap do not affect the result, which keeps expected heights computable from
        /// the line feeds alone: 12 lines at size 40 give 600.
        /// </summary>
        public float Height(string text, float fontSize, float width, bool wrap)
        {
            Calls++;
            Last = (text, fontSize, width);
            var lines = 1;
            foreach (var c in text)
            {
                lines += c == '\n' ? 1 : 0;
            }

            return lines * LineHeight * fontSize / 40;
        }
    }
}
