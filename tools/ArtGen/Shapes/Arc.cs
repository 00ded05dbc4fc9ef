using Wraithwatch.Tools.ArtGen.Drawing;

namespace Wraithwatch.Tools.ArtGen.Shapes;

/// <summary>
/// Part of a ring with round ends: centred on (Cx, Cy), from bearing Start (degrees clockwise
/// from 12 o'clock) through Sweep degrees clockwise, Width pixels thick.
/// </summary>
public sealed record Arc(float Cx, float Cy, float Radius, float Start, float Sweep, float Width) : IShape
{
    public Box Bounds => new Box(Cx - Radius, Cy - Radius, Cx + Radius, Cy + Radius).Inflate(Width / 2f);

    public float Distance(float x, float y)
    {
        var offset = MathUtil.Bearing(Cx, Cy, x, y) - Start;
        offset = ((offset % 360f) + 360f) % 360f;
        if (offset <= Sweep)
        {
            return MathF.Abs(MathUtil.Length(x - Cx, y - Cy) - Radius) - (Width / 2f);
        }

        var (sx, sy) = MathUtil.Polar(Cx, Cy, Radius, Start);
        var (ex, ey) = MathUtil.Polar(Cx, Cy, Radius, Start + Sweep);
        return Math.Min(MathUtil.Length(x - sx, y - sy), MathUtil.Length(x - ex, y - ey)) - (Width / 2f);
    }
}
