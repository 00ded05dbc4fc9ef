/*
 * Walks the outline's edges once, keeping the least squared distance and toggling a crossing flag
 * that gives the sign.
 */
namespace Wraithwatch.Tools.ArtGen.Shapes;

/// <summary>A closed polygon (any simple outline, convex or not) with an exact signed distance.</summary>
public sealed class Polygon : IShape
{
    /// <summary>
    /// Held by reference, so changing the array later would leave Bounds stale.
    /// </summary>
    private readonly (float X, float Y)[] points;

    public Polygon(params (float X, float Y)[] points)
    {
        this.points = points;
        Bounds = Box.Around(points);
    }

    public Box Bounds { get; }

    public float Distance(float x, float y)
    {
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            var (ax, ay) = points[j];
            var (bx, by) = points[i];
            var ex = bx - ax;
            var ey = by - ay;
            var wx = x - ax;
            var wy = y - ay;
            // The floor avoids 0/0 for a repeated point: t becomes 0, so the point itself is
            // measured.
            var t = Math.Clamp(((wx * ex) + (wy * ey)) / Math.Max((ex * ex) + (ey * ey), 1e-9f), 0f, 1f);
            var dx = wx - (ex * t);
            var dy = wy - (ey * t);
            best = Math.Min(best, (dx * dx) + (dy * dy));

            // Even-odd crossing test for inside.
            if ((ay > y) != (by > y) && x < ax + ((y - ay) * ex / ey))
            {
                // Reached only when the edge's ends straddle y, so ey was nonzero in the division.
                inside = !inside;
            }
        }

        var distance = MathF.Sqrt(best);
        return inside ? -distance : distance;
    }
}
