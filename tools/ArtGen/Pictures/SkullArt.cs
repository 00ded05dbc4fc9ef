using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Pictures;

/// <summary>The skull, the game's currency: bone white, lit from the top left, in a green glow.</summary>
public static class SkullArt
{
    private const int Size = 128;

    public static Raster Coin()
    {
        var raster = new Raster(Size, Size);
        var head = Head(64, 58, 1f);
        Glow.Draw(raster, layer => layer.Fill(new Offset(head, 2f), Palette.Phosphor), (5f, 0.9f), (13f, 0.7f));

        var bone = Paints.Radial(50, 36, 80, (0f, Rgba.Hex("#FFFDF6")), (0.45f, Palette.Bone), (1f, Rgba.Hex("#A79F8C")));
        raster.Fill(head, bone);

        var rim = new Raster(Size, Size);
        rim.Fill(new Stroke(head, 5f), Palette.Phosphor);
        rim.Blur(2f).Clip(head);
        raster.Composite(rim, BlendMode.Add, 0.35f);

        var hollow = Rgba.Hex("#0B1611");
        foreach (var feature in Features(64, 58, 1f))
        {
            raster.Fill(feature, hollow);
        }

        raster.FadeEdges(6f);
        return raster;
    }

    /// <summary>The skull's outline at a given centre and scale, also used by the shop icon.</summary>
    public static IShape Head(float cx, float cy, float s)
    {
        var cranium = new Ellipse(cx, cy - (4 * s), 40 * s, 37 * s);
        var jaw = new RoundedRect(cx - (21 * s), cy + (10 * s), cx + (21 * s), cy + (44 * s), 9 * s);
        var skull = new Union(12f * s, cranium, jaw);

        // Notches under the cheekbones keep it from reading as a light bulb.
        var cheeks = new Union(new Circle(cx - (29 * s), cy + (27 * s), 8 * s), new Circle(cx + (29 * s), cy + (27 * s), 8 * s));
        return new Difference(skull, cheeks);
    }

    /// <summary>Eye sockets, nose and the lines between the teeth.</summary>
    public static IEnumerable<IShape> Features(float cx, float cy, float s)
    {
        yield return new Placed(new Ellipse(0, 0, 12 * s, 10.5f * s), cx - (15 * s), cy + (4 * s), 12);
        yield return new Placed(new Ellipse(0, 0, 12 * s, 10.5f * s), cx + (15 * s), cy + (4 * s), -12);
        yield return new Offset(new Polygon((cx, cy + (14 * s)), (cx + (4.5f * s), cy + (23 * s)), (cx - (4.5f * s), cy + (23 * s))), 1.2f * s);
        yield return new Segment(cx - (15 * s), cy + (33 * s), cx + (15 * s), cy + (33 * s), 2f * s);
        for (var i = -1.5f; i <= 1.5f; i += 1f)
        {
            var x = cx + (i * 8 * s);
            yield return new Segment(x, cy + (28 * s), x, cy + (40 * s), 2f * s);
        }
    }
}
