using Raylib_cs;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>
/// The texture raylib draws shapes (rectangles, rounded panels, circles) with: a white one in
/// the same pixel format, filter and kind of size (not a power of two) as most of the game's
/// pictures. Raylib's own is a corner of its built-in font's grey-alpha atlas, sampled without
/// filtering: software GL compiles a program of its own for every such combination, and each
/// one costs the first frame tens of milliseconds when the shader cache is cold. Drawn white
/// texels are white either way, so shapes look the same.
/// </summary>
internal static class ShapeTexture
{
    private const int Side = 3;

    /// <summary>Makes the texture and has raylib draw shapes with its middle texel (call once the window is open).</summary>
    public static unsafe void Use()
    {
        var texels = new byte[Side * Side * 4];
        Array.Fill(texels, (byte)255);
        fixed (byte* data = texels)
        {
            var image = new Image { Data = data, Width = Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetShapesTexture(texture, new Rectangle(1, 1, 1, 1));
        }
    }
}
