using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Pictures;

/// <summary>The radar's moving parts: the sweep beam and the apparition's blip.</summary>
public static class SweepArt
{
    private const float TrailDegrees = 40f;

    /// <summary>
    /// The sweep. Its leading edge points to 12 o'clock; the beam turns clockwise on screen, so
    /// the fading trail lies counter-clockwise of the edge (to the left of 12 o'clock).
    /// </summary>
    public static Raster Beam()
    {
        // Painted at the size the radar disc is drawn at on the canvas, with its lines and glows
        // in proportion to the 512-pixel picture it was designed at.
        const int size = 640;
        const float k = size / 512f;
        const float c = size / 2f;
        const float r = size * RadarArt.RadiusShare;
        var raster = new Raster(size, size);
        var trail = new Pie(c, c, r, -TrailDegrees, TrailDegrees);
        raster.Fill(trail, (x, y) =>
        {
            var t = Math.Clamp((MathUtil.Bearing(c, c, x, y) + TrailDegrees) / TrailDegrees, 0f, 1f);
            var radial = 0.7f + (0.3f * MathUtil.Length(x - c, y - c) / r);
            var colour = Rgba.Lerp(Palette.PhosphorDim, Palette.Phosphor, t);
            return colour.WithAlpha(0.62f * MathF.Pow(t, 2.2f) * radial);
        });

        Glow.Draw(
            raster,
            layer => layer.Fill(new Segment(c, c, c, c - r + k, 3f * k), Palette.PhosphorCore),
            (2.5f * k, 1.2f),
            (9f * k, 1f));

        raster.Mask((x, y) => 1f - MathUtil.Smoothstep(r, r + (8f * k), MathUtil.Length(x - c, y - c)));
        return raster;
    }

    /// <summary>The apparition's blip: a hot red-orange dot in a soft halo with a thin target ring.</summary>
    public static Raster Blip()
    {
        const int size = 128;
        const float c = size / 2f;
        var raster = new Raster(size, size);
        raster.Shade((x, y) =>
        {
            var d = MathUtil.Length(x - c, y - c);
            var alpha = (0.5f * MathF.Exp(-(d / 20f) * (d / 20f))) + (0.22f * MathF.Exp(-d / 16f));
            return Rgba.Lerp(Palette.Ember, Palette.Danger, d / 40f).WithAlpha(alpha * (1f - MathUtil.Smoothstep(52f, 63f, d)));
        });

        Glow.Draw(
            raster,
            layer =>
            {
                layer.Fill(new Stroke(new Circle(c, c, 27f), 1.5f), Palette.Danger.WithAlpha(0.45f));
                layer.Fill(new Circle(c, c, 13f), Paints.Radial(c, c, 13f, (0f, Rgba.Hex("#FFF1DC")), (0.45f, Rgba.Hex("#FF9A4A")), (1f, Rgba.Hex("#FF3B24"))));
            },
            (4f, 0.9f),
            (10f, 0.6f));
        return raster;
    }
}
