using Raylib_cs;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>Reads drawn pixels back into a <see cref="ViewPicture"/>: from a render target or from the window's back buffer, cut to a rectangle.</summary>
internal static class PixelReadback
{
    /// <summary>The pixels of <paramref name="target"/> inside the rectangle (window pixels, top-left origin).</summary>
    public static unsafe ViewPicture FromTarget(RaylibGraphics.Target target, (int X, int Y, int W, int H) area)
    {
        var image = Raylib.LoadImageFromTexture(target.Ensure().Texture);
        try
        {
            // A render target is stored bottom row first.
            Raylib.ImageFlipVertical(&image);
            return Cut(image, area);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The window's back buffer as drawn so far, inside the rectangle.</summary>
    public static ViewPicture FromScreen((int X, int Y, int W, int H) area)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Cut(image, area);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The canvas's area in whole window pixels, inside the window.</summary>
    public static (int X, int Y, int W, int H) CanvasArea(ScreenLayout layout)
    {
        var (x, y, w, h) = layout.Area;
        var left = Math.Clamp((int)MathF.Round(x), 0, layout.WindowWidth - 1);
        var top = Math.Clamp((int)MathF.Round(y), 0, layout.WindowHeight - 1);
        return (left, top, Math.Clamp((int)MathF.Round(w), 1, layout.WindowWidth - left), Math.Clamp((int)MathF.Round(h), 1, layout.WindowHeight - top));
    }

    private static unsafe ViewPicture Cut(Image image, (int X, int Y, int W, int H) area)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
        }

        var x = Math.Clamp(area.X, 0, image.Width - 1);
        var y = Math.Clamp(area.Y, 0, image.Height - 1);
        var w = Math.Clamp(area.W, 1, image.Width - x);
        var h = Math.Clamp(area.H, 1, image.Height - y);
        var rgba = new byte[w * h * 4];
        var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        for (var row = 0; row < h; row++)
        {
            source.Slice(((y + row) * image.Width + x) * 4, w * 4).CopyTo(rgba.AsSpan(row * w * 4));
        }

        // The view is opaque: what the window's alpha holds is not part of the photo.
        for (var i = 3; i < rgba.Length; i += 4)
        {
            rgba[i] = 255;
        }

        return new ViewPicture(w, h, rgba);
    }
}
