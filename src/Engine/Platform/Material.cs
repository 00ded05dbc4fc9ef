using System.Numerics;

namespace Wraithwatch.Engine.Platform;

/// <summary>
/// A shader by resource path with named float and vector parameters. The host compiles it
/// on first use; pass i is the fragment program "PATH.passI".
/// </summary>
public sealed class Material(string shader, int passCount)
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);

    public string Shader { get; } = shader;

    public int PassCount { get; } = passCount;

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;

    public void SetFloat(string name, float value) => floats[name] = value;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;
}
