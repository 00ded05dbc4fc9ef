/*
 * Writes preferences to a store, dumps the world as JSON and reads the numbers back from the
 * parsed document. The same values go through the in-memory store and the SQLite store, so both
 * must keep ints and floats apart. The SQLite store and the world's services use a temporary
 * folder that is removed after each test.
 */
using System.Text.Json;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Tests.Services;

namespace Wraithwatch.Engine.Tests.Hosting;

/// <summary>The dump's preferences as a tool reads them: ints exactly, floats as floats, and no number JSON cannot hold.</summary>
public sealed class StateDumpNumberTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Stores => ["memory", "sqlite"];

    [Theory]
    [MemberData(nameof(Stores))]
    public void IntsAreWrittenAsExactIntegersAndNonFiniteFloatsAsNull(string kind)
    {
        // Stays null for the memory case, where the using declaration then has nothing to dispose.
        using var sqlite = kind == "sqlite" ? new SqlitePreferenceStore(folder.Path, new MemoryDebugLog()) : null;
        IPreferenceStore prefs = sqlite is null ? new MemoryPreferenceStore() : sqlite;
        // 16777217 is 2^24 + 1, the smallest positive int a float cannot hold. If it passed
        // through a float anywhere it would come back as 16777216.
        prefs.SetInt("Money", 16777217);
        prefs.SetInt("Low", int.MinValue);
        prefs.SetFloat("Volume", 0.3f);
        prefs.SetFloat("Up", float.PositiveInfinity);
        prefs.SetFloat("Down", float.NegativeInfinity);
        var world = new World(HeadlessServices.InMemory(folder.Path) with { Prefs = prefs });

        using var stream = new MemoryStream();
        StateDump.Write(world, stream);

        var dumped = JsonDocument.Parse(stream.ToArray()).RootElement.GetProperty("prefs");
        // Compares the raw JSON text, because a parsed number would hide a spelling such as
        // 16777217.0.
        Assert.Equal("16777217", dumped.GetProperty("Money").GetRawText());
        Assert.Equal("-2147483648", dumped.GetProperty("Low").GetRawText());
        Assert.Equal(0.3f, dumped.GetProperty("Volume").GetSingle());
        // JSON has no way to write infinity. The key must still be there, since GetProperty throws
        // when it is missing.
        Assert.Equal(JsonValueKind.Null, dumped.GetProperty("Up").ValueKind);
        Assert.Equal(JsonValueKind.Null, dumped.GetProperty("Down").ValueKind);
        // The store itself must hand the value back as an int; the text of the dump alone would
        // not prove that.
        Assert.IsType<int>(prefs.Snapshot().Single(p => p.Key == "Money").Value);
    }
}
