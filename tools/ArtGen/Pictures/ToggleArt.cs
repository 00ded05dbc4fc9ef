/*
 * Paints the same pill twice, once lit and once unlit. Both methods take a fresh raster through
 * the same steps in the same order: body gradient, inner light, scanlines, glowing outline, sheen
 * and edge fade. They share the canvas size and the track shape, so the pill keeps its place when
 * one picture replaces the other.
 */
using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Pictures;

/// <summary>The settings toggle's track: lit green when on, a dark red pill when off.</summary>
public static class ToggleArt
{
    private const int Width = 160;
    private const int Height = 72;
    /// <summary>
    /// The radius is half the pill's height, (61 - 11) / 2 = 25, so the ends are full half-circles.
    /// The margins of 10 and 11 leave the glow room to spread.
    /// </summary>
    private static readonly RoundedRect Track = new(10, 11, 150, 61, 25);

    public static Raster On()
    {
        var raster = new Raster(Width, Height);
        var body = Paints.Linear(0, Track.Y0, 0, Track.Y1, (0f, Rgba.Hex("#14643F", 0.96f)), (1f, Rgba.Hex("#0A3322", 0.96f)));
        raster.Fill(Track, body);
        Surface.InnerLight(raster, Track, Palette.Phosphor, 6f, 5f, 0.55f);
        raster.Darken((_, y) => Glow.Scanline(y, 3, 0.12f));
        Glow.Draw(
            raster,
            layer => layer.Fill(new Stroke(Track, 2.5f), Palette.Phosphor),
            (2.5f, 0.9f),
            (7f, 0.7f));
        Surface.Sheen(raster, Track, 14f, 9f, 0.2f);
        raster.FadeEdges(4f);
        return raster;
    }

    public static Raster Off()
    {
        var raster = new Raster(Width, Height);
        var body = Paints.Linear(0, Track.Y0, 0, Track.Y1, (0f, Rgba.Hex("#3A0D12", 0.96f)), (1f, Rgba.Hex("#1E0508", 0.96f)));
        raster.Fill(Track, body);
        Surface.InnerLight(raster, Track, Palette.Danger, 6f, 5f, 0.22f);
        raster.Darken((_, y) => Glow.Scanline(y, 3, 0.12f));
        Glow.Draw(
            raster,
            layer => layer.Fill(new Stroke(Track, 2.5f), Rgba.Hex("#B3262E", 0.95f)),
            (3f, 0.35f));
        Surface.Sheen(raster, Track, 14f, 9f, 0.09f);
        raster.FadeEdges(4f);
        return raster;
    }
}
