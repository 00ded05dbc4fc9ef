namespace Wraithwatch.Engine.Services;

/// <summary>Builds the key-ordered list that <c>IPreferenceStore.Snapshot</c> returns.</summary>
internal static class PreferenceSnapshot
{
    public static IReadOnlyList<KeyValuePair<string, object>> Of(Dictionary<string, PreferenceValue> values)
    {
        var list = new List<KeyValuePair<string, object>>(values.Count);
        foreach (var (key, value) in values)
        {
            list.Add(new KeyValuePair<string, object>(key, value.Boxed()));
        }

        // Keys are case-sensitive, so the order is by code unit, never by culture.
        list.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }
}
