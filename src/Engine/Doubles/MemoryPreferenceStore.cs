using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Doubles;

/// <summary>
/// A preference store that lives only as long as the object, for tests. It follows the same
/// rules as <see cref="SqlitePreferenceStore"/>: a key read as the other kind converts, and NaN
/// is refused.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly Lock gate = new();
    private int unitDepth;
    private bool changedInUnit;
    private int commits;

    /// <summary>
    /// How many commits a file store would have made: one per set outside a unit of work, one per
    /// outermost unit that set something. Tests read it to see that an action is one commit.
    /// </summary>
    public int Commits
    {
        get
        {
            lock (gate)
            {
                return commits;
            }
        }
    }

    /// <inheritdoc/>
    public PreferenceUnit BeginUnitOfWork()
    {
        lock (gate)
        {
            unitDepth++;
        }

        return new PreferenceUnit(() =>
        {
            lock (gate)
            {
                unitDepth--;
                if (unitDepth == 0 && changedInUnit)
                {
                    changedInUnit = false;
                    commits++;
                }
            }
        });
    }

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
            Committed();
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
            Committed();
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

    private void Committed()
    {
        if (unitDepth > 0)
        {
            changedInUnit = true;
        }
        else
        {
            commits++;
        }
    }
}
