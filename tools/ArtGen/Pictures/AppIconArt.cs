using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Pictures;

/// <summary>
/// The game's own icon (window, Windows program, macOS bundle, Linux desktop entry): a radar
/// scope on a dark rounded tile, its sweep trailing behind the beam and an apparition's red blip
/// just caught. Painted at each size it is used at, so the small ones stay crisp.
/// </summary>
public static class AppIconArt
{
    /// <summary>The sizes the Windows <c>.ico</c> holds.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 256];

    /// <summary>The macOS <c>.icns</c> entries: type and size.</summary>
    public static readonly (string Type, int Size)[] MacEntries = [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];

    /// <summary>The picture the window shows and the Linux desktop entry names.</summary>
    public static Raster Window() => Paint(256);

    public static Raster Paint(int size)
    {
        var s = size / 256f;
        var c = size / 2f;
        var raster = new Raster(size, size);
        var tile = new RoundedRect(8 * s, 8 * s, size - (8 * s), size - (8 * s), 52 * s);
        raster.Fill(tile, Paints.Radial(c, c * 0.8f, 190 * s, (0f, Rgba.Hex("#0F2A1E")), (1f, Palette.Ink)));
        raster.Fill(new Stroke(tile, Math.Max(1f, 3 * s)), Palette.PhosphorDim.WithAlpha(0.8f));

        var r = 96 * s;
        var disc = new Circle(c, c, r);
        raster.Fill(disc, Paints.Radial(c, c, r, (0f, Rgba.Hex("#0E3D26", 0.9f)), (1f, Rgba.Hex("#0A3323", 0.95f))));

        // The trail of the sweep, fading counter-clockwise from the beam at 40°.
        const float beam = 40f;
        const float trail = 70f;
        raster.Fill(new Pie(c, c, r, beam - trail, trail), (x, y) =>
        {
            var bearing = MathUtil.Bearing(c, c, x, y);
            var t = Math.Clamp((((bearing - (beam - trail)) % 360f) + 360f) % 360f / trail, 0f, 1f);
            return Palette.Phosphor.WithAlpha(0.12f + (0.5f * t));
        });

        Glow.Draw(
            raster,
            layer =>
            {
                var line = Math.Max(1f, 3.5f * s);
                layer.Fill(new Stroke(disc, line * 1.3f), Palette.Phosphor);
                if (size >= 32)
                {
                    layer.Fill(new Stroke(new Circle(c, c, r * 0.55f), line * 0.7f), Palette.Phosphor.WithAlpha(0.6f));
                    layer.Fill(new Intersection(new Segment(c, c - r, c, c + r, line * 0.6f), disc), Palette.Phosphor.WithAlpha(0.45f));
                    layer.Fill(new Intersection(new Segment(c - r, c, c + r, c, line * 0.6f), disc), Palette.Phosphor.WithAlpha(0.45f));
                }

                var (bx, by) = MathUtil.Polar(c, c, r, beam);
                layer.Fill(new Segment(c, c, bx, by, line), Palette.PhosphorCore);
            },
            (2f * s, 0.9f),
            (8f * s, 0.6f));

        var (gx, gy) = MathUtil.Polar(c, c, r * 0.62f, 20f);
        Glow.Draw(
            raster,
            layer => layer.Fill(new Circle(gx, gy, Math.Max(1.5f, 13 * s)), Paints.Radial(gx, gy, 13 * s, (0f, Rgba.Hex("#FFF1DC")), (0.5f, Palette.Ember), (1f, Palette.Danger))),
            (5f * s, 1f),
            (14f * s, 0.6f));

        raster.Clip(tile);
        return raster;
    }
}
