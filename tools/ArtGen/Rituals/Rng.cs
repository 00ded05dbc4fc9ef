using System.Text;
using Wraithwatch.Tools.ArtGen.Drawing;

namespace Wraithwatch.Tools.ArtGen.Rituals;

/// <summary>
/// A deterministic stream of numbers seeded from a ritual's folder name, for scattered details
/// (grains, dust, frost) that should differ between rituals but never between runs.
/// </summary>
public sealed class Rng
{
    private readonly int seed;
    private int index;

    public Rng(string name)
    {
        // FNV-1a over the UTF-8 bytes: stable across runtimes, unlike string.GetHashCode.
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(name))
        {
            hash = unchecked((hash ^ b) * 16777619u);
        }

        seed = unchecked((int)hash);
    }

    public int Seed => seed;

    /// <summary>The next value in [0, 1).</summary>
    public float Next() => Noise.Hash(index++, 17, seed);

    public float Range(float from, float to) => from + ((to - from) * Next());
}
