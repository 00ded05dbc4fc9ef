using Raylib_cs;

namespace Wraithwatch.Desktop.Tests.Text;

/// <summary>The window's pixels after one drawn frame: draw on black, read back, inspect.</summary>
public sealed class Screen
{
    private readonly Color[] pixels;

    private Screen(Color[] pixels, int width, int height)
    {
        this.pixels = pixels;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Draws a frame on black and captures it; <paramref name="saveAs"/> also writes a PNG.</summary>
    public static Screen Capture(Action draw, string? saveAs = null)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        draw();

        // The batch must reach the framebuffer before it is read, and the read must come
        // before the buffers are swapped.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            if (saveAs is not null)
            {
                Raylib.ExportImage(image, saveAs);
            }

            // Pixel by pixel: the test project does not compile unsafe code to read the buffer at once.
            var copy = new Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
            {
                for (int x = 0; x < image.Width; x++)
                {
                    copy[(y * image.Width) + x] = Raylib.GetImageColor(image, x, y);
                }
            }

            return new Screen(copy, image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public Color this[int x, int y] => pixels[(y * Width) + x];

    /// <summary>The brightness (max channel) of a pixel, 0 to 255.</summary>
    public int Brightness(int x, int y)
    {
        var c = this[x, y];
        return Math.Max(c.R, Math.Max(c.G, c.B));
    }

    /// <summary>How many pixels in the region are lit (brighter than <paramref name="threshold"/>).</summary>
    public int LitPixels(Rectangle region, int threshold = 64)
    {
        int count = 0;
        ForEach(region, (x, y) => count += Brightness(x, y) > threshold ? 1 : 0);
        return count;
    }

    /// <summary>The bounding box of lit pixels in the region; null when none are lit.</summary>
    public Rectangle? InkBounds(Rectangle region, int threshold = 64)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        ForEach(region, (x, y) =>
        {
            if (Brightness(x, y) > threshold)
            {
                minX = Math.Min(minX, x);
                minY = Math.Min(minY, y);
                maxX = Math.Max(maxX, x);
                maxY = Math.Max(maxY, y);
            }
        });
        return maxX < 0 ? null : new Rectangle(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>How many pixels of the region differ between two captures.</summary>
    public int DifferingPixels(Screen other, Rectangle region)
    {
        int count = 0;
        ForEach(region, (x, y) => count += Brightness(x, y) != other.Brightness(x, y) ? 1 : 0);
        return count;
    }

    private void ForEach(Rectangle region, Action<int, int> visit)
    {
        int x0 = Math.Max(0, (int)region.X), y0 = Math.Max(0, (int)region.Y);
        int x1 = Math.Min(Width, (int)(region.X + region.Width)), y1 = Math.Min(Height, (int)(region.Y + region.Height));
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                visit(x, y);
            }
        }
    }
}
