using System.Diagnostics;
using System.Globalization;
using Wraithwatch.Engine.Doubles;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Desktop.Tests.Faults;

/// <summary>
/// A progress file applied to a data folder's store as <c>--import-progress</c> applies it, killed
/// with SIGKILL at random moments while it is applied: afterwards the store is wholly what it was,
/// or wholly what the import makes of it, never a mix of the two players' progress.
/// </summary>
[Collection(BusyCollection.Name)]
public sealed class ImportKillTests : IDisposable
{
    private const int Kills = 40;

    private readonly string root = Directory.CreateTempSubdirectory("wraithwatch-import-kill-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void AKilledImportLeavesTheStoreAllOldOrAllNew()
    {
        var pristine = Directory.CreateDirectory(Path.Combine(root, "pristine")).FullName;
        using (var store = new SqlitePreferenceStore(pristine, new MemoryDebugLog()))
        {
            store.SetInt("FIRSTLAUNCH", 1);
            store.SetInt("OldPlayerRituals", 0);
            store.SetInt("Money", 320);
            store.SetInt("Light4", 1);

            // A store as the game leaves it, so that starting the game again changes nothing in it.
            _ = new GamePlayer.PlayedGame(GamePlayer.PlayedGame.Services(store, Path.Combine(root, "snapshots"), 1, new MemoryDebugLog()));
        }

        var file = Path.Combine(root, "other-player.xml");
        File.WriteAllText(file, OtherPlayer());

        // The import run to its end gives the state a whole import leaves, and how long it takes.
        var folder = Path.Combine(root, "data");
        var old = Reset(pristine, folder, first: true);
        var (whole, took) = ImportWhole(folder, file);
        Assert.NotEqual(old, whole);

        var random = new Random(22);
        var outcomes = new Dictionary<string, int> { ["old"] = 0, ["new"] = 0 };
        var clock = Stopwatch.StartNew();
        for (var kill = 0; kill < Kills; kill++)
        {
            Reset(pristine, folder, first: false);
            using (var child = new PlayingChild(folder, kill, "import", file))
            {
                Assert.True(child.WaitUntilPlaying(TimeSpan.FromSeconds(30)), "the import never started");
                Thread.Sleep(TimeSpan.FromTicks((long)(random.NextDouble() * took.Ticks * 1.2)));
                child.Kill();
            }

            var after = State(folder);
            Assert.True(after == old || after == whole, $"kill {kill}: the store is a mix of the old progress and the imported one:\n{after}\nold:\n{old}\nimported:\n{whole}");
            outcomes[after == old ? "old" : "new"]++;
        }

        Console.WriteLine(FormattableString.Invariant(
            $"fault tests: import kill test: {Kills} SIGKILLs while a progress file was applied in {clock.Elapsed.TotalSeconds:F1} s: {outcomes["old"]} left the old progress, {outcomes["new"]} the imported one, none a mix"));
    }

    private static (string State, TimeSpan Took) ImportWhole(string folder, string file)
    {
        using var child = new PlayingChild(folder, 0, "import", file);
        Assert.True(child.WaitUntilPlaying(TimeSpan.FromSeconds(30)), "the import never started");
        var clock = Stopwatch.StartNew();
        Assert.True(child.WaitForLine("imported", TimeSpan.FromSeconds(30)), "the import did not finish");
        var took = clock.Elapsed;
        child.Kill();
        return (State(folder), took);
    }

    /// <summary>The data folder as the pristine store left it; its state.</summary>
    private static string Reset(string pristine, string folder, bool first)
    {
        if (!first)
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.CreateDirectory(folder);
        foreach (var f in Directory.GetFiles(pristine))
        {
            File.Copy(f, Path.Combine(folder, Path.GetFileName(f)));
        }

        return State(folder);
    }

    private static string State(string folder)
    {
        var log = new MemoryDebugLog();
        using var store = new SqlitePreferenceStore(folder, log);
        Assert.Empty(log.Lines);
        return string.Join("\n", store.Snapshot().Select(p => p.Key + "=" + Convert.ToString(p.Value, CultureInfo.InvariantCulture)));
    }

    /// <summary>Another player's progress: every ritual of the game's catalogue, most of them open, both categories open.</summary>
    private static string OtherPlayer()
    {
        string[] keys =
        [
            .. Enumerable.Range(0, 21).Select(i => "Light" + i.ToString(CultureInfo.InvariantCulture)),
            .. Enumerable.Range(0, 21).Select(i => "Normal" + i.ToString(CultureInfo.InvariantCulture)),
            .. Enumerable.Range(0, 15).Select(i => "Hard" + i.ToString(CultureInfo.InvariantCulture)),
        ];
        return "<?xml version=\"1.0\" encoding=\"utf-8\"?><GameProgress><Cloud>false</Cloud><skulls>99999</skulls><openlight>1</openlight><opennormal>1</opennormal><openhard>1</openhard>"
            + "<ritualName>" + string.Concat(keys.Select(k => $"<string>{k}</string>")) + "</ritualName>"
            + "<ritualvalue>" + string.Concat(keys.Select((_, i) => i % 5 == 0 ? "<int>0</int>" : "<int>1</int>")) + "</ritualvalue></GameProgress>";
    }
}
