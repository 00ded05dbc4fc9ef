namespace Wraithwatch.Engine.Platform;

/// <summary>
/// A flat, persistent table from case-sensitive string keys to 32-bit ints or floats.
/// Every set is durable when it returns.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0f);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    /// <summary>Every stored key with its value (an <see cref="int"/> or a <see cref="float"/>), ordered by key.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Snapshot();
}
