using System.Numerics;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>
/// Where the 1080 × 1920 canvas sits in a window: scaled uniformly to fit, centred, the rest
/// black. Canvas space is y-up; window pixels are y-down.
/// </summary>
public readonly record struct ScreenLayout(int WindowWidth, int WindowHeight)
{
    public float Scale => MathF.Min(WindowWidth / Canvas.ReferenceSize.X, WindowHeight / Canvas.ReferenceSize.Y);

    /// <summary>The canvas area in window pixels: left, top, width, height.</summary>
    public (float X, float Y, float Width, float Height) Area
    {
        get
        {
            var s = Scale;
            var w = Canvas.ReferenceSize.X * s;
            var h = Canvas.ReferenceSize.Y * s;
            return ((WindowWidth - w) * 0.5f, (WindowHeight - h) * 0.5f, w, h);
        }
    }

    public Vector2 CanvasToWindow(Vector2 canvas)
    {
        var (x, y, _, h) = Area;
        return new Vector2(x + canvas.X * Scale, y + h - canvas.Y * Scale);
    }

    public Vector2 WindowToCanvas(Vector2 window)
    {
        var (x, y, _, h) = Area;
        var s = Scale;
        return s <= 0 ? Vector2.Zero : new Vector2((window.X - x) / s, (y + h - window.Y) / s);
    }
}
