namespace Wraithwatch.Tools.ArtGen.Drawing;

/// <summary>Shrinking a painted picture to the size the game draws it at.</summary>
public static class Resampling
{
    /// <summary>
    /// The picture shrunk to <paramref name="width"/> × <paramref name="height"/>: each new pixel
    /// is the area-weighted mean of the premultiplied pixels it covers, so thin lit lines keep
    /// their light instead of flickering in and out.
    /// </summary>
    public static Raster Shrunk(this Raster source, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, source.Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, source.Height);
        var rows = new float[source.Width * height * 4];
        Shrink(source.Pixels, source.Width, source.Height, height, rows, alongRows: false);
        var result = new Raster(width, height);
        Shrink(rows, source.Width, height, width, result.Pixels, alongRows: true);
        return result;
    }

    // One direction at a time: columns (alongRows false: height to size) or rows (width to size).
    private static void Shrink(ReadOnlySpan<float> from, int width, int height, int size, Span<float> into, bool alongRows)
    {
        var length = alongRows ? width : height;
        var lines = alongRows ? height : width;
        var step = length / (double)size;
        Span<double> sum = stackalloc double[4];
        for (var line = 0; line < lines; line++)
        {
            for (var i = 0; i < size; i++)
            {
                double start = i * step, end = (i + 1) * step;
                sum.Clear();
                for (var k = (int)start; k < Math.Min(length, (int)Math.Ceiling(end)); k++)
                {
                    var weight = Math.Min(end, k + 1) - Math.Max(start, k);
                    var at = (alongRows ? (line * width) + k : (k * width) + line) * 4;
                    for (var c = 0; c < 4; c++)
                    {
                        sum[c] += from[at + c] * weight;
                    }
                }

                var to = (alongRows ? (line * size) + i : (i * width) + line) * 4;
                for (var c = 0; c < 4; c++)
                {
                    into[to + c] = (float)(sum[c] / step);
                }
            }
        }
    }
}
