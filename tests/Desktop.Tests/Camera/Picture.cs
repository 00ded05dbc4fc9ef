using Raylib_cs;

namespace Wraithwatch.Desktop.Tests.Camera;

/// <summary>An RGBA picture read back from the GPU, top row first, with the measures the tests use.</summary>
internal sealed class Picture(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Copies an image, flipping it when it was read from a render texture (stored bottom row first).</summary>
    public static Picture From(Image image, bool bottomUp)
    {
        var pixels = new byte[image.Width * image.Height * 4];
        for (var y = 0; y < image.Height; y++)
        {
            var from = bottomUp ? image.Height - 1 - y : y;
            for (var x = 0; x < image.Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, from);
                var i = ((y * image.Width) + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (c.R, c.G, c.B, c.A);
            }
        }

        return new Picture(image.Width, image.Height, pixels);
    }

    /// <summary>Mean of the red, green and blue channels over a rectangle, each in 0..1.</summary>
    public (double R, double G, double B) Mean(int x, int y, int w, int h)
    {
        double r = 0, g = 0, b = 0;
        for (var row = y; row < y + h; row++)
        {
            for (var col = x; col < x + w; col++)
            {
                var i = ((row * Width) + col) * 4;
                r += rgba[i];
                g += rgba[i + 1];
                b += rgba[i + 2];
            }
        }

        var n = 255.0 * w * h;
        return (r / n, g / n, b / n);
    }

    /// <summary>The top and bottom rows of a rectangle that hold a pixel brighter than <paramref name="threshold"/> (0..255 on any channel); null when none does.</summary>
    public (int Top, int Bottom)? LitRows(int x, int y, int w, int h, int threshold)
    {
        int? top = null, bottom = null;
        for (var row = y; row < y + h; row++)
        {
            for (var col = x; col < x + w; col++)
            {
                var i = ((row * Width) + col) * 4;
                if (Math.Max(rgba[i], Math.Max(rgba[i + 1], rgba[i + 2])) > threshold)
                {
                    top ??= row;
                    bottom = row;
                    break;
                }
            }
        }

        return top is int t && bottom is int b ? (t, b) : null;
    }

    public static double Luma((double R, double G, double B) c) => (0.299 * c.R) + (0.587 * c.G) + (0.114 * c.B);

    /// <summary>Mean absolute difference of horizontally neighbouring pixels' green channel: how much fine detail survives.</summary>
    public double Detail()
    {
        double sum = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 1; x < Width; x++)
            {
                var i = ((y * Width) + x) * 4;
                sum += Math.Abs(rgba[i + 1] - rgba[i - 3]);
            }
        }

        return sum / (255.0 * Height * (Width - 1));
    }
}
