using System.Globalization;
using Wraithwatch.Game.Roulette;
using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Pictures;

/// <summary>
/// The roulette's wheel, painted from the game's own sector table (<see cref="WheelSectors"/>):
/// sector i is centred at its angle clockwise from the top, reaches halfway to its neighbours,
/// shows its prize along its radius, read from the hub out, and is tinted by how big the prize
/// is. The turning disc and the fixed pointer are two pictures of the same size, drawn one over
/// the other, so the pointer's tip meets the rim at the top.
/// </summary>
public static class WheelArt
{
    private const int Size = 1024;
    private const float C = Size / 2f;
    private const float R = 450f;
    private const float Hub = 96f;

    public static Raster Disc()
    {
        var raster = new Raster(Size, Size);
        var disc = new Circle(C, C, R);
        var angles = WheelSectors.Angles;
        for (var i = 0; i < WheelSectors.Count; i++)
        {
            var (start, sweep) = Span(i);
            var tint = Tint(WheelSectors.Prizes[i]);

            // Every other sector a shade darker, so neighbours of one tint stay apart.
            var rim = i % 2 == 0 ? tint.Face : Rgba.Lerp(tint.Face, tint.Deep, 0.35f);
            var face = Paints.Radial(C, C, R, (0f, tint.Deep), (0.55f, tint.Deep), (1f, rim));
            foreach (var (from, width) in Halves(start, sweep))
            {
                raster.Fill(new Pie(C, C, R, from, width), face);
            }
        }

        raster.Darken((_, y) => Glow.Scanline(y, 4, 0.3f));
        Glow.Draw(raster, layer => Markings(layer, angles), (3f, 0.8f), (12f, 0.5f));
        Glow.Draw(raster, Prizes, (3f, 0.9f), (10f, 0.6f));
        Glow.Draw(raster, Rim, (4f, 0.9f), (16f, 0.6f));
        raster.Clip(new Circle(C, C, R + 26f));
        raster.FadeEdges(4f);
        return raster;
    }

    /// <summary>The fixed pointer at the top, its tip reaching over the rim, and a cap over the hub.</summary>
    public static Raster Pointer()
    {
        var raster = new Raster(Size, Size);
        var top = 12f;
        var tip = new Offset(new Polygon((C - 40f, top), (C + 40f, top), (C, C - R + 60f)), 4f);
        var cap = new Circle(C, C, Hub - 18f);
        Glow.Draw(raster, layer => layer.Fill(new Offset(new Union(tip, cap), 3f), Palette.Phosphor), (5f, 0.9f), (16f, 0.7f));

        var bone = Paints.Linear(C - 40f, top, C + 40f, C - R + 58f, (0f, Rgba.Hex("#FFFDF6")), (0.6f, Palette.Bone), (1f, Rgba.Hex("#A79F8C")));
        raster.Fill(tip, bone);
        raster.Fill(new Circle(C, top + 24f, 9f), Palette.InkGreen);

        raster.Fill(cap, Paints.Radial(C - 20f, C - 24f, Hub, (0f, Rgba.Hex("#12452B")), (1f, Palette.InkGreen)));
        raster.Fill(new Stroke(cap, 4f), Palette.Phosphor);
        raster.Fill(new Stroke(new Circle(C, C, 30f), 3f), Palette.PhosphorDim);
        foreach (var feature in SkullArt.Features(C, C - 6f, 0.9f))
        {
            raster.Fill(feature, Palette.Phosphor.WithAlpha(0.85f));
        }

        raster.FadeEdges(4f);
        return raster;
    }

    // Sector i runs from halfway to the sector before it to halfway to the one after, clockwise.
    private static (float Start, float Sweep) Span(int i)
    {
        var angles = WheelSectors.Angles;
        var n = angles.Count;
        var before = Gap(angles[(i + n - 1) % n], angles[i]);
        var after = Gap(angles[i], angles[(i + 1) % n]);
        return (Bearing(i) - (before / 2f), (before + after) / 2f);
    }

