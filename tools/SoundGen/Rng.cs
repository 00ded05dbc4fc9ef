namespace Wraithwatch.Tools.SoundGen;

/// <summary>
/// SplitMix64. Its sequence depends on the seed alone, on every runtime and machine, so a rerun
/// of the generator rewrites byte-identical files (System.Random gives no such promise).
/// </summary>
internal sealed class Rng(ulong seed)
{
    private ulong state = seed;

    public ulong NextULong()
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public double Range(double low, double high) => low + (high - low) * NextDouble();

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public double Bipolar() => 2.0 * NextDouble() - 1.0;
}
