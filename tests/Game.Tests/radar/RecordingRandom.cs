using System.Numerics;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>Passes draws through to a real random source and keeps every float draw with its range.</summary>
internal sealed class RecordingRandom(IRandom inner) : IRandom
{
    private readonly List<(float Min, float Max, float Value)> floats = [];

    public IReadOnlyList<(float Min, float Max, float Value)> FloatDraws => floats;

    public int Range(int min, int max) => inner.Range(min, max);

    public float Range(float min, float max)
    {
        var value = inner.Range(min, max);
        floats.Add((min, max, value));
        return value;
    }

    public Vector3 OnUnitSphere() => inner.OnUnitSphere();
}
