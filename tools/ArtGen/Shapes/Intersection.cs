namespace Wraithwatch.Tools.ArtGen.Shapes;

/// <summary>Points inside both shapes; used to clip marks to the radar disc.</summary>
public sealed record Intersection(IShape A, IShape B) : IShape
{
    public Box Bounds => A.Bounds.Intersect(B.Bounds);

    public float Distance(float x, float y) => Math.Max(A.Distance(x, y), B.Distance(x, y));
}
