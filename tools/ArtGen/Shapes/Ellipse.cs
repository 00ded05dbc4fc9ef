using Wraithwatch.Tools.ArtGen.Drawing;

namespace Wraithwatch.Tools.ArtGen.Shapes;

/// <summary>An axis-aligned ellipse; the distance is a first-order estimate, exact enough for edges.</summary>
public sealed record Ellipse(float Cx, float Cy, float Rx, float Ry) : IShape
{
    public Box Bounds => new(Cx - Rx, Cy - Ry, Cx + Rx, Cy + Ry);

    public float Distance(float x, float y)
    {
        var px = (x - Cx) / Rx;
        var py = (y - Cy) / Ry;
        var k0 = MathUtil.Length(px, py);
        var k1 = MathUtil.Length(px / Rx, py / Ry);
        return k1 < 1e-6f ? -Math.Min(Rx, Ry) : k0 * (k0 - 1f) / k1;
    }
}
