using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Pictures;

/// <summary>
/// The floating reward target: a will-o'-the-wisp, a bright core in a green halo circled by a
/// broken ring of runes, so it reads as something to tap rather than as the apparition.
/// </summary>
public static class WispArt
{
    private const int Size = 256;
    private const float C = Size / 2f;

    public static Raster Target()
    {
        var raster = new Raster(Size, Size);
        var core = new Circle(C, C, 34);
        Glow.Draw(raster, layer => layer.Fill(core, Palette.Phosphor), (14f, 1f), (38f, 0.8f));
        raster.Fill(core, Paints.Radial(C - 8, C - 10, 40, (0f, Rgba.Hex("#FFFFFF")), (0.5f, Palette.PhosphorCore), (1f, Palette.Phosphor)));

        // Twelve rune strokes on a ring, every third left out, so the ring looks drawn by hand.
        var ring = new Raster(Size, Size);
        for (var i = 0; i < 12; i++)
        {
            if (i % 3 == 2)
            {
                continue;
            }

            var a = i * MathF.Tau / 12f;
            var (s, c) = MathF.SinCos(a);
            var (r0, r1) = (82f, i % 2 == 0 ? 104f : 96f);
            ring.Fill(new Segment(C + (c * r0), C + (s * r0), C + (c * r1), C + (s * r1), 4f), Palette.PhosphorCore);
            var (s2, c2) = MathF.SinCos(a + 0.18f);
            ring.Fill(new Segment(C + (c * r1), C + (s * r1), C + (c2 * r1), C + (s2 * r1), 3f), Palette.PhosphorCore);
        }

        Glow.Draw(raster, layer => layer.Composite(ring), (6f, 0.9f));
        raster.Composite(ring, BlendMode.Over, 0.85f);
        raster.FadeEdges(10f);
        return raster;
    }
}
