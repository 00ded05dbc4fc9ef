using System.Numerics;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// Random draws from <see cref="System.Random"/> with a known seed: the same seed gives the same
/// draws in the same order (<c>--seed</c>). Not thread-safe; the game draws on the main thread.
/// </summary>
public sealed class SeededRandom : IRandom
{
    // A float draw picks one of 2^24 + 1 evenly spaced points from min to max, both ends included.
    private const int FloatSteps = 1 << 24;

    private readonly Random random;

    /// <param name="seed">The seed; null picks one from the clock, readable afterwards as <see cref="Seed"/>.</param>
    public SeededRandom(int? seed = null)
    {
        Seed = seed ?? Environment.TickCount;
        random = new Random(Seed);
    }

    /// <summary>The seed in use, so that a run can be logged and replayed.</summary>
    public int Seed { get; }

    /// <inheritdoc/>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <inheritdoc/>
    public float Range(float min, float max)
    {
        var step = random.Next(0, FloatSteps + 1);
        if (step == 0)
        {
            return min;
        }

        if (step == FloatSteps)
        {
            return max;
        }

        var value = (float)(min + ((double)max - min) * step / FloatSteps);
        // Rounding to float must not step past an end.
        return min <= max ? Math.Clamp(value, min, max) : Math.Clamp(value, max, min);
    }

    /// <inheritdoc/>
    public Vector3 OnUnitSphere()
    {
        // Uniform on the sphere: the height is uniform in [-1, 1] (Archimedes), the angle uniform around.
        var z = 2.0 * random.NextDouble() - 1.0;
        var angle = 2.0 * Math.PI * random.NextDouble();
        var r = Math.Sqrt(Math.Max(0.0, 1.0 - z * z));
        return Vector3.Normalize(new Vector3((float)(r * Math.Cos(angle)), (float)(r * Math.Sin(angle)), (float)z));
    }
}
