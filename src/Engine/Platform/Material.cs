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

    /// <summary>The shader's name.</summary>
    public string Shader { get; } = shader;

    /// <summary>How many passes the shader has.</summary>
    public int PassCount { get; } = passCount;

    /// <summary>The float parameters set so far, by name.</summary>
    public IReadOnlyDictionary<string, float> Floats => floats;

    /// <summary>The vector parameters set so far, by name.</summary>
    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;

    /// <summary>Sets the float parameter <paramref name="name"/>.</summary>
    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>Sets the vector parameter <paramref name="name"/>.</summary>
    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    /// <summary>The float parameter <paramref name="name"/>, 0 when unset.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>The vector parameter <paramref name="name"/>, zero when unset.</summary>
    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;
}
