/*
 * Turns a float raster into the bytes of a complete PNG held in memory. Encode drives the rest:
 * pixels become straight 8-bit RGBA, rows are filtered, the result is compressed, and each piece
 * goes out as a chunk. Filtering must come before compression, since the type byte it puts before
 * each row is part of the compressed data. No state is kept between calls, so several pictures can
 * be encoded at once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Wraithwatch.Tools.ArtGen.Drawing;

namespace Wraithwatch.Tools.ArtGen.Png;

/// <summary>
/// Writes a raster as an 8-bit RGBA, non-interlaced PNG. Each row gets the filter that makes
/// it smallest (the usual minimum-sum-of-absolute-differences guess), then zlib compression.
/// </summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(Raster raster)
    {
        var rgba = ToStraightBytes(raster);
        using var output = new MemoryStream();
        output.Write(Signature);

        // The last three bytes stay zero, which selects deflate, the standard set of five row
        // filters, and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), raster.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), raster.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: truecolour with alpha
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(Filter(rgba, raster.Width, raster.Height)));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>
    /// Undoes the premultiplied alpha by dividing each colour by its alpha: red 0.25 at alpha 0.5
    /// becomes 0.5, stored as 128.
    /// </summary>
    private static byte[] ToStraightBytes(Raster raster)
    {
        var source = raster.Pixels;
        var bytes = new byte[source.Length];
        for (var i = 0; i < source.Length; i += 4)
        {
            var a = Math.Clamp(source[i + 3], 0f, 1f);
            var alphaByte = ToByte(a);
            // An alpha that rounds to 0 leaves all four bytes zero. This also avoids a division by
            // zero, and gives invisible pixels one value that compresses well.
            if (alphaByte == 0)
            {
                continue;
            }

            bytes[i] = ToByte(source[i] / a);
            bytes[i + 1] = ToByte(source[i + 1] / a);
            bytes[i + 2] = ToByte(source[i + 2] / a);
            bytes[i + 3] = alphaByte;
        }

        return bytes;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static byte[] Filter(byte[] rgba, int width, int height)
    {
        var stride = width * 4;
        var filtered = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = rgba.AsSpan(y * stride, stride);
            // The row above the first one counts as all zeros, as the PNG filters require.
            var above = y > 0 ? rgba.AsSpan((y - 1) * stride, stride) : new byte[stride];
            var bestType = 0;
            var bestScore = long.MaxValue;
            for (var type = 0; type < 5; type++)
            {
                long score = 0;
                for (var i = 0; i < stride; i++)
                {
                    // Neighbours are read from the unfiltered bytes, 4 back for the same channel
                    // of the previous pixel; at the left edge they count as 0.
                    var left = i >= 4 ? row[i - 4] : 0;
                    var up = above[i];
                    var upLeft = i >= 4 ? above[i - 4] : 0;
                    var predicted = type switch
                    {
                        0 => 0,
                        1 => left,
                        2 => up,
                        3 => (left + up) / 2,
                        _ => Paeth(left, up, upLeft),
                    };
                    // The cast wraps modulo 256, and a decoder wraps back: 10 - 250 = -240 is
                    // stored as 16. The score reads the byte as signed, so 250 costs 6, not 250.
                    var value = (byte)(row[i] - predicted);
                    candidate[i] = value;
                    score += value < 128 ? value : 256 - value;
                }

                // On a tie the lower filter type stays, which keeps the output deterministic.
                if (score < bestScore)
                {
                    bestScore = score;
                    bestType = type;
                    candidate.CopyTo(best, 0);
                }
            }

            filtered[y * (stride + 1)] = (byte)bestType;
            best.CopyTo(filtered, (y * (stride + 1)) + 1);
        }

        return filtered;
    }

    /// <summary>
    /// Picks whichever neighbour is nearest to a + b - c. With 10, 20 and 10 the estimate is 20, so
    /// b wins. Ties go to a, then b, then c; decoders use the same order, so changing it would
    /// corrupt the image.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] Compress(byte[] data)
    {
        using var buffer = new MemoryStream();
        // The inner block must close before the buffer is read: disposing the stream writes the
        // last compressed data and the checksum.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            zlib.Write(data);
        }

        return buffer.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, while the checksum below covers type and data but not
        // the length.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(typeBytes, data));
        output.Write(word);
    }
}
