/*
 * Does the arithmetic on shape bounds, with each operation returning a new box.
 */
namespace Wraithwatch.Tools.ArtGen.Shapes;

/// <summary>An axis-aligned bounding box; fills only visit pixels inside it.</summary>
public readonly record struct Box(float X0, float Y0, float X1, float Y1)
{
    public Box Inflate(float by) => new(X0 - by, Y0 - by, X1 + by, Y1 + by);

    public Box Union(Box other) => new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

    /// <summary>
    /// Boxes that don't overlap give an inverted result, with X0 above X1 or Y0 above Y1.
    /// </summary>
    public Box Intersect(Box other) => new(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));

    public static Box Around(IEnumerable<(float X, float Y)> points)
    {
        // Starts inverted so the first point sets all four edges; an empty sequence returns it
        // unchanged.
        var box = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var (x, y) in points)
        {
            box = new Box(Math.Min(box.X0, x), Math.Min(box.Y0, y), Math.Max(box.X1, x), Math.Max(box.Y1, y));
        }

        return box;
    }
}
