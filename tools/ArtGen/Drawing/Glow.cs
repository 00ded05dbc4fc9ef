namespace Wraithwatch.Tools.ArtGen.Drawing;

/// <summary>
/// Phosphor glow: the marks are drawn once into their own layer, blurred copies of that layer
/// are added underneath as light (a tight halo and a wide bloom look like a real CRT), and the
/// sharp marks go on top.
/// </summary>
public static class Glow
{
    public static void Draw(Raster target, Action<Raster> marks, params (float Sigma, float Strength)[] halos)
    {
        var layer = new Raster(target.Width, target.Height);
        marks(layer);
        foreach (var (sigma, strength) in halos)
        {
            target.Composite(layer.Clone().Blur(sigma), BlendMode.Add, strength);
        }

        target.Composite(layer);
    }

    /// <summary>Horizontal scanline darkening: every period-th row loses the given share of light.</summary>
    public static float Scanline(float y, int period, float depth)
    {
        return ((int)y % period) == 0 ? 1f - depth : 1f;
    }
}
