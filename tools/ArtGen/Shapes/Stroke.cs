namespace Wraithwatch.Tools.ArtGen.Shapes;

/// <summary>The outline of another shape, Width pixels thick, centred on its edge.</summary>
public sealed record Stroke(IShape Shape, float Width) : IShape
{
    public Box Bounds => Shape.Bounds.Inflate(Width / 2f);

    public float Distance(float x, float y) => MathF.Abs(Shape.Distance(x, y)) - (Width / 2f);
}
