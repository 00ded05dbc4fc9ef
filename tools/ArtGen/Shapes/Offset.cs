namespace Wraithwatch.Tools.ArtGen.Shapes;

/// <summary>A shape grown (By above zero) or shrunk (below zero) by a number of pixels.</summary>
public sealed record Offset(IShape Shape, float By) : IShape
{
    public Box Bounds => Shape.Bounds.Inflate(Math.Max(By, 0f));

    public float Distance(float x, float y) => Shape.Distance(x, y) - By;
}
