using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Pictures;

/// <summary>The interface's surfaces: the generic button, the screen panel and the slider.</summary>
public static class FrameArt
{
    /// <summary>A dark glass button with a thin lit border; modest corners so it survives stretching.</summary>
    public static Raster Button()
    {
        var raster = new Raster(480, 140);
        var face = new RoundedRect(10, 10, 470, 130, 18);
        raster.Fill(face, Paints.Linear(0, face.Y0, 0, face.Y1, (0f, Rgba.Hex("#0D2419", 0.94f)), (1f, Rgba.Hex("#06100B", 0.94f))));
        Surface.InnerLight(raster, face, Palette.Phosphor, 14f, 12f, 0.4f);
        // Runs before the border is drawn, so the stripes dim the glass and its inner light but
        // leave the lit outline unbroken.
        raster.Darken((_, y) => Glow.Scanline(y, 3, 0.18f));
        Glow.Draw(raster, layer => layer.Fill(new Stroke(face, 2f), Palette.Phosphor.WithAlpha(0.9f)), (2.5f, 0.7f), (7f, 0.35f));
        Surface.Sheen(raster, face, 14f, 22f, 0.08f);
        raster.FadeEdges(4f);
        return raster;
    }

    /// <summary>
    /// A near-black screen panel with faint scanlines and bracketed corners; its face is opaque, so
    /// a panel laid over another screen hides that screen's words wherever its own stand. Painted
    /// at the canvas's shape and size, as it fills the screen.
    /// </summary>
    public static Raster Panel()
    {
        const int width = 1080;
        const int height = 1920;
        var raster = new Raster(width, height);
        var face = new RoundedRect(12, 12, width - 12, height - 12, 28);
        raster.Fill(face, Paints.Linear(0, face.Y0, 0, face.Y1, (0f, Rgba.Hex("#07130D")), (0.3f, Rgba.Hex("#040907")), (1f, Rgba.Hex("#030705"))));
        Surface.InnerLight(raster, face, Palette.Phosphor, 24f, 30f, 0.16f);

        // Scanlines are faint lit rows here: darkening would not show on a panel this dark.
        raster.Fill(face, (_, y) => ((int)y % 4) == 0 ? Palette.Phosphor.WithAlpha(0.028f) : Rgba.Transparent, BlendMode.Add);

        Glow.Draw(raster, layer => layer.Fill(new Stroke(face, 2f), Palette.Phosphor.WithAlpha(0.6f)), (4f, 0.45f));
        Glow.Draw(raster, layer => Brackets(layer, face), (3f, 0.8f), (10f, 0.5f));
        return raster;
    }

    public static Raster SliderTrack()
    {
        var raster = new Raster(600, 24);
        // The corner radius of 6 is half the track's 12-pixel height, so the ends are full half
        // circles.
        var track = new RoundedRect(6, 6, 594, 18, 6);
        raster.Fill(track, Paints.Linear(0, track.Y0, 0, track.Y1, (0f, Rgba.Hex("#051009", 0.95f)), (1f, Rgba.Hex("#0B2417", 0.95f))));
        Glow.Draw(raster, layer => layer.Fill(new Stroke(track, 1.5f), Palette.Phosphor.WithAlpha(0.6f)), (2.5f, 0.6f));
        raster.FadeEdges(3f);
        return raster;
    }

    public static Raster SliderKnob()
    {
        const float c = 32f;
        var raster = new Raster(64, 64);
        var knob = new Circle(c, c, 19);
        // The gradient's centre sits 5 pixels left of and 6 above the knob's own, which puts the
        // highlight at the upper left.
        raster.Fill(knob, Paints.Radial(c - 5, c - 6, 24, (0f, Rgba.Hex("#18553A")), (1f, Rgba.Hex("#061710"))));
        Glow.Draw(
            raster,
            layer =>
            {
                layer.Fill(new Stroke(knob, 3f), Palette.Phosphor);
                layer.Fill(new Circle(c, c, 5.5f), Palette.PhosphorCore);
            },
            (3f, 0.9f),
            (7f, 0.6f));
        // Keeps full strength out to 27 pixels from the centre and reaches zero at 31.5, just
        // inside the 32-pixel half-width, so the glow ends in a circle and not at the square
        // border.
        raster.Mask((x, y) => 1f - MathUtil.Smoothstep(27f, 31.5f, MathUtil.Length(x - c, y - c)));
        return raster;
    }

    // L-shaped marks inside each corner, like the frame of a viewfinder.
    private static void Brackets(Raster layer, RoundedRect face)
    {
        const float inset = 30f;
        const float arm = 84f;
        // Each start is paired with the direction that leads into the panel: the left arm runs
        // from 12 + 30 = 42 to 126, the right one from 958 back to 874.
        foreach (var (x, dx) in new[] { (face.X0 + inset, 1f), (face.X1 - inset, -1f) })
        {
            foreach (var (y, dy) in new[] { (face.Y0 + inset, 1f), (face.Y1 - inset, -1f) })
            {
                // Both arms start at the same point and are joined into one shape, so their shared
                // corner is painted once.
                layer.Fill(new Union(new Segment(x, y, x + (dx * arm), y, 5f), new Segment(x, y, x, y + (dy * arm), 5f)), Palette.Phosphor);
            }
        }
    }
}
