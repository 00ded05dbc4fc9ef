namespace Wraithwatch.Tools.ArtGen.Drawing;

/// <summary>Small numeric helpers shared by the shapes and the pictures.</summary>
public static class MathUtil
{
    public static float Smoothstep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    public static float Length(float x, float y) => MathF.Sqrt((x * x) + (y * y));

    /// <summary>
    /// The point at the given distance and bearing from a centre. Bearings are in degrees,
    /// clockwise from 12 o'clock, as on the radar's compass ring (screen y grows downwards).
    /// </summary>
    public static (float X, float Y) Polar(float cx, float cy, float radius, float bearingDegrees)
    {
        var a = bearingDegrees * MathF.PI / 180f;
        return (cx + (radius * MathF.Sin(a)), cy - (radius * MathF.Cos(a)));
    }

    /// <summary>The bearing of (x, y) seen from (cx, cy), in degrees in (-180, 180].</summary>
    public static float Bearing(float cx, float cy, float x, float y)
    {
        return MathF.Atan2(x - cx, cy - y) * 180f / MathF.PI;
    }
}
