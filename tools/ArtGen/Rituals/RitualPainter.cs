/*
 * Renders one ritual's motif at two sizes through a single routine, Paint. The motif first fills a
 * Sketch through a Pen, then the collected shapes are rasterised in layers over a hazy background.
 * Each helper changes the raster passed to it, so the call order in Paint is the stacking order.
 * Stroke, blur and rim widths derive from the pen's thickness, which keeps the proportions alike
 * in both pictures.
 */
using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Rituals;

/// <summary>
/// Paints a ritual's tile picture and its large picture from its motif: a dark glass background in
/// the category's colours, the motif lit as phosphor, then scanlines and a vignette. The
/// large picture is wider, and the motif's setting runs on into the extra width.
/// </summary>
public static class RitualPainter
{
    public const int TileSize = 320;
    public const int LargeWidth = 900;
    public const int LargeHeight = 640;

    private static readonly Rgba Ink = Rgba.Hex("#010403");

    public static Raster Tile(Ritual ritual) => Paint(ritual, TileSize, TileSize);

    public static Raster Large(Ritual ritual) => Paint(ritual, LargeWidth, LargeHeight);

    private static Raster Paint(Ritual ritual, int width, int height)
    {
        var palette = RitualPalette.For(ritual.Category);
        // The shorter side sets the scale: 134.4 pixels per motif unit for the tile, 268.8 for the
        // large picture. Both show about 1.19 units above and below the centre, but the large one
        // reaches about 1.67 units sideways.
        var unit = Math.Min(width, height) * 0.42f;
        var pen = new Pen(width / 2f, height / 2f, unit, 0f, unit * 0.055f);
        var sketch = new Sketch();
        ritual.Motif(sketch, pen, new Rng(ritual.Slug));

        var raster = new Raster(width, height);
        Background(raster, palette, new Rng(ritual.Slug).Seed);
        // Dim lines go down before the solids so that silhouettes hide the setting behind them;
        // main and accent lines follow, so they stay visible across a silhouette.
        Lines(raster, sketch, palette, Tone.Dim, pen.Thickness, 0.55f);
        Solids(raster, sketch, palette, pen.Thickness);
        Lines(raster, sketch, palette, Tone.Main, pen.Thickness, 1f);
        Lines(raster, sketch, palette, Tone.Accent, pen.Thickness, 1f);
        Lights(raster, sketch, palette, pen.Thickness);
        Finish(raster);
        return raster;
    }

    private static void Background(Raster raster, RitualPalette palette, int seed)
    {
        var w = raster.Width;
        var h = raster.Height;
        var reach = MathUtil.Length(w, h) * 0.55f;
        raster.Shade((x, y) =>
        {
            // A slow drifting haze, so the dark is not a flat fill.
            var haze = 0.5f + Noise.Fbm(x * 0.006f, y * 0.006f, seed, 3);
            // The gradient centres at 45% of the height, and haze lowers t, pushing the centre
            // colour further out where the noise is high.
            var t = (MathUtil.Length(x - (w / 2f), y - (h * 0.45f)) / reach) - (0.25f * haze);
            return Rgba.Lerp(palette.Centre, palette.Edge, MathUtil.Smoothstep(0f, 0.95f, t));
        });
    }

    private static void Lines(Raster raster, Sketch sketch, RitualPalette palette, Tone tone, float line, float opacity)
    {
        // Polylines are split so that each segment is filled within its own bounds.
        var marks = sketch.Lines.Where(l => l.Tone == tone).SelectMany(l => l.Shape is Polyline p ? p.Segments : [l.Shape]).ToList();
        if (marks.Count == 0)
        {
            return;
        }

        var (colour, core) = palette.Of(tone);
        var layer = new Raster(raster.Width, raster.Height);
        Glow.Draw(layer, l => marks.ForEach(m => l.Fill(m, colour)), (line * 0.6f, 0.9f), (line * 2f, 0.6f));
        if (tone != Tone.Dim)
        {
            foreach (var mark in marks)
            {
                // Shrinking the mark leaves a thin bright core: a full-width stroke keeps 0.18 of
                // its 0.5 line half-width, while one at 0.6 shrinks past its centreline.
                layer.Fill(new Offset(mark, -line * 0.32f), core.WithAlpha(0.7f));
            }
        }

        // Opacity applies once to the finished layer, so overlapping segment ends don't add up
        // through it.
        raster.Composite(layer, BlendMode.Over, opacity);
    }

    // Silhouettes are darker than the dark around them, so they stand against a backlight.
    private static void Solids(Raster raster, Sketch sketch, RitualPalette palette, float line)
    {
        if (sketch.Solids.Count == 0)
        {
            return;
        }

        var back = new Raster(raster.Width, raster.Height);
        sketch.Solids.ForEach(s => back.Fill(new Offset(s, line * 0.4f), palette.Main));
        raster.Composite(back.Blur(line * 2.2f), BlendMode.Add, 0.55f);
        // All ink is laid before any rim, so overlapping silhouettes keep their outlines.
        sketch.Solids.ForEach(s => raster.Fill(s, Ink));
        var rim = new Raster(raster.Width, raster.Height);
        sketch.Solids.ForEach(s => rim.Fill(new Stroke(s, line * 0.35f), palette.Dim));
        raster.Composite(rim, BlendMode.Add, 0.8f);
    }

    private static void Lights(Raster raster, Sketch sketch, RitualPalette palette, float line)
    {
        foreach (var tone in new[] { Tone.Main, Tone.Accent, Tone.Dim })
        {
            var lights = sketch.Lights.Where(l => l.Tone == tone).ToList();
            if (lights.Count == 0)
            {
                continue;
            }

            var (colour, core) = palette.Of(tone);
            var layer = new Raster(raster.Width, raster.Height);
            lights.ForEach(l => layer.Fill(l.Shape, Rgba.Lerp(colour, core, 0.6f), BlendMode.Add, l.Strength));
            // Blurs work on clones because the sharp layer is still needed for the last composite.
            raster.Composite(layer.Clone().Blur(line * 3f), BlendMode.Add, 0.8f);
            raster.Composite(layer.Clone().Blur(line), BlendMode.Add, 0.6f);
            raster.Composite(layer, BlendMode.Add, 0.75f);
        }
    }

    private static void Finish(Raster raster)
    {
        var w = raster.Width;
        var h = raster.Height;
        raster.Darken((x, y) =>
        {
            // Each axis is divided by its own size, so the vignette is elliptical on the large
            // picture: e is 0.5 at mid-edge and about 0.71 in the corners, where brightness falls
            // to roughly 0.45.
            var e = MathUtil.Length((x - (w / 2f)) / w, (y - (h / 2f)) / h);
            var vignette = 1f - (0.55f * MathUtil.Smoothstep(0.3f, 0.72f, e));
            return vignette * Glow.Scanline(y, 3, 0.14f);
        });
    }
}
