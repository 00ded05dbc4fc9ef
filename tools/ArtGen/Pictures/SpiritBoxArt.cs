using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Pictures;

/// <summary>
/// The spirit box's controls: round glass buttons with a lit rim, the power symbol lit green when
/// the box is on and a dead red when it is off, the speaker with its waves and the speaker struck
/// through in red when the box is on but silent; and the radio's speaker grille.
/// </summary>
public static class SpiritBoxArt
{
    private const int Size = 240;
    private const float C = Size / 2f;
    private const float FaceRadius = 100f;
    private const float Line = 11f;

    private static readonly Rgba DeadRed = Rgba.Hex("#B3262E", 0.95f);

    public static Raster PowerOn() => Button(Palette.Phosphor, 1f, PowerMark());

    public static Raster PowerOff() => Button(DeadRed, 0.35f, PowerMark());

    /// <summary>The speaker sounding: shown while the noise plays, and while the box is off.</summary>
    public static Raster Sound() => Button(Palette.Phosphor, 0.85f, Speaker(), Waves());

    /// <summary>The speaker struck through: the box is on and silent.</summary>
    public static Raster Silent()
    {
        var raster = Button(Palette.PhosphorDim, 0.45f, Speaker());
        var cross = new Union(new Segment(140, 92, 184, 148, Line - 2), new Segment(184, 92, 140, 148, Line - 2));
        Glow.Draw(raster, layer => layer.Fill(cross, Palette.Danger), (3f, 0.9f), (9f, 0.6f));
        raster.Fill(new Offset(cross, -3f), Rgba.Hex("#FFD0C8", 0.7f));
        return raster;
    }

    /// <summary>Rows of round holes in a dark plate, the radio's loudspeaker.</summary>
    public static Raster Grille()
    {
        const int width = 640;
        const int height = 130;
        var raster = new Raster(width, height);
        var plate = new RoundedRect(6, 6, width - 6, height - 6, 20);
        raster.Fill(plate, Paints.Linear(0, plate.Y0, 0, plate.Y1, (0f, Rgba.Hex("#0A1A12", 0.95f)), (1f, Rgba.Hex("#040A07", 0.95f))));
        Surface.InnerLight(raster, plate, Palette.Phosphor, 8f, 8f, 0.18f);
        var holes = new List<IShape>();
        for (var row = 0; row < 3; row++)
        {
            var shift = row % 2 == 0 ? 0f : 14f;
            for (var x = 34f + shift; x < width - 30; x += 28f)
            {
                holes.Add(new Circle(x, 35 + (row * 30), 8));
            }
        }

        raster.Fill(new Union([.. holes]), Rgba.Hex("#000000", 0.9f));
        Glow.Draw(raster, layer => layer.Fill(new Stroke(plate, 2f), Palette.Phosphor.WithAlpha(0.5f)), (3f, 0.4f));
        raster.FadeEdges(3f);
        return raster;
    }

    /// <summary>A dark round glass face, its rim lit in <paramref name="light"/> by <paramref name="strength"/>, with the marks glowing in the same light.</summary>
    private static Raster Button(Rgba light, float strength, params IShape[] marks)
    {
        var raster = new Raster(Size, Size);
        var face = new Circle(C, C, FaceRadius);
        raster.Fill(face, Paints.Radial(C, C - 30, FaceRadius + 30, (0f, Rgba.Hex("#10281C", 0.96f)), (1f, Rgba.Hex("#030806", 0.96f))));
        Surface.InnerLight(raster, face, light, 12f, 10f, 0.45f * strength);
        raster.Darken((_, y) => Glow.Scanline(y, 3, 0.14f));
        Glow.Draw(raster, layer => layer.Fill(new Stroke(face, 3f), light), (3f, 0.9f * strength), (10f, 0.6f * strength));

        var all = new Union(marks);
        Glow.Draw(raster, layer => layer.Fill(all, light.Fade(0.4f + (0.6f * strength))), (3f, 0.9f * strength), (10f, 0.8f * strength));
        if (strength > 0.5f)
        {
            raster.Fill(new Offset(all, -3f), Palette.PhosphorCore.WithAlpha(0.7f * strength));
        }

        raster.FadeEdges(4f);
        return raster;
    }

    /// <summary>The power symbol: a ring open at the top with a bar through the gap.</summary>
    private static IShape PowerMark() => new Union(new Arc(C, C + 6, 46, 35, 290, Line), new Segment(C, C - 58, C, C - 2, Line));

    private static IShape Speaker() =>
        new Offset(new Polygon((66, 100), (88, 100), (116, 74), (116, 166), (88, 140), (66, 140)), 2f);

    private static IShape Waves() => new Union(new Arc(116, C, 30, 45, 90, Line - 3), new Arc(116, C, 54, 50, 80, Line - 3));
}
