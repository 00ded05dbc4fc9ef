using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Rituals;

/// <summary>
/// Draws a ritual's motif in its own coordinates: the motif's box runs from -1 to 1 on both axes
/// (y downwards) and the pen maps it onto the picture, so one motif paints both the tile and the
/// large picture. Line widths are given as multiples of the picture's base line.
/// </summary>
public readonly record struct Pen(float Cx, float Cy, float Unit, float Degrees, float Thickness)
{
    /// <summary>Where a motif point lands in the picture.</summary>
    public (float X, float Y) P(float x, float y)
    {
        var a = Degrees * MathF.PI / 180f;
        var (c, s) = (MathF.Cos(a), MathF.Sin(a));
        return (Cx + (Unit * ((x * c) - (y * s))), Cy + (Unit * ((x * s) + (y * c))));
    }

    /// <summary>A line width in pixels, w times the base line.</summary>
    public float W(float w) => Thickness * w;

    /// <summary>A smaller or turned pen centred on a motif point, for a part drawn in its own box.</summary>
    public Pen Sub(float x, float y, float scale, float degrees = 0f)
    {
        var (px, py) = P(x, y);
        return new Pen(px, py, Unit * scale, Degrees + degrees, Thickness * MathF.Sqrt(scale));
    }

    public IShape Dot(float x, float y, float r)
    {
        var (px, py) = P(x, y);
        return new Circle(px, py, r * Unit);
    }

    public IShape Ring(float x, float y, float r, float w = 1f) => new Stroke(Dot(x, y, r), W(w));

    public IShape Line(float x0, float y0, float x1, float y1, float w = 1f)
    {
        var (ax, ay) = P(x0, y0);
        var (bx, by) = P(x1, y1);
        return new Segment(ax, ay, bx, by, W(w));
    }

    /// <summary>An open polyline through the points.</summary>
    public IShape Path(float w, params (float X, float Y)[] points)
    {
        var parts = new IShape[points.Length - 1];
        for (var i = 1; i < points.Length; i++)
        {
            parts[i - 1] = Line(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, w);
        }

        return new Polyline(parts);
    }

    /// <summary>A filled polygon.</summary>
    public IShape Poly(params (float X, float Y)[] points)
    {
        var mapped = new (float X, float Y)[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            mapped[i] = P(points[i].X, points[i].Y);
        }

        return new Polygon(mapped);
    }

    /// <summary>The outline of a polygon.</summary>
    public IShape Outline(float w, params (float X, float Y)[] points) => new Stroke(Poly(points), W(w));

    /// <summary>Part of a circle, bearings in degrees clockwise from 12 o'clock in the motif's frame.</summary>
    public IShape Arc(float x, float y, float r, float start, float sweep, float w = 1f)
    {
        var (px, py) = P(x, y);
        return new Arc(px, py, r * Unit, start + Degrees, sweep, W(w));
    }

    public IShape Oval(float x, float y, float rx, float ry, float degrees = 0f)
    {
        var (px, py) = P(x, y);
        return new Placed(new Ellipse(0, 0, rx * Unit, ry * Unit), px, py, Degrees + degrees);
    }

    public IShape OvalLine(float x, float y, float rx, float ry, float degrees = 0f, float w = 1f) => new Stroke(Oval(x, y, rx, ry, degrees), W(w));

    /// <summary>A filled rectangle with rounded corners, from (x0, y0) to (x1, y1).</summary>
    public IShape Box(float x0, float y0, float x1, float y1, float r = 0f, float degrees = 0f)
    {
        var (px, py) = P((x0 + x1) / 2f, (y0 + y1) / 2f);
        var hx = MathF.Abs(x1 - x0) * Unit / 2f;
        var hy = MathF.Abs(y1 - y0) * Unit / 2f;
        return new Placed(new RoundedRect(-hx, -hy, hx, hy, r * Unit), px, py, Degrees + degrees);
    }

    public IShape BoxLine(float x0, float y0, float x1, float y1, float r = 0f, float w = 1f, float degrees = 0f) => new Stroke(Box(x0, y0, x1, y1, r, degrees), W(w));

    /// <summary>A polyline through n + 1 points of a curve sampled at t = 0..1.</summary>
    public IShape Curve(float w, int n, Func<float, (float X, float Y)> at)
    {
        var points = new (float X, float Y)[n + 1];
        for (var i = 0; i <= n; i++)
        {
            points[i] = at(i / (float)n);
        }

        return Path(w, points);
    }
}
