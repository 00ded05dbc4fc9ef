using Wraithwatch.Tools.ArtGen.Drawing;

namespace Wraithwatch.Tools.ArtGen.Shapes;

/// <summary>
/// A slice of a disc from bearing Start through Sweep degrees clockwise (Sweep at most 180).
/// </summary>
public sealed record Pie(float Cx, float Cy, float Radius, float Start, float Sweep) : IShape
{
    public Box Bounds => new(Cx - Radius, Cy - Radius, Cx + Radius, Cy + Radius);

    public float Distance(float x, float y)
    {
        var disc = MathUtil.Length(x - Cx, y - Cy) - Radius;
        return Math.Max(disc, Math.Max(SideDistance(x, y, Start, true), SideDistance(x, y, Start + Sweep, false)));
    }

    // Signed distance to the half-plane on the inner side of one straight edge of the slice.
    private float SideDistance(float x, float y, float bearing, bool leading)
    {
        var a = bearing * MathF.PI / 180f;
        var dx = MathF.Sin(a);
        var dy = -MathF.Cos(a);

        // Clockwise on screen turns (dx, dy) towards (-dy, dx).
        var cross = ((x - Cx) * dy) - ((y - Cy) * dx);
        return leading ? cross : -cross;
    }
}
