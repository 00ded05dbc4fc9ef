namespace Wraithwatch.Tools.SoundGen.Sounds;

/// <summary>The impulsive parts of the radio noise: fine crackle and short bursts of louder static.</summary>
internal static class RadioBursts
{
    /// <summary>Sparse clicks of atmospheric crackle, each a millisecond or two of decaying noise.</summary>
    public static double[] Crackle(int length, int sampleRate, Rng rng)
    {
        var track = new double[length];
        int clicks = 70;
        for (int i = 0; i < clicks; i++)
        {
            int start = (int)(rng.NextDouble() * length);
            double gain = Math.Pow(rng.NextDouble(), 2.0) * 0.9 + 0.1;
            double decay = rng.Range(0.0004, 0.0018) * sampleRate;
            var click = new double[(int)(decay * 6)];
            for (int n = 0; n < click.Length; n++)
            {
                click[n] = rng.Bipolar() * Math.Exp(-n / decay);
            }
            Signal.AddWrapped(track, start, click, gain);
        }
        return track;
    }

    /// <summary>
    /// Short bursts of harsher static, as when the dial skims past a strong transmitter or a
    /// spark of interference; a few milliseconds of ramp at each edge keep them from clicking.
    /// </summary>
    public static double[] StaticBursts(int length, int sampleRate, Rng rng)
    {
        var track = new double[length];
        int bursts = 7;
        for (int i = 0; i < bursts; i++)
        {
            int start = (int)((i + rng.Range(0.1, 0.9)) / bursts * length);
            int count = (int)(rng.Range(0.04, 0.22) * sampleRate);
            int edge = (int)(0.006 * sampleRate);
            double gain = rng.Range(0.35, 0.75);
            double buzzHz = rng.Range(90.0, 160.0);
            var burst = new double[count];
            for (int n = 0; n < count; n++)
            {
                double envelope = Signal.Ramp(n / (double)edge) * Signal.Ramp((count - 1 - n) / (double)edge);
                // Some interference pulses at mains-like rates: a rough buzz under the hiss.
                double buzz = 0.6 + 0.4 * Math.Sign(Math.Sin(2.0 * Math.PI * buzzHz * n / sampleRate));
                burst[n] = envelope * buzz * rng.Bipolar();
            }
            Signal.AddWrapped(track, start, burst, gain);
        }
        return track;
    }
}
