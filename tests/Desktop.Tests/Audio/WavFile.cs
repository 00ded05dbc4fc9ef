/*
 * Turns the bytes of a WAV file into mono samples and a sample rate. Read checks the 12-byte RIFF
 * header, then steps from chunk to chunk, keeping the format fields of "fmt " until it meets
 * "data", whose bytes Decode averages into one channel. The "fmt " chunk must come first: until it
 * is read the fields are zero, and the format check at "data" throws.
 */
using System.Buffers.Binary;

namespace Wraithwatch.Desktop.Tests.Audio;

/// <summary>A 16-bit PCM WAV file read as mono samples from -1 to 1 (channels averaged).</summary>
public sealed class WavFile
{
    private WavFile(float[] samples, int sampleRate)
    {
        Samples = samples;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public double Seconds => Samples.Length / (double)SampleRate;

    /// <summary>
    /// Reads the file. A recorder stopped by a signal may leave the data chunk's size unwritten, so
    /// the data runs to the end of the file when the size says more than is there.
    /// </summary>
    public static WavFile Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
        {
            throw new InvalidDataException($"{path} is not a WAV file");
        }

        int channels = 0, rate = 0, bits = 0, format = 0;
        var pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(pos + 4));
            var body = pos + 8;
            if (Tag(bytes, pos, "fmt "))
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 14));
            }
            else if (Tag(bytes, pos, "data"))
            {
                if (format != 1 || bits != 16 || channels < 1)
                {
                    throw new InvalidDataException($"{path}: only 16-bit PCM is read (format {format}, {bits} bits, {channels} channels)");
                }

                // The smaller of the two is taken as unsigned, so a claimed size of 4294967295
                // gives the bytes left in the file and not a negative length.
                var length = (int)Math.Min(size, (uint)(bytes.Length - body));
                return new WavFile(Decode(bytes.AsSpan(body, length), channels), rate);
            }

            // Chunks are padded to an even length, so one of 5 bytes is stepped over as 6.
            pos = body + (int)Math.Min(size + (size & 1), (uint)(bytes.Length - body));
        }

        throw new InvalidDataException($"{path} has no data chunk");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, int channels)
    {
        // Only whole frames count: 7 bytes of stereo give one frame, and the last 3 bytes are
        // dropped.
        var frames = data.Length / (2 * channels);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var sum = 0;
            for (var c = 0; c < channels; c++)
            {
                sum += BinaryPrimitives.ReadInt16LittleEndian(data[(2 * ((i * channels) + c))..]);
            }

            // Dividing by 32768 maps -32768 to exactly -1 and keeps 32767 just below 1; stereo
            // samples 16384 and 0 give 0.25.
            samples[i] = sum / (32768f * channels);
        }

        return samples;
    }

    private static bool Tag(byte[] bytes, int at, string tag) =>
        at + 4 <= bytes.Length && bytes[at] == tag[0] && bytes[at + 1] == tag[1] && bytes[at + 2] == tag[2] && bytes[at + 3] == tag[3];
}
