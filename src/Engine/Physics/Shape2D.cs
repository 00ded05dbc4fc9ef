/*
 * Tests whether two canvas-space shapes meet, which decides the trigger contacts in Physics2D.
 * Overlap picks the test: centre distance for two circles, CircleBox for a mixed pair, and
 * Separated run from both sides for two boxes. A shape is a fixed snapshot, so it must be built
 * again after its collider moves. Shapes that merely touch count as overlapping.
 */
using System.Numerics;

namespace Wraithwatch.Engine.Physics;

/// <summary>A circle or a convex quadrilateral in canvas space, and the overlap tests between them.</summary>
internal readonly struct Shape2D
{
    /// <summary>
    /// A circle keeps only its centre, in a. A box keeps its corners in order around the outline,
    /// because neighbouring indices are read as edges.
    /// </summary>
    private readonly Vector2 a, b, c, d;

    private Shape2D(bool circle, Vector2 a, float radius, Vector2 b = default, Vector2 c = default, Vector2 d = default)
    {
        IsCircle = circle;
        this.a = a;
        Radius = radius;
        this.b = b;
        this.c = c;
        this.d = d;
    }

    public bool IsCircle { get; }

    public float Radius { get; }

    public static Shape2D Circle(Vector2 center, float radius) => new(true, center, radius);

    public static Shape2D Box(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) => new(false, p0, 0, p1, p2, p3);

    public static bool Overlap(in Shape2D x, in Shape2D y)
    {
        if (x.IsCircle && y.IsCircle)
        {
            var r = x.Radius + y.Radius;
            return Vector2.DistanceSquared(x.a, y.a) <= r * r;
        }

        if (x.IsCircle)
        {
            return CircleBox(x, y);
        }

        if (y.IsCircle)
        {
            return CircleBox(y, x);
        }

        // Each call tries only its first argument's edge normals, so both are needed: a turned box
        // may be separated only along its own.
        return !Separated(x, y) && !Separated(y, x);
    }

    private Vector2 Corner(int i) => i switch { 0 => a, 1 => b, 2 => c, _ => d };

    private static bool CircleBox(in Shape2D circle, in Shape2D box)
    {
        // Catches a circle deep inside the box, farther than its radius from each edge.
        if (box.ContainsPoint(circle.a))
        {
            return true;
        }

        var r2 = circle.Radius * circle.Radius;
        for (var i = 0; i < 4; i++)
        {
            var p = box.Corner(i);
            var q = box.Corner((i + 1) % 4);
            if (DistanceSquaredToSegment(circle.a, p, q) <= r2)
            {
                return true;
            }
        }

        return false;
    }

    private bool ContainsPoint(Vector2 p)
    {
        var sign = 0;
        for (var i = 0; i < 4; i++)
        {
            var e = Corner((i + 1) % 4) - Corner(i);
            // The sign gives the side of the edge: for (0,0) to (2,0), point (1,1) gives 2 and
            // (1,-1) gives -2. Comparing signs with each other lets corners run in either
            // direction.
            var cross = e.X * (p.Y - Corner(i).Y) - e.Y * (p.X - Corner(i).X);
            var s = Math.Sign(cross);
            if (s == 0)
            {
                continue;
            }

            if (sign == 0)
            {
                sign = s;
            }
            else if (s != sign)
            {
                return false;
            }
        }

        return true;
    }

    private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: a=(0,0), b=(4,0), p=(6,0) gives 24/16 =
        // 1.5, cut to 1. A zero-length edge would divide by zero, so it uses a.
        var t = len == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    /// <summary>True when an edge normal of <paramref name="x"/> separates the two boxes.</summary>
    private static bool Separated(in Shape2D x, in Shape2D y)
    {
        for (var i = 0; i < 4; i++)
        {
            var e = x.Corner((i + 1) % 4) - x.Corner(i);
            // Needs no normalising, as both boxes are projected onto the same n.
            var n = new Vector2(-e.Y, e.X);
            float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
            for (var k = 0; k < 4; k++)
            {
                var px = Vector2.Dot(n, x.Corner(k));
                var py = Vector2.Dot(n, y.Corner(k));
                minX = MathF.Min(minX, px);
                maxX = MathF.Max(maxX, px);
                minY = MathF.Min(minY, py);
                maxY = MathF.Max(maxY, py);
            }

            if (maxX < minY || maxY < minX)
            {
                return true;
            }
        }

        return false;
    }
}
