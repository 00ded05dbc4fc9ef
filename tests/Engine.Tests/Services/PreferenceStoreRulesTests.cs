/*
 * Runs the same assertions on MemoryPreferenceStore and SqlitePreferenceStore through
 * IPreferenceStore, so the two cannot drift apart in number conversion, missing keys or NaN. Each
 * theory passes a kind to Create, which builds the store and remembers the SQLite ones for
 * Dispose.
 */
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>The rules both stores share, run against each of them.</summary>
public sealed class PreferenceStoreRulesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<IDisposable> open = [];

    public void Dispose()
    {
        // The stores go first, since a database file still held open can keep its folder from
        // being deleted.
        open.ForEach(d => d.Dispose());
        folder.Dispose();
    }

    /// <summary>
    /// The fraction is dropped toward zero, so -2.9 gives -2 and not -3; 3e9 lies above 2147483647
    /// and stops there. Reading as int must leave the stored float as it was.
    /// </summary>
    [Theory]
    [InlineData("memory", 2.9f, 2)]
    [InlineData("memory", -2.9f, -2)]
    [InlineData("memory", 3e9f, int.MaxValue)]
    [InlineData("memory", float.NegativeInfinity, int.MinValue)]
    [InlineData("sqlite", 2.9f, 2)]
    [InlineData("sqlite", -2.9f, -2)]
    [InlineData("sqlite", 3e9f, int.MaxValue)]
    [InlineData("sqlite", float.NegativeInfinity, int.MinValue)]
    public void FloatReadAsIntIsTruncatedAndClamped(string kind, float written, int read)
    {
        var store = Create(kind);
        store.SetFloat("Volume", written);
        Assert.Equal(read, store.GetInt("Volume"));
        Assert.Equal(written, store.GetFloat("Volume"));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void IntReadsAsFloatAndMissingKeysGiveTheFallback(string kind)
    {
        var store = Create(kind);
        // 16777217 is 2^24 + 1, the first whole number a float cannot hold; it rounds to 16777216.
        store.SetInt("Money", 16777217);
        Assert.Equal(16777216f, store.GetFloat("Money"));
        // Keys are case-sensitive, so "money" is missing although "Money" is set.
        Assert.False(store.HasKey("money"));
        Assert.Equal(-1, store.GetInt("money", -1));
        Assert.Equal(0.5f, store.GetFloat("money", 0.5f));
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void NaNIsRefusedAndTheOldValueKept(string kind)
    {
        var store = Create(kind);
        store.SetFloat("Volume", 0.25f);
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("Volume", float.NaN));
        Assert.Equal(0.25f, store.GetFloat("Volume"));
    }

    private IPreferenceStore Create(string kind)
    {
        if (kind == "memory")
        {
            return new MemoryPreferenceStore();
        }

        var store = new SqlitePreferenceStore(folder.Path, new MemoryDebugLog());
        open.Add(store);
        return store;
    }
}
