using System.Buffers.Binary;
using System.Text;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// Reads picture sizes and sound lengths from file headers, without decoding: the host decodes a
/// picture or a sound only when it is first drawn or played.
/// </summary>
internal static class MediaHeaders
{
    // RIFF chunk ids as little-endian words.
    private const uint RiffTag = 0x46464952; // "RIFF"
    private const uint WaveTag = 0x45564157; // "WAVE"
    private const uint FormatTag = 0x20746D66; // "fmt "
    private const uint DataTag = 0x61746164; // "data"

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The width and height in a PNG's IHDR chunk, or null when the file is not a PNG.</summary>
    public static (int Width, int Height)? PngSize(Stream stream)
    {
        Span<byte> head = stackalloc byte[24];
        if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length
            || !head[..8].SequenceEqual(PngSignature) || !head[12..16].SequenceEqual("IHDR"u8))
        {
            return null;
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
        var height = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
        return width > 0 && height > 0 ? (width, height) : null;
    }

    /// <summary>
    /// The length in seconds of a RIFF WAVE file: the data chunk's size over the format's byte
    /// rate. A data size that is unset or runs past the end (a recording cut short) counts to the
    /// end of the file. Null when the file is not a WAVE file.
    /// </summary>
    public static float? WavLength(Stream stream)
    {
        using var reader = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        try
        {
            var riff = reader.ReadUInt32();
            reader.ReadUInt32(); // the RIFF size, which writers that were cut short leave wrong
            if (riff != RiffTag || reader.ReadUInt32() != WaveTag)
            {
                return null;
            }

            uint byteRate = 0;
            long dataSize = -1;
            while (stream.Position + 8 <= stream.Length && (byteRate == 0 || dataSize < 0))
            {
                var id = reader.ReadUInt32();
                long size = reader.ReadUInt32();
                var body = stream.Position;
                var left = stream.Length - body;
                if (id == FormatTag && size >= 16)
                {
                    reader.ReadUInt32(); // format tag, channels
                    reader.ReadUInt32(); // sample rate
                    byteRate = reader.ReadUInt32();
                }
                else if (id == DataTag)
                {
                    dataSize = Math.Min(size, left);
                }

                // Chunks are padded to an even size.
                stream.Position = body + Math.Min(size + (size & 1), left);
            }

            return byteRate > 0 && dataSize >= 0 ? (float)((double)dataSize / byteRate) : null;
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>
    /// The length in seconds of an Ogg Vorbis or Opus file, from the sample rate in the first page
    /// and the granule position of the last page. It is approximate for chained or multiplexed
    /// files, 0 for other codecs, and null when the file is not an Ogg file.
    /// </summary>
    public static float? OggLength(Stream stream)
    {
        var first = new byte[Math.Min(stream.Length, 512)];
        stream.ReadExactly(first);
        if (first.Length < 28 || !first.AsSpan(0, 4).SequenceEqual("OggS"u8))
        {
            return null;
        }

        var serial = BinaryPrimitives.ReadUInt32LittleEndian(first.AsSpan(14));
        var packet = first.AsSpan(Math.Min(27 + first[26], first.Length));
        double rate;
        long preSkip = 0;
        if (packet.Length >= 16 && packet[0] == 1 && packet[1..7].SequenceEqual("vorbis"u8))
        {
            rate = BinaryPrimitives.ReadUInt32LittleEndian(packet[12..]);
        }
        else if (packet.Length >= 12 && packet[..8].SequenceEqual("OpusHead"u8))
        {
            rate = 48000; // Opus granule positions always count 48 kHz samples.
            preSkip = BinaryPrimitives.ReadUInt16LittleEndian(packet[10..]);
        }
        else
        {
            return 0f;
        }

        // The last page starts within the last 64 KiB (a page is at most 65,307 bytes).
        var tailLength = (int)Math.Min(stream.Length, 65536 + 27);
        var tail = new byte[tailLength];
        stream.Position = stream.Length - tailLength;
        stream.ReadExactly(tail);
        for (var at = tail.Length - 27; at >= 0; at--)
        {
            var page = tail.AsSpan(at);
            if (page[..4].SequenceEqual("OggS"u8) && BinaryPrimitives.ReadUInt32LittleEndian(page[14..]) == serial)
            {
                var granule = BinaryPrimitives.ReadInt64LittleEndian(page[6..]);
                if (granule >= 0 && rate > 0)
                {
                    return (float)(Math.Max(0, granule - preSkip) / rate);
                }
            }
        }

        return 0f;
    }
}
