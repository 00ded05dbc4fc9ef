namespace Wraithwatch.Tools.ArtGen.Drawing;

/// <summary>
/// Gaussian blur approximated by three box blurs per axis, which keeps wide glows (sigma of
/// tens of pixels on the 1024-pixel radar) cheap: each pass costs the same whatever the radius.
/// </summary>
public static class Blurring
{
    public static void Gaussian(float[] pixels, int width, int height, float sigma)
    {
        if (sigma <= 0.3f)
        {
            return;
        }

        var scratch = new float[pixels.Length];
        foreach (var radius in BoxRadii(sigma))
        {
            BoxPass(pixels, scratch, width, height, radius, horizontal: true);
            BoxPass(scratch, pixels, width, height, radius, horizontal: false);
        }
    }

    // Box widths whose three-fold convolution has the variance of the requested Gaussian.
    private static int[] BoxRadii(float sigma)
    {
        const int passes = 3;
        var ideal = MathF.Sqrt((12f * sigma * sigma / passes) + 1f);
        var lower = (int)MathF.Floor(ideal);
        if (lower % 2 == 0)
        {
            lower--;
        }

        var upper = lower + 2;
        var ideaLower = ((12f * sigma * sigma) - (passes * lower * lower) - (4f * passes * lower) - (3f * passes)) / ((-4f * lower) - 4f);
        var lowerCount = (int)MathF.Round(ideaLower);
        var radii = new int[passes];
        for (var i = 0; i < passes; i++)
        {
            radii[i] = ((i < lowerCount ? lower : upper) - 1) / 2;
        }

        return radii;
    }

    private static void BoxPass(float[] src, float[] dst, int width, int height, int radius, bool horizontal)
    {
        var lines = horizontal ? height : width;
        var length = horizontal ? width : height;
        var stride = horizontal ? 4 : width * 4;
        var scale = 1f / ((2 * radius) + 1);
        Parallel.For(0, lines, line =>
        {
            var start = horizontal ? line * width * 4 : line * 4;
            for (var c = 0; c < 4; c++)
            {
                // Running sum over a window that starts off the edge (transparent there).
                double sum = 0;
                for (var k = 0; k <= Math.Min(radius, length - 1); k++)
                {
                    sum += src[start + (k * stride) + c];
                }

                for (var p = 0; p < length; p++)
                {
                    dst[start + (p * stride) + c] = (float)(sum * scale);
                    var enter = p + radius + 1;
                    var leave = p - radius;
                    if (enter < length)
                    {
                        sum += src[start + (enter * stride) + c];
                    }

                    if (leave >= 0)
                    {
                        sum -= src[start + (leave * stride) + c];
                    }
                }
            }
        });
    }
}
