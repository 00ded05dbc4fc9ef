/*
 * Describes a filled disc by signed distance: negative inside, zero on the rim, positive outside.
 */
using Wraithwatch.Tools.ArtGen.Drawing;

namespace Wraithwatch.Tools.ArtGen.Shapes;

public sealed record Circle(float Cx, float Cy, float Radius) : IShape
{
    public Box Bounds => new(Cx - Radius, Cy - Radius, Cx + Radius, Cy + Radius);

    public float Distance(float x, float y) => MathUtil.Length(x - Cx, y - Cy) - Radius;
}
