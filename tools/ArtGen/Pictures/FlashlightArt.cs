using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Pictures;

/// <summary>
/// The settings flashlight icon, tilted to point at the top-right corner: a dim grey outline
/// when off, lit green with a beam of light when on.
/// </summary>
public static class FlashlightArt
{
    private const int Size = 128;
    private const float Tilt = 45f;
    private const float CentreX = 47f;
    private const float CentreY = 81f;
    private const float LensY = -42f;

    public static Raster Off()
    {
        var raster = new Raster(Size, Size);
        raster.Fill(Place(Body()), Rgba.Hex("#121714", 0.92f));
        var outline = Rgba.Hex("#7A8580", 0.95f);
        raster.Fill(Place(new Stroke(Body(), 3.5f)), outline);
        raster.Fill(Place(new Segment(-19, LensY + 4, 19, LensY + 4, 2f)), outline.Fade(0.6f));
        raster.Fill(Place(Button()), Rgba.Hex("#4A524E"));
        foreach (var grip in Grips())
        {
            raster.Fill(Place(grip), outline.Fade(0.55f));
        }

        return raster;
    }

    public static Raster On()
    {
        var raster = new Raster(Size, Size);
        Beam(raster);
        raster.Fill(Place(Body()), Rgba.Hex("#0A2818", 0.95f));
        Glow.Draw(
            raster,
            layer =>
            {
                layer.Fill(Place(new Stroke(Body(), 3.5f)), Palette.Phosphor);
                layer.Fill(Place(Button()), Palette.Phosphor);
                foreach (var grip in Grips())
                {
                    layer.Fill(Place(grip), Palette.Phosphor.Fade(0.8f));
                }
            },
            (2.5f, 0.8f),
            (7f, 0.6f));

        // The lens itself is the brightest thing in the picture.
        Glow.Draw(
            raster,
            layer => layer.Fill(Place(new RoundedRect(-19, LensY + 1.5f, 19, LensY + 6, 2)), Palette.PhosphorCore),
            (3f, 1.2f),
            (9f, 0.9f));

        // The light runs off towards the corner; let it fade well before the border.
        raster.Mask((x, y) => MathUtil.Smoothstep(Size, Size - 14f, x) * MathUtil.Smoothstep(0f, 14f, y));
        raster.FadeEdges(4f);
        return raster;
    }

    // Head, bezel, barrel and tail cap in the torch's own frame, pointing up (-y), origin mid-barrel.
    private static IShape Body()
    {
        var head = new Polygon((-21, LensY + 2), (21, LensY + 2), (12, -14), (-12, -14));
        var bezel = new RoundedRect(-23, LensY - 1, 23, LensY + 6, 3);
        var barrel = new RoundedRect(-12, -16, 12, 40, 5);
        var tail = new RoundedRect(-13.5f, 33, 13.5f, 43, 4);
        return new Union(3f, head, bezel, barrel, tail);
    }

    private static IShape Button() => new RoundedRect(-4.5f, -6, 4.5f, 6, 2.5f);

    private static IEnumerable<IShape> Grips()
    {
        for (var y = 14f; y <= 28f; y += 7f)
        {
            yield return new Segment(-6.5f, y, 6.5f, y, 2f);
        }
    }

    private static Placed Place(IShape shape) => new(shape, CentreX, CentreY, Tilt);

    // A cone of light from the lens, brightest along its axis and near the torch.
    private static void Beam(Raster raster)
    {
        // The cone's apex sits behind the lens so the light leaves the lens at its full width.
        const float behind = 40f;
        const float spread = 26f;
        const float reach = 80f;
        var (ax, ay) = new Placed(new Circle(0, 0, 0), CentreX, CentreY, Tilt).ToWorld(0, LensY + behind);
        raster.Shade((x, y) =>
        {
            var off = MathF.Abs(MathUtil.Bearing(ax, ay, x, y) - Tilt);
            var r = MathUtil.Length(x - ax, y - ay) - behind;
            if (off > spread + 4f || r < 0f)
            {
                return Rgba.Transparent;
            }

            var across = 1f - MathUtil.Smoothstep(spread - 8f, spread + 2f, off);
            var core = 1f - MathUtil.Smoothstep(0f, spread, off);
            var along = MathF.Pow(1f - Math.Clamp(r / reach, 0f, 1f), 1.3f);
            var start = MathUtil.Smoothstep(0f, 6f, r);
            var alpha = (0.55f * across) + (0.35f * core * core);
            return Rgba.Lerp(Rgba.Hex("#7DFFB4"), Rgba.Hex("#E8FFF0"), core).WithAlpha(alpha * along * start);
        });
    }

    /// <summary>
    /// The torch's spot over the camera picture: warm light, brightest where it is aimed and
    /// fading softly to nothing, a little wider than tall as a beam meets a wall.
    /// </summary>
    public static Raster Spot()
    {
        const int width = 720;
        const int height = 560;
        var raster = new Raster(width, height);
        var warm = Rgba.Hex("#FFF1CF");
        raster.Shade((x, y) =>
        {
            var e = MathUtil.Length((x - (width / 2f)) / (width * 0.5f), (y - (height / 2f)) / (height * 0.5f));
            var light = 1f - MathUtil.Smoothstep(0.15f, 1f, e);
            return warm.WithAlpha(0.5f * light * light);
        });
        return raster;
    }
}
