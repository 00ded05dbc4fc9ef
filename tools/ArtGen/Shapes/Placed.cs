using Wraithwatch.Tools.ArtGen.Drawing;

namespace Wraithwatch.Tools.ArtGen.Shapes;

/// <summary>
/// A shape drawn in its own coordinates, turned by Degrees clockwise about its origin and then
/// moved so that origin lands on (X, Y). Rigid motions keep distances, so edges stay exact.
/// </summary>
public sealed record Placed(IShape Shape, float X, float Y, float Degrees) : IShape
{
    public Box Bounds
    {
        get
        {
            var b = Shape.Bounds;
            return Box.Around(new[] { ToWorld(b.X0, b.Y0), ToWorld(b.X1, b.Y0), ToWorld(b.X0, b.Y1), ToWorld(b.X1, b.Y1) });
        }
    }

    public float Distance(float x, float y)
    {
        var (c, s) = CosSin();
        var dx = x - X;
        var dy = y - Y;
        return Shape.Distance((dx * c) + (dy * s), (-dx * s) + (dy * c));
    }

    /// <summary>Where a point given in the shape's own coordinates ends up.</summary>
    public (float X, float Y) ToWorld(float lx, float ly)
    {
        var (c, s) = CosSin();
        return (X + (lx * c) - (ly * s), Y + (lx * s) + (ly * c));
    }

    private (float C, float S) CosSin()
    {
        var a = Degrees * MathF.PI / 180f;
        return (MathF.Cos(a), MathF.Sin(a));
    }
}
