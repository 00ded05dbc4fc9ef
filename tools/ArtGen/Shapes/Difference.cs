namespace Wraithwatch.Tools.ArtGen.Shapes;

/// <summary>Points inside A and outside B.</summary>
public sealed record Difference(IShape A, IShape B) : IShape
{
    public Box Bounds => A.Bounds;

    public float Distance(float x, float y) => Math.Max(A.Distance(x, y), -B.Distance(x, y));
}
