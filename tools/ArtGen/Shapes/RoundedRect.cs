using Wraithwatch.Tools.ArtGen.Drawing;

namespace Wraithwatch.Tools.ArtGen.Shapes;

/// <summary>A rectangle from (X0, Y0) to (X1, Y1) whose corners are rounded by Radius.</summary>
public sealed record RoundedRect(float X0, float Y0, float X1, float Y1, float Radius) : IShape
{
    public Box Bounds => new(X0, Y0, X1, Y1);

    public float Distance(float x, float y)
    {
        var hx = (X1 - X0) / 2f;
        var hy = (Y1 - Y0) / 2f;
        var r = Math.Min(Radius, Math.Min(hx, hy));
        var qx = MathF.Abs(x - ((X0 + X1) / 2f)) - hx + r;
        var qy = MathF.Abs(y - ((Y0 + Y1) / 2f)) - hy + r;
        return MathUtil.Length(Math.Max(qx, 0f), Math.Max(qy, 0f)) + Math.Min(Math.Max(qx, qy), 0f) - r;
    }
}
