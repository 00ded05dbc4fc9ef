using System.Globalization;
using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Pictures;

/// <summary>
/// The radar disc: translucent green glass with range rings, crosshair, a faint grid, a compass
/// ring of bearing ticks and labels, and a glowing rim; transparent outside. The disc's radius is
/// 480/1024 of the picture, the same share the sweep uses, so the two line up when drawn alike.
/// </summary>
public static class RadarArt
{
    /// <summary>Disc radius as a share of the picture's width, shared with the sweep.</summary>
    public const float RadiusShare = 480f / 1024f;

    private const int Size = 1024;
    private const float C = Size / 2f;
    private const float R = Size * RadiusShare;

    public static Raster Disc()
    {
        var raster = new Raster(Size, Size);
        var disc = new Circle(C, C, R);
        raster.Fill(disc, Paints.Radial(C, C, R, (0f, Rgba.Hex("#0E3D26", 0.80f)), (0.75f, Rgba.Hex("#07251A", 0.84f)), (1f, Rgba.Hex("#0A3323", 0.90f))));

        var rimLight = new Raster(Size, Size);
        rimLight.Fill(new Stroke(disc, 20f), Palette.Phosphor);
        rimLight.Blur(26f).Clip(disc);
        raster.Composite(rimLight, BlendMode.Add, 0.28f);

        Grid(raster);
        raster.Darken((_, y) => Glow.Scanline(y, 4, 0.35f));
        Glow.Draw(raster, layer => Markings(layer, disc), (3f, 0.7f), (12f, 0.45f));
        Glow.Draw(raster, Rim, (4f, 0.9f), (18f, 0.7f));

        // Fade the outermost glow out before the picture's border so no square edge shows.
        raster.Mask((x, y) => 1f - MathUtil.Smoothstep(R + 18f, C - 1f, MathUtil.Length(x - C, y - C)));
        return raster;
    }

    private static void Grid(Raster raster)
    {
        var inner = new Circle(C, C, R - 6f);
        var faint = Palette.Phosphor.WithAlpha(0.07f);
        for (var offset = 32f; offset < R; offset += 32f)
        {
            foreach (var at in new[] { C - offset, C + offset })
            {
                raster.Fill(new Intersection(new Segment(at, C - R, at, C + R, 1.2f), inner), faint);
                raster.Fill(new Intersection(new Segment(C - R, at, C + R, at, 1.2f), inner), faint);
            }
        }

    }

    private static void Markings(Raster layer, Circle disc)
    {
        var rings = Palette.Phosphor.WithAlpha(0.5f);
        foreach (var share in new[] { 0.25f, 0.5f, 0.75f })
        {
            layer.Fill(new Stroke(new Circle(C, C, R * share), 2f), rings);
        }

        // Dotted ring between the range rings, as on a plotting scope.
        for (var bearing = 0f; bearing < 360f; bearing += 3f)
        {
            var (x, y) = MathUtil.Polar(C, C, R * 0.875f, bearing);
            layer.Fill(new Circle(x, y, 1.3f), Palette.Phosphor.WithAlpha(0.35f));
        }

        var cross = Palette.Phosphor.WithAlpha(0.45f);
        layer.Fill(new Intersection(new Segment(C, C - R, C, C + R, 2f), disc), cross);
        layer.Fill(new Intersection(new Segment(C - R, C, C + R, C, 2f), disc), cross);
        foreach (var bearing in new[] { 45f, 135f })
        {
            var (ax, ay) = MathUtil.Polar(C, C, R * 0.86f, bearing);
            var (bx, by) = MathUtil.Polar(C, C, R * 0.86f, bearing + 180f);
            layer.Fill(new Segment(ax, ay, bx, by, 1.4f), Palette.Phosphor.WithAlpha(0.2f));
        }

        for (var bearing = 0; bearing < 360; bearing += 2)
        {
            var (length, width, alpha) = bearing % 30 == 0 ? (30f, 3.5f, 1f) : bearing % 10 == 0 ? (18f, 2.6f, 0.8f) : (9f, 1.6f, 0.5f);
            var (ax, ay) = MathUtil.Polar(C, C, R - 6f, bearing);
            var (bx, by) = MathUtil.Polar(C, C, R - 6f - length, bearing);
            layer.Fill(new Segment(ax, ay, bx, by, width), Palette.Phosphor.WithAlpha(alpha));
        }

        for (var bearing = 30; bearing < 360; bearing += 30)
        {
            var (x, y) = MathUtil.Polar(C, C, R - 64f, bearing);
            var label = bearing.ToString(CultureInfo.InvariantCulture);
            layer.Fill(SevenSegment.Text(label, x, y, 20f, 2.6f), Palette.Phosphor.WithAlpha(0.8f));
        }

        var (nx, ny) = MathUtil.Polar(C, C, R - 62f, 0f);
        layer.Fill(new Polygon((nx - 11f, ny + 8f), (nx + 11f, ny + 8f), (nx, ny - 12f)), Palette.Phosphor.WithAlpha(0.9f));

        layer.Fill(new Stroke(new Circle(C, C, 16f), 2f), Palette.Phosphor.WithAlpha(0.7f));
        layer.Fill(new Circle(C, C, 5f), Palette.PhosphorCore);
    }

    private static void Rim(Raster layer)
    {
        layer.Fill(new Stroke(new Circle(C, C, R), 4f), Palette.Phosphor);
        layer.Fill(new Stroke(new Circle(C, C, R + 11f), 1.5f), Palette.Phosphor.WithAlpha(0.45f));
        layer.Fill(new Stroke(new Circle(C, C, R - 3f), 1f), Palette.PhosphorCore.WithAlpha(0.6f));
    }
}
