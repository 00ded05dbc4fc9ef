namespace Wraithwatch.Game.Radar;

/// <summary>The radar's bearing: the signed horizontal angle from the view direction to the apparition.</summary>
public static class Bearing
{
    /// <summary>Degrees per radian, the float nearest 180/π: the radar works out its bearings in single precision throughout.</summary>
    public const float Degrees = 57.29578f;

    /// <summary>
    /// The angle in degrees between the horizontal vectors A = (ax, az) (the apparition) and
    /// F = (fx, fz) (the view), positive when A lies to the right of F, in single precision.
    /// A zero-length vector gives 0; rounding beyond [−1, 1] is clamped before the arccosine.
    /// </summary>
    public static float Alpha(float ax, float az, float fx, float fz)
    {
        var d = MathF.Sqrt((ax * ax + az * az) * (fx * fx + fz * fz));
        var u = 0f;
        if (!(d < 1e-15f))
        {
            var c = Math.Clamp((ax * fx + az * fz) / d, -1f, 1f);
            u = (float)Math.Acos(c) * Degrees;
        }

        return ax * fz - az * fx >= 0f ? u : -u;
    }
}
