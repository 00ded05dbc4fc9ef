using System.Globalization;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.GamePlayer;

/// <summary>
/// A preference store that tells, on a line of its own, every set it is about to make ("?") and
/// every set the store under it has acknowledged ("="): "= i 250 Money", "? f 1065353216 Volume"
/// (a float as its bits). Inside a unit of work the sets are told as they are made and
/// acknowledged together when the unit commits. A test that kills the process reads from these
/// lines what must have survived, and which sets may have been under way: all of them or none.
/// A pause after every set (none unless given) stretches each action over milliseconds, so that
/// kills at random instants land inside actions, between the writes that make them up.
/// </summary>
public sealed class AcknowledgingStore(IPreferenceStore inner, TextWriter output, TimeSpan pause = default) : IPreferenceStore
{
    private readonly List<string> held = [];
    private int depth;

    public bool HasUnsavedChanges => inner.HasUnsavedChanges;

    public bool HasKey(string key) => inner.HasKey(key);

    public int GetInt(string key, int fallback = 0) => inner.GetInt(key, fallback);

    public float GetFloat(string key, float fallback = 0f) => inner.GetFloat(key, fallback);

    public void SetInt(string key, int value) => Set(key, "i " + value.ToString(CultureInfo.InvariantCulture), () => inner.SetInt(key, value));

    public void SetFloat(string key, float value) =>
        Set(key, "f " + BitConverter.SingleToInt32Bits(value).ToString(CultureInfo.InvariantCulture), () => inner.SetFloat(key, value));

    public IReadOnlyList<KeyValuePair<string, object>> Snapshot() => inner.Snapshot();

    public PreferenceUnit BeginUnitOfWork()
    {
        var unit = inner.BeginUnitOfWork();
        depth++;
        return new PreferenceUnit(() =>
        {
            unit.Dispose();
            depth--;
            if (depth == 0)
            {
                foreach (var line in held)
                {
                    output.WriteLine("= " + line);
                }

                held.Clear();
            }
        });
    }

    private void Set(string key, string value, Action set)
    {
        output.WriteLine($"? {value} {key}");
        set();
        if (pause > TimeSpan.Zero)
        {
            Thread.Sleep(pause);
        }

        if (depth > 0)
        {
            held.Add($"{value} {key}");
        }
        else
        {
            output.WriteLine($"= {value} {key}");
        }
    }
}
