/*
 * Scales float colour channels to bytes with rounding, then clamps, so 0.5 gives 128 and 1.5 gives
 * 255.
 */
namespace Wraithwatch.Desktop.Rendering;

internal static class Colors
{
    public static Raylib_cs.Color ToRaylib(this Engine.Color c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.A * 255f), 0, 255));
}
