namespace Wraithwatch.Engine.Platform;

/// <summary>
/// A flat, persistent table from case-sensitive string keys to 32-bit ints or floats.
/// Every set is durable when it returns, unless the disk refuses it: then the value is kept in
/// memory, <see cref="HasUnsavedChanges"/> turns true, and the store tries again at the next set.
/// A set never throws for a disk that cannot be written.
/// <para>Outside a unit of work every set is its own commit. Inside one
/// (<see cref="BeginUnitOfWork"/>), sets are read back at once but held until the unit ends, and
/// then commit together, once: a process killed before that keeps none of them. One player action
/// that writes several keys (a purchase, a spin, a restored snapshot) runs in one unit, so that no
/// crash leaves a state that no player could reach.</para>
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

    /// <summary>
    /// Begins a unit of work: every set until the returned unit is disposed commits together when it
    /// is. Units nest; an inner one joins the outermost, which alone commits. Sets made before an
    /// exception still commit when the unit is disposed, as they would have without it.
    /// </summary>
    PreferenceUnit BeginUnitOfWork();

    /// <summary>True while some values are held only in memory because the disk refused to take them.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>Every stored key with its value (an <see cref="int"/> or a <see cref="float"/>), ordered by key.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Snapshot();
}
