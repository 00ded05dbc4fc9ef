using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>
/// What a window wider (or taller) than the portrait game shows around it: the detector's dark
/// green, a faint grid like the radar's, and a soft phosphor glow along the game's edges. It is
/// drawn last over the margins, so nothing of the scene spills into them.
/// </summary>
public static class Backdrop
{
    /// <summary>The margins' colour at the top and at the bottom.</summary>
    public static readonly Color Top = new(8, 22, 15, 255);

    public static readonly Color Bottom = new(2, 6, 4, 255);

    private static readonly Color GridLine = new(57, 255, 136, 14);
    private static readonly Color EdgeGlow = new(57, 255, 136, 46);
    private static readonly Color NoGlow = new(57, 255, 136, 0);

    /// <summary>Grid spacing in canvas units: the canvas's width is ten cells.</summary>
    private const float Cell = 108f;

    /// <summary>The glow's reach from the game's edge, in canvas units.</summary>
    private const float GlowReach = 60f;

    public static void Draw(ScreenLayout layout)
    {
        var (x, y, w, h) = layout.Area;
        var (left, top) = ((int)MathF.Ceiling(x - 0.5f), (int)MathF.Ceiling(y - 0.5f));
        var (right, bottom) = ((int)(x + w + 0.5f), (int)(y + h + 0.5f));
        var glow = (int)MathF.Max(2f, GlowReach * layout.Scale);
        if (left > 0)
        {
            Margin(layout, 0, 0, left, layout.WindowHeight);
            Margin(layout, right, 0, layout.WindowWidth - right, layout.WindowHeight);
            Raylib.DrawRectangleGradientH(left - glow, 0, glow, layout.WindowHeight, NoGlow, EdgeGlow);
            Raylib.DrawRectangleGradientH(right, 0, glow, layout.WindowHeight, EdgeGlow, NoGlow);
        }

        if (top > 0)
        {
            Margin(layout, 0, 0, layout.WindowWidth, top);
            Margin(layout, 0, bottom, layout.WindowWidth, layout.WindowHeight - bottom);
            Raylib.DrawRectangleGradientV(0, top - glow, layout.WindowWidth, glow, NoGlow, EdgeGlow);
            Raylib.DrawRectangleGradientV(0, bottom, layout.WindowWidth, glow, EdgeGlow, NoGlow);
        }
    }

    /// <summary>One margin: the gradient over the window's height, and the grid lined up with the game's edges.</summary>
    private static void Margin(ScreenLayout layout, int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }

        Raylib.DrawRectangleGradientV(x, y, width, height, Lerp(Top, Bottom, y / (float)layout.WindowHeight), Lerp(Top, Bottom, (y + height) / (float)layout.WindowHeight));
        var (areaX, areaY, _, _) = layout.Area;
        var step = Cell * layout.Scale;
        if (step < 4f)
        {
            return;
        }

        Raylib.BeginScissorMode(x, y, width, height);
        for (var gx = areaX - (MathF.Ceiling((areaX - x) / step) * step); gx < x + width; gx += step)
        {
            Raylib.DrawLine((int)gx, y, (int)gx, y + height, GridLine);
        }

        for (var gy = areaY - (MathF.Ceiling((areaY - y) / step) * step); gy < y + height; gy += step)
        {
            Raylib.DrawLine(x, (int)gy, x + width, (int)gy, GridLine);
        }

        Raylib.EndScissorMode();
    }

    private static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color((byte)(a.R + ((b.R - a.R) * t)), (byte)(a.G + ((b.G - a.G) * t)), (byte)(a.B + ((b.B - a.B) * t)), (byte)255);
    }
}
