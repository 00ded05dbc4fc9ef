using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Pictures;

/// <summary>Full-window layers at the 540x960 window size: the vignette and the no-camera room.</summary>
public static class BackdropArt
{
    private const int Width = 540;
    private const int Height = 960;
    private const float Cx = Width / 2f;
    private const float Cy = Height / 2f;

    /// <summary>Dark edges over a clear middle, with faint scanlines, laid over the camera picture.</summary>
    public static Raster Vignette()
    {
        var raster = new Raster(Width, Height);
        var shade = Rgba.Hex("#000302");
        raster.Shade((x, y) =>
        {
            var e = MathUtil.Length((x - Cx) / (Width * 0.62f), (y - Cy) / (Height * 0.58f));
            var edge = MathF.Pow(MathUtil.Smoothstep(0.5f, 1.25f, e), 1.3f);
            var scan = ((int)y % 3) == 0 ? 0.03f + (0.08f * edge) : 0f;
            return shade.WithAlpha(Math.Clamp((0.93f * edge) + scan, 0f, 1f));
        });
        return raster;
    }

    /// <summary>
    /// A dim, empty room seen through a poor sensor: back wall, floor and the edges of the walls in
    /// perspective, a darker doorway, film grain and scanlines. Shown when there is no camera.
    /// </summary>
    public static Raster Room()
    {
        var raster = new Raster(Width, Height);
        const float wallX0 = 120f;
        const float wallX1 = 420f;
        const float wallY0 = 300f;
        const float wallY1 = 660f;

        raster.Shade(Paints.Linear(0, 0, 0, Height, (0f, Rgba.Hex("#050707")), (0.31f, Rgba.Hex("#0A0E0D")), (0.69f, Rgba.Hex("#0D1211")), (0.7f, Rgba.Hex("#0B0F0E")), (1f, Rgba.Hex("#040605"))));
        raster.Fill(new RoundedRect(wallX0, wallY0, wallX1, wallY1, 2), Paints.Radial(Cx, 380, 260, (0f, Rgba.Hex("#1A2320")), (1f, Rgba.Hex("#101614"))));
        raster.Fill(new RoundedRect(232, 450, 308, wallY1, 2), Rgba.Hex("#060808", 0.85f));

        var seam = Rgba.Hex("#2A3531", 0.35f);
        foreach (var (wx, wy, ex, ey) in new[] { (wallX0, wallY0, 0f, 0f), (wallX1, wallY0, (float)Width, 0f), (wallX0, wallY1, 0f, (float)Height), (wallX1, wallY1, (float)Width, (float)Height) })
        {
            raster.Fill(new Segment(wx, wy, ex, ey, 1.5f), seam);
        }

        raster.Fill(new Stroke(new RoundedRect(wallX0, wallY0, wallX1, wallY1, 2), 1.5f), seam);

        // A faint cold light from somewhere above, as if from a window out of view.
        raster.Shade(Paints.Radial(Cx + 60, 220, 420, (0f, Rgba.Hex("#6FA894", 0.07f)), (1f, Rgba.Hex("#6FA894", 0f))), BlendMode.Add);

        raster.Darken((x, y) =>
        {
            var e = MathUtil.Length((x - Cx) / Width, (y - Cy) / Height);
            var vignette = 1f - (0.75f * MathUtil.Smoothstep(0.25f, 0.75f, e));
            var grain = 1f + (0.22f * (Noise.Hash((int)x, (int)y, 97) - 0.5f));
            return vignette * grain * Glow.Scanline(y, 3, 0.12f);
        });
        return raster;
    }
}
