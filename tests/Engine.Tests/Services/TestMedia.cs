using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>Small, valid picture and sound files for the resource loader's tests.</summary>
public static class TestMedia
{
    /// <summary>A complete grey PNG of the given size (8-bit greyscale, one zlib stream).</summary>
    public static byte[] Png(int width, int height)
    {
        var pixels = new MemoryStream();
        using (var zlib = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + width];
            Array.Fill(row, (byte)0x80, 1, width);
            for (var y = 0; y < height; y++)
            {
                zlib.Write(row);
            }
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth; colour type 0 (grey), default compression, filter and interlace
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", pixels.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// A 16-bit PCM WAVE file of silence, with a LIST chunk before the data as many editors write
    /// it. <paramref name="unsetDataSize"/> leaves the data size at 0xFFFFFFFF, as a recorder that
    /// was cut off does.
    /// </summary>
    public static byte[] Wav(int sampleRate, int channels, double seconds, bool unsetDataSize = false)
    {
        var blockAlign = 2 * channels;
        var data = new byte[(int)(sampleRate * seconds) * blockAlign];
        var wav = new MemoryStream();
        var w = new BinaryWriter(wav, Encoding.ASCII);
        w.Write("RIFF"u8);
        w.Write(0);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)16);
        w.Write("LIST"u8);
        w.Write(5); // odd: followed by one pad byte
        w.Write("INFOx"u8);
        w.Write((byte)0);
        w.Write("data"u8);
        w.Write(unsetDataSize ? uint.MaxValue : (uint)data.Length);
        w.Write(data);
        w.Flush();
        var bytes = wav.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    private static void Chunk(Stream png, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        png.Write(word);
        var typed = Encoding.ASCII.GetBytes(type).Concat(body).ToArray();
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        png.Write(word);
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }
}
