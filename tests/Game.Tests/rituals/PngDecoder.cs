/*
 * Reads a PNG held in memory and returns its size and raw rows, throwing InvalidDataException for
 * the faults it checks. Decode walks the chunks in file order, verifies each checksum, takes the
 * format from IHDR and gathers the IDAT data until IEND. Inflate then decompresses the gathered
 * bytes, and Unfilter checks their length and undoes the row filters. The only shared state is the
 * signature and the checksum table, both filled once when the type is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Wraithwatch.Game.Tests.Rituals;

/// <summary>
/// Decodes a non-interlaced 8-bit PNG completely (every chunk's checksum, the whole compressed
/// stream, every row's filter), so that a picture cut short or damaged after its header fails,
/// which a header-only check would let through.
/// </summary>
internal static class PngDecoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>The picture's size and its unfiltered rows, or an exception saying what is wrong.</summary>
    public static (int Width, int Height, byte[] Pixels) Decode(byte[] file)
    {
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new InvalidDataException("not a PNG signature");
        }

        // A channel count of 0 also means that no header has been read yet, which is tested after
        // the loop.
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        var at = Signature.Length;
        var ended = false;
        while (!ended)
        {
            // The smallest chunk takes 12 bytes: 4 for the length, 4 for the type and 4 for the
            // checksum. A file without IEND ends up here too, since the loop stops only at that
            // chunk.
            if (at + 12 > file.Length)
            {
                throw new InvalidDataException("file ends inside a chunk");
            }

            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            // The length is read as a signed number, so a value with the top bit set comes out
            // negative and is refused.
            if (length < 0 || at + 12 + length > file.Length)
            {
                throw new InvalidDataException("chunk runs past the end of the file");
            }

            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            var stored = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length));
            // The checksum covers the type and the data but not the length field, hence the start
            // at + 4 and the size length + 4.
            if (Crc(file.AsSpan(at + 4, length + 4)) != stored)
            {
                throw new InvalidDataException($"bad checksum on chunk {type}");
            }

            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    // Byte 9 is the colour type: grey, RGB, grey with alpha and RGBA give 1, 3, 2
                    // and 4 channels. Palette pictures (type 3) fall to 0 and are refused below,
                    // as are other bit depths and interlacing.
                    channels = data[9] switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
                    if (data[8] != 8 || channels == 0 || data[12] != 0 || width <= 0 || height <= 0)
                    {
                        throw new InvalidDataException("only 8-bit, non-interlaced grey or colour pictures are read");
                    }

                    break;
                case "IDAT":
                    // One compressed stream may be split over several IDAT chunks, so the pieces
                    // are joined in order before inflating.
                    compressed.Write(data);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }

            // Chunks of other types are stepped over, but only after their checksum has been
            // verified.
            at += 12 + length;
        }

        if (channels == 0)
        {
            throw new InvalidDataException("no IHDR chunk");
        }

        return (width, height, Unfilter(Inflate(compressed.ToArray()), width, height, channels));
    }

    private static byte[] Inflate(byte[] compressed)
    {
        using var zlib = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        return raw.ToArray();
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Each row is one filter byte followed by its pixels. A 2 x 2 RGB picture has a stride of
        // 6 and needs (6 + 1) * 2 = 14 bytes.
        if (raw.Length != (stride + 1) * height)
        {
            throw new InvalidDataException($"image data holds {raw.Length} bytes, {(stride + 1) * height} expected");
        }

        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            if (filter > 4)
            {
                throw new InvalidDataException($"row {y} has filter type {filter}");
            }

            for (var i = 0; i < stride; i++)
            {
                // Neighbours come from the output already restored, so rows and bytes must be
                // handled in ascending order. "Left" is the same channel of the previous pixel,
                // and neighbours outside the picture count as 0.
                int left = i >= channels ? pixels[(y * stride) + i - channels] : 0;
                int up = y > 0 ? pixels[((y - 1) * stride) + i] : 0;
                int upLeft = i >= channels && y > 0 ? pixels[((y - 1) * stride) + i - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    _ => Paeth(left, up, upLeft),
                };
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 = 300
                // becomes 44.
                pixels[(y * stride) + i] = (byte)(raw[(y * (stride + 1)) + 1 + i] + predicted);
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// CRC-32 one byte at a time through the table, starting from all ones and inverted at the end.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // Eight shifts work out the effect of one byte value in advance, lowest bit first,
                // with the reversed CRC-32 polynomial.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