    // A pie is at most half a disc: wider sectors go in two halves.
    private static IEnumerable<(float From, float Width)> Halves(float start, float sweep)
    {
        if (sweep <= 180f)
        {
            yield return (start, sweep);
            yield break;
        }

        yield return (start, sweep / 2f);
        yield return (start + (sweep / 2f), sweep / 2f);
    }

    private static float Gap(float from, float to)
    {
        var gap = (((to - from) % 360f) + 360f) % 360f;
        return gap == 0f ? 360f : gap;
    }

    // Where sector i's centre sits in the picture: its turn from sector 0, clockwise from the top.
    private static float Bearing(int i) => WheelSectors.Angles[i] - WheelSectors.Angles[0];

    private static void Markings(Raster layer, IReadOnlyList<float> angles)
    {
        for (var i = 0; i < angles.Count; i++)
        {
            var (start, _) = Span(i);
            var (ax, ay) = MathUtil.Polar(C, C, Hub - 4f, start);
            var (bx, by) = MathUtil.Polar(C, C, R - 4f, start);
            layer.Fill(new Segment(ax, ay, bx, by, 3f), Palette.Phosphor.WithAlpha(0.85f));
        }

        layer.Fill(new Stroke(new Circle(C, C, R * 0.42f), 1.5f), Palette.Phosphor.WithAlpha(0.35f));
        layer.Fill(new Stroke(new Circle(C, C, Hub), 3f), Palette.Phosphor.WithAlpha(0.8f));
    }

    // Each prize in segment digits along its sector's radius, read from the hub out to the rim
    // as on a prize wheel, so no number is ever upside down wherever the wheel stops; a small
    // skull, its crown to the rim, between the number and the hub.
    private static void Prizes(Raster layer)
    {
        for (var i = 0; i < WheelSectors.Count; i++)
        {
            var prize = (int)WheelSectors.Prizes[i];
            var tint = Tint(WheelSectors.Prizes[i]);
            var bearing = Bearing(i);
            var label = prize.ToString(CultureInfo.InvariantCulture);
            var (x, y) = MathUtil.Polar(C, C, R - 130f, bearing);
            layer.Fill(new Placed(SevenSegment.Text(label, 0f, 0f, 60f, 9f), x, y, bearing - 90f), tint.Mark);

            var (sx, sy) = MathUtil.Polar(C, C, R - 262f, bearing);
            var skull = new Difference(SkullArt.Head(0f, -18f, 0.62f), new Union([.. SkullArt.Features(0f, -18f, 0.62f)]));
            layer.Fill(new Placed(skull, sx, sy, bearing), tint.Mark.WithAlpha(0.8f));
        }
    }

    // The rim: a bright band with a lamp at every sector edge, as on a fairground wheel.
    private static void Rim(Raster layer)
    {
        layer.Fill(new Stroke(new Circle(C, C, R), 6f), Palette.Phosphor);
        layer.Fill(new Stroke(new Circle(C, C, R + 14f), 2f), Palette.Phosphor.WithAlpha(0.5f));
        for (var i = 0; i < WheelSectors.Count; i++)
        {
            var (start, _) = Span(i);
            var (x, y) = MathUtil.Polar(C, C, R + 2f, start);
            layer.Fill(new Circle(x, y, 11f), Palette.PhosphorCore);
        }
    }

    /// <summary>How a sector looks: small prizes in the detector's green, large ones glowing hot, the largest red.</summary>
    private static (Rgba Deep, Rgba Face, Rgba Mark) Tint(float prize) => prize switch
    {
        >= 500f => (Rgba.Hex("#2A0608"), Rgba.Hex("#7A1216"), Palette.Danger),
        >= 100f => (Rgba.Hex("#2A1204"), Rgba.Hex("#6E3410"), Palette.Ember),
        >= 25f => (Rgba.Hex("#08261A"), Rgba.Hex("#15603A"), Palette.PhosphorCore),
        _ => (Rgba.Hex("#050F0A"), Rgba.Hex("#0B3A22"), Palette.Phosphor),
    };
}
