/*
 * Projects the point onto the line, clamps to its ends and subtracts half the width, which is what
 * rounds the caps.
 */
namespace Wraithwatch.Tools.ArtGen.Shapes;

/// <summary>A line from A to B with round caps, Width pixels thick.</summary>
public sealed record Segment(float Ax, float Ay, float Bx, float By, float Width) : IShape
{
    public Box Bounds => new Box(Math.Min(Ax, Bx), Math.Min(Ay, By), Math.Max(Ax, Bx), Math.Max(Ay, By)).Inflate(Width / 2f);

    public float Distance(float x, float y)
    {
        var px = x - Ax;
        var py = y - Ay;
        var dx = Bx - Ax;
        var dy = By - Ay;
        var lengthSquared = (dx * dx) + (dy * dy);
        // Equal ends give t = 0, leaving a disc of diameter Width around A.
        var t = lengthSquared <= 0f ? 0f : Math.Clamp(((px * dx) + (py * dy)) / lengthSquared, 0f, 1f);
        var ex = px - (dx * t);
        var ey = py - (dy * t);
        return MathF.Sqrt((ex * ex) + (ey * ey)) - (Width / 2f);
    }
}
