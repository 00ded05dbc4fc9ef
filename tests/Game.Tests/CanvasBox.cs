using System.Numerics;
using Wraithwatch.Engine;

namespace Wraithwatch.Game.Tests;

/// <summary>A rectangle on the main canvas, in canvas units (y up), for tests of what covers what.</summary>
internal readonly record struct CanvasBox(float Left, float Bottom, float Right, float Top)
{
    /// <summary>Where an object's rectangle lies on the canvas, with every scale and move of it and its parents.</summary>
    public static CanvasBox Of(GameObject go)
    {
        var rt = go.RectTransform;
        var (min, size) = rt.Rect;
        var m = rt.LocalToCanvas();
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + size, m);
        return new CanvasBox(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>Whether the two share more than an edge.</summary>
    public bool Overlaps(CanvasBox o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;

    /// <summary>Whether <paramref name="o"/> lies wholly inside this one.</summary>
    public bool Holds(CanvasBox o) => Left <= o.Left && o.Right <= Right && Bottom <= o.Bottom && o.Top <= Top;

    /// <summary>Whether the point <paramref name="p"/> lies inside or on the edge.</summary>
    public bool Holds(Vector2 p) => Left <= p.X && p.X <= Right && Bottom <= p.Y && p.Y <= Top;
}
