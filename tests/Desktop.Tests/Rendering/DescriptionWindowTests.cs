/*
 * Puts a description into the game's real options panel, screenshots it at the top and at the end
 * of its scroll, and looks for lit rows inside the viewport. WindowRect turns the viewport into
 * window pixels so that the layout's canvas measures and the picture can be compared. The window
 * and its world are shared by the theory's rows, so each row sets its own text before measuring.
 */
using System.Numerics;
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Scenes;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Desktop.Tests.Rendering;

/// <summary>
/// The ritual description as the window draws it, measured by the host's own text layout:
/// scrolled to its end, the last line stands just above the viewport's bottom, neither cut off
/// nor followed by an empty box.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class DescriptionWindowTests(GameWindow game) : IClassFixture<GameWindow>
{
    private const int Ink = 110;

    /// <summary>
    /// The two long texts are meant to scroll, one with spaces to wrap at and one without; the
    /// short one covers content that fits.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { "english", Paragraphs(7, i => $"{i}. At midnight light a candle before the mirror and say the name of the one you wait for, {i} times, without blinking.") },
        { "japanese", Paragraphs(8, i => $"{i}. 真夜中に鏡の前でろうそくを灯し、待っている人の名前をまばたきせずに{i}回唱えてください。") },
        { "short", "A candle and a mirror." },
    };

    [WindowTheory]
    [MemberData(nameof(Texts))]
    public void Scrolled_to_its_end_the_description_ends_on_its_last_line(string name, string text)
    {
        var world = game.World;
        world.Find("Canvas/FirstSelect")?.SetActive(false);
        var options = world.Find("Hub")!.GetComponent<Options>()!;
        options.SetDescription(name, text, "");
        var scroll = options.DescriptionMonsters.GetChild(2).GetComponent<ScrollRect>()!;
        var (top, bottom, left, width) = WindowRect(scroll.Viewport!);
        var layout = new ScreenLayout(GameWindow.Width, GameWindow.Height);
        // Margin and em are scaled from canvas units to window pixels, the unit of the lit rows.
        var margin = MainScene.DescriptionBottomMargin * layout.Scale;
        var em = Theme.BodySize * layout.Scale;

        var atTop = game.Shoot($"/tmp/wraithwatch-description-{name}-top.png", frames: 6);
        var first = atTop.LitRows(left, top, width, bottom - top, Ink);
        Assert.NotNull(first);
        Assert.InRange(first.Value.Top, top, top + em);

        scroll.VerticalNormalizedPosition = 0;
        var atEnd = game.Shoot($"/tmp/wraithwatch-description-{name}-end.png");
        var lit = atEnd.LitRows(left, top, width, bottom - top, Ink);

        Assert.NotNull(lit);
        var content = scroll.Content!.Size.Y;
        if (content > scroll.Viewport!.Size.Y)
        {
            // The last line's ink ends on its line's lower edge, just above the margin, which is empty.
            Assert.InRange(lit.Value.Bottom, bottom - margin - (0.4f * em), bottom - margin + 1);
        }
        else
        {
            // Content that fits is as tall as the viewport, leaving nothing to scroll, so both
            // shots must have the same lit rows.
            Assert.Equal(scroll.Viewport.Size.Y, content);
            Assert.Equal(first, lit);
        }
    }

    private static string Paragraphs(int count, Func<int, string> paragraph)
        => string.Join("\n\n", Enumerable.Range(1, count).Select(paragraph));

    /// <summary>
    /// Canvas y grows upwards and window y downwards, so the upper-left corner comes from min plus
    /// the height. Edges round inwards to keep neighbouring pixels out: x from 10.3 to 200.6 gives
    /// left 11 and width 190 - 1 = 189, ending at 200.
    /// </summary>
    private static (int Top, int Bottom, int Left, int Width) WindowRect(RectTransform rt)
    {
        var layout = new ScreenLayout(GameWindow.Width, GameWindow.Height);
        var (min, size) = rt.Rect;
        var m = rt.LocalToCanvas();
        var upperLeft = layout.CanvasToWindow(Vector2.Transform(min + new Vector2(0, size.Y), m));
        var lowerRight = layout.CanvasToWindow(Vector2.Transform(min + new Vector2(size.X, 0), m));
        return ((int)MathF.Ceiling(upperLeft.Y), (int)MathF.Floor(lowerRight.Y), (int)MathF.Ceiling(upperLeft.X), (int)(lowerRight.X - upperLeft.X) - 1);
    }
}
