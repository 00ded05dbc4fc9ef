/*
 * Each ranged draw goes to the inner source first and is noted with its result, floats and
 * integers in separate lists, so the order between a float draw and an integer draw is not kept.
 */
using System.Numerics;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Game.Tests;

/// <summary>Passes draws through to a real random source and keeps every draw with its range, in order.</summary>
public sealed class RecordingRandom(IRandom inner) : IRandom
{
    private readonly List<(float Min, float Max, float Value)> floats = [];
    private readonly List<(int Min, int Max, int Value)> ints = [];

    public IReadOnlyList<(float Min, float Max, float Value)> FloatDraws => floats;

    public IReadOnlyList<(int Min, int Max, int Value)> IntDraws => ints;

    public int Range(int min, int max)
    {
        var value = inner.Range(min, max);
        ints.Add((min, max, value));
        return value;
    }

    public float Range(float min, float max)
    {
        var value = inner.Range(min, max);
        floats.Add((min, max, value));
        return value;
    }

    /// <summary>
    /// Passed through without a note, so a direction drawn here appears in neither list.
    /// </summary>
    public Vector3 OnUnitSphere() => inner.OnUnitSphere();
}
