using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Drawing;

/// <summary>Finishes that make a flat control read as lit glass: light from the rim, a soft top sheen.</summary>
public static class Surface
{
    /// <summary>Light bleeding inwards from the border, clipped to the face.</summary>
    public static void InnerLight(Raster raster, IShape face, Rgba colour, float width, float blur, float strength)
    {
        var rim = new Raster(raster.Width, raster.Height);
        rim.Fill(new Stroke(face, width), colour);
        rim.Blur(blur).Clip(face);
        raster.Composite(rim, BlendMode.Add, strength);
    }

    /// <summary>A reflection along the top of the face that fades downwards and towards both ends.</summary>
    public static void Sheen(Raster raster, RoundedRect face, float inset, float depth, float strength)
    {
        var band = new RoundedRect(face.X0 + inset, face.Y0 + 4f, face.X1 - inset, face.Y0 + 4f + depth, depth / 2f);
        var ends = Math.Min(60f, (band.X1 - band.X0) / 3f);
        raster.Fill(band, (x, y) =>
        {
            var down = 1f - MathUtil.Smoothstep(band.Y0, band.Y1, y);
            var across = MathUtil.Smoothstep(band.X0, band.X0 + ends, x) * MathUtil.Smoothstep(band.X1, band.X1 - ends, x);
            return new Rgba(0.85f, 1f, 0.92f, strength * down * across);
        });
    }
}
