using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Pictures;

/// <summary>
/// Draws line-art icons as glowing phosphor tubes: a green line with a pale hot core, a tight
/// halo and a wide bloom, on transparency.
/// </summary>
public static class NeonIcon
{
    public const int Size = 160;

    /// <summary>Stroke thickness of icon lines, in pixels of the 160-pixel icon.</summary>
    public const float Line = 7f;

    public static Raster Draw(params IShape[] marks)
    {
        var raster = new Raster(Size, Size);
        var all = new Union(marks);
        Glow.Draw(raster, layer => layer.Fill(all, Palette.Phosphor), (3f, 0.9f), (9f, 0.75f));
        raster.Fill(new Offset(all, -2.3f), Palette.PhosphorCore.WithAlpha(0.75f));

        raster.FadeEdges(6f);
        return raster;
    }
}
