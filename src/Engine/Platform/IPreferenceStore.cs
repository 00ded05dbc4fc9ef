namespace Wraithwatch.Engine.Platform;

/// <summary>
/// A flat, persistent table from case-sensitive string keys to 32-bit ints or floats.
/// Every set is durable when it returns, unless the disk refuses it: then the value is kept in
/// memory, <see cref="HasUnsavedChanges"/> turns true, and the store tries again at the next set.
/// A set never throws for a disk that cannot be written.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>True when a value is stored under <paramref name="key"/>.</summary>
    bool HasKey(string key);

    /// <summary>The int stored under <paramref name="key"/> (a float is truncated), or <paramref name="fallback"/> when there is none.</summary>
    int GetInt(string key, int fallback = 0);

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="fallback"/> when there is none.</summary>
    float GetFloat(string key, float fallback = 0f);

    /// <summary>Stores an int under <paramref name="key"/>, replacing what was there.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float under <paramref name="key"/>, replacing what was there.</summary>
    void SetFloat(string key, float value);

    /// <summary>True while some values are held only in memory because the disk refused to take them.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>Every stored key with its value (an <see cref="int"/> or a <see cref="float"/>), ordered by key.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Snapshot();
}
