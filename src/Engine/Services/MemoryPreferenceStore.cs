using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// A preference store that lives only as long as the object, for tests. It follows the same
/// rules as <see cref="SqlitePreferenceStore"/>: a key read as the other kind converts, and NaN
/// is refused.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    /// <summary>Always false: memory takes every value.</summary>
    public bool HasUnsavedChanges => false;

    /// <inheritdoc/>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    /// <inheritdoc/>
    public int GetInt(string key, int fallback = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.TryGetValue(key, out var value) ? value.AsInt() : fallback;
        }
    }

    /// <inheritdoc/>
    public float GetFloat(string key, float fallback = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.TryGetValue(key, out var value) ? value.AsFloat() : fallback;
        }
    }

    /// <inheritdoc/>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            values[key] = PreferenceValue.FromInt(value);
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">The value is NaN.</exception>
    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        PreferenceValue.EnsureStorable(value);
        lock (gate)
        {
            values[key] = PreferenceValue.FromFloat(value);
        }
    }

    /// <inheritdoc/>
    public IReadOnlyList<KeyValuePair<string, object>> Snapshot()
    {
        lock (gate)
        {
            return PreferenceSnapshot.Of(values);
        }
    }
}
