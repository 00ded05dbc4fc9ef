namespace Wraithwatch.Tools.SoundGen;

/// <summary>Writes canonical 44-byte-header WAV files: PCM, 16 bits, one channel.</summary>
internal static class WavWriter
{
    private const short BitsPerSample = 16;
    private const short Channels = 1;

    public static void Write(string path, int sampleRate, double[] samples)
    {
        int dataBytes = samples.Length * Channels * BitsPerSample / 8;
        using var stream = File.Create(path);
        // BinaryWriter is little-endian on every platform, as RIFF wants.
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(Channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * Channels * BitsPerSample / 8);
        writer.Write((short)(Channels * BitsPerSample / 8));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (double sample in samples)
        {
            writer.Write(ToPcm(sample));
        }
    }

    /// <summary>Rounds to the nearest 16-bit step; no dither, so the output stays deterministic.</summary>
    public static short ToPcm(double sample)
    {
        double scaled = Math.Round(Math.Clamp(sample, -1.0, 1.0) * short.MaxValue, MidpointRounding.AwayFromZero);
        return (short)scaled;
    }
}
