namespace Wraithwatch.Tools.ArtGen.Drawing;

/// <summary>Ready-made paints: flat colour and gradients through colour stops.</summary>
public static class Paints
{
    public static Paint Solid(Rgba colour) => (_, _) => colour;

    /// <summary>A gradient along the line from (x0, y0) to (x1, y1), clamped at both ends.</summary>
    public static Paint Linear(float x0, float y0, float x1, float y1, params (float At, Rgba Colour)[] stops)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var lengthSquared = Math.Max((dx * dx) + (dy * dy), 1e-6f);
        return (x, y) => Sample(stops, (((x - x0) * dx) + ((y - y0) * dy)) / lengthSquared);
    }

    /// <summary>A gradient by distance from (cx, cy); t = 1 at the given radius.</summary>
    public static Paint Radial(float cx, float cy, float radius, params (float At, Rgba Colour)[] stops)
    {
        return (x, y) => Sample(stops, MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) / radius);
    }

    /// <summary>The colour at t along stops sorted by position.</summary>
    public static Rgba Sample((float At, Rgba Colour)[] stops, float t)
    {
        if (t <= stops[0].At)
        {
            return stops[0].Colour;
        }

        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].At)
            {
                var span = stops[i].At - stops[i - 1].At;
                var local = span <= 0 ? 1f : (t - stops[i - 1].At) / span;
                return Rgba.Lerp(stops[i - 1].Colour, stops[i].Colour, local);
            }
        }

        return stops[^1].Colour;
    }
}
