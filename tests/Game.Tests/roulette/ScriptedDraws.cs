using System.Numerics;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Game.Tests.Roulette;

/// <summary>
/// Random draws that a test lines up for one caller: a lined-up value comes out of the next draw
/// over exactly its range, so that whatever else in the game draws meanwhile (timers, effects)
/// neither take it nor are given it. Every other draw comes from a seeded source.
/// </summary>
internal sealed class ScriptedDraws(int seed = 1) : IRandom
{
    private readonly SeededRandom inner = new(seed);
    private readonly Dictionary<(int, int), Queue<int>> ints = [];
    private readonly Dictionary<(float, float), Queue<float>> floats = [];

    /// <summary>Lines up <paramref name="value"/> for the next integer draw in [min, max).</summary>
    public ScriptedDraws Int(int min, int max, int value)
    {
        Assert.InRange(value, min, max - 1);
        Queue(ints, (min, max)).Enqueue(value);
        return this;
    }

    /// <summary>Lines up <paramref name="value"/> for the next float draw over [min, max]; a value outside asks what a draw past the end does.</summary>
    public ScriptedDraws Float(float min, float max, float value)
    {
        Queue(floats, (min, max)).Enqueue(value);
        return this;
    }

    /// <summary>Lines up the wheel's three draws of a spin's length: a + b/100 seconds and c whole turns.</summary>
    public ScriptedDraws Spin(int a, int b, int c) => Int(3, 5, a).Int(1, 99, b).Int(4, 8, c);

    /// <summary>Lines up the wheel's next draw by weight in the middle of sector <paramref name="sector"/>'s share.</summary>
    public ScriptedDraws Sector(int sector)
    {
        var (weights, total) = WeightsOf(Wraithwatch.Game.Roulette.WheelSectors.Rarity);
        return Float(0f, total, weights.Take(sector).Sum() + (weights[sector] / 2f));
    }

    public int Range(int min, int max) =>
        ints.TryGetValue((min, max), out var q) && q.TryDequeue(out var value) ? value : inner.Range(min, max);

    public float Range(float min, float max) =>
        floats.TryGetValue((min, max), out var q) && q.TryDequeue(out var value) ? value : inner.Range(min, max);

    public Vector3 OnUnitSphere() => inner.OnUnitSphere();

    /// <summary>What the wheel's draw ranges over for these rarity values: the weights added in order, in single precision as the wheel adds them.</summary>
    public static (float[] Weights, float Total) WeightsOf(IReadOnlyList<float> rarity)
    {
        var sum = 0f;
        foreach (var c in rarity)
        {
            sum += c;
        }

        var weights = rarity.Select(c => sum / c).ToArray();
        var total = 0f;
        foreach (var w in weights)
        {
            total += w;
        }

        return (weights, total);
    }

    private static Queue<T> Queue<TKey, T>(Dictionary<TKey, Queue<T>> table, TKey key)
        where TKey : notnull
    {
        if (!table.TryGetValue(key, out var q))
        {
            q = new Queue<T>();
            table[key] = q;
        }

        return q;
    }
}
