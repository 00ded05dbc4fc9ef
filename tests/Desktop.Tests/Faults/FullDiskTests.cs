using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Desktop.Tests.Faults;

/// <summary>
/// The preference store, the log and the game on a real disk that fills up: nothing throws, the
/// player is told once, and what was refused is written as soon as there is room.
/// </summary>
public sealed class FullDiskTests
{
    [SmallDiskFact]
    public void RefusedWritesStayInMemoryAndAreSavedOnceTheDiskHasRoom()
    {
        using var disk = new SmallDisk();
        var log = new MemoryDebugLog();
        var written = new List<string>();
        using (var store = new SqlitePreferenceStore(disk.Path, log))
        {
            store.SetInt("Money", 200);
            disk.Fill();

            // The write-ahead log may still have room for a page or two; new keys soon outgrow it.
            for (var i = 0; i < 1000 && !store.HasUnsavedChanges; i++)
            {
                written.Add($"Light{i}-a-key-long-enough-to-need-new-pages-{new string('x', 200)}");
                store.SetInt(written[^1], i);
            }

            Assert.True(store.HasUnsavedChanges, "the full disk took every write");
            store.SetInt("Money", 150);
            store.SetFloat("Volume", 0.25f);
            Assert.Equal(150, store.GetInt("Money"));
            Assert.Equal(0.25f, store.GetFloat("Volume"));
            Assert.Single(log.Lines, l => l.Contains("cannot save", StringComparison.Ordinal));

            disk.Free();
            store.SetInt("Money", 149);
            Assert.False(store.HasUnsavedChanges);
            Assert.Contains(log.Lines, l => l.Contains("works again", StringComparison.Ordinal));
        }

        using var reopened = new SqlitePreferenceStore(disk.Path, new MemoryDebugLog());
        Assert.Equal(149, reopened.GetInt("Money"));
        Assert.Equal(0.25f, reopened.GetFloat("Volume"));
        Assert.All(written.Select((key, i) => (key, i)), p => Assert.Equal(p.i, reopened.GetInt(p.key)));
        Console.WriteLine($"fault tests: full disk: {written.Count} writes until the disk refused, every one saved once it had room");
    }

    [SmallDiskFact]
    public void ALongGameOnANearlyFullDiskKeepsEveryValueBecauseTheLogStaysSmall()
    {
        // 320 KB free: a write-ahead log left to grow to its usual thousand pages would take it all.
        using var disk = new SmallDisk(kilobytes: 320);
        var log = new MemoryDebugLog();
        var wal = Path.Combine(disk.Path, SqlitePreferenceStore.FileName + "-wal");
        long largest = 0;
        using (var store = new SqlitePreferenceStore(disk.Path, log))
        {
            for (var i = 0; i < 4000; i++)
            {
                if (i % 50 == 0)
                {
                    // Now and then a purchase or a restore: many keys in one unit of work.
                    using (store.BeginUnitOfWork())
                    {
                        for (var k = 0; k < 57; k++)
                        {
                            store.SetInt($"Light{k}", (i / 50 + k) % 2);
                        }
                    }
                }

                store.SetInt("Money", i);
                Assert.False(store.HasUnsavedChanges, $"the disk refused write {i}, with a log of {new FileInfo(wal).Length} bytes");
                largest = Math.Max(largest, File.Exists(wal) ? new FileInfo(wal).Length : 0);
            }

            // The ritual bought late in the game.
            store.SetInt("Hard14", 1);
        }

        using var reopened = new SqlitePreferenceStore(disk.Path, new MemoryDebugLog());
        Assert.Equal(3999, reopened.GetInt("Money"));
        Assert.Equal(1, reopened.GetInt("Hard14"));
        Assert.Empty(log.Lines);
        Console.WriteLine($"fault tests: nearly full disk: 4000 sets and 80 batches on 320 KB, the write-ahead log at most {largest} bytes, every value kept");
    }

    [SmallDiskFact]
    public void AStoreClosingOnAFullDiskSaysHowManyValuesItLost()
    {
        using var disk = new SmallDisk();
        var store = new SqlitePreferenceStore(disk.Path, new MemoryDebugLog());
        store.SetInt("Money", 200);
        disk.Fill();
        for (var i = 0; i < 1000 && !store.HasUnsavedChanges; i++)
        {
            store.SetInt($"Light{i}-{new string('x', 200)}", 1);
        }

        Assert.True(store.HasUnsavedChanges, "the full disk took every write");
        Assert.Equal(0, store.UnsavedAtClose);
        store.Dispose();

        Assert.True(store.UnsavedAtClose > 0);
    }

    [SmallDiskFact]
    public void ALogOnAFullDiskNeverStopsTheGame()
    {
        using var disk = new SmallDisk();
        disk.Fill();
        using var log = new FileDebugLog(disk.Path);
        for (var i = 0; i < 100; i++)
        {
            log.Log($"line {i} of a log with nowhere to go");
        }
    }

    [SmallDiskFact]
    public void TheGameTellsThePlayerOnceInTheirLanguageAndPlaysOn()
    {
        // Room for the write-ahead log of a whole start-up: it grows by a page for every commit.
        using var disk = new SmallDisk(kilobytes: 2048);
        var log = new MemoryDebugLog();
        var store = new SqlitePreferenceStore(disk.Path, log);
        store.SetInt(PrefKeys.FirstLaunch, 1);
        var services = HeadlessServices.InMemory(Path.Combine(AppContext.BaseDirectory, "resources"), 1, log) with { Prefs = store };
        var host = new HeadlessHost(services, WraithwatchGame.Install, 0.25f);
        host.World.RethrowErrors = true;
        host.Boot();
        host.Frames(3);
        var notice = host.World.Find("SaveNotice")!.GetComponent<SaveNotice>()!;
        var texts = host.World.Find("Hub")!.GetComponent<ALLTEXT>()!;
        Assert.False(notice.Panel.ActiveSelf);

        Tap(host, "OpenOptions");
        disk.Fill();
        Tap(host, "nextL");
        // The switch to English was refused by the disk; the notice says so, in English.
        Assert.Equal(ALLTEXT.English, texts.getIDLANGUAGE());
        Assert.True(store.HasUnsavedChanges);
        Assert.True(notice.Panel.ActiveInHierarchy);
        Assert.Equal(SaveNotice.Notice.English, notice.Label.Value);

        host.Wait(SaveNotice.ShowSeconds + 1);
        Assert.False(notice.Panel.ActiveSelf);
        Tap(host, "nextL");
        Tap(host, "nextL");
        // Still failing: the player was told once, and so was the log.
        Assert.False(notice.Panel.ActiveSelf);
        Assert.Single(log.Lines, l => l.Contains("cannot save", StringComparison.Ordinal));
        Assert.Equal(ALLTEXT.Russian, texts.getIDLANGUAGE());

        disk.Free();
        Tap(host, "nextL");
        Assert.False(store.HasUnsavedChanges);
        store.Dispose();
        using var reopened = new SqlitePreferenceStore(disk.Path, new MemoryDebugLog());
        Assert.Equal(ALLTEXT.English, reopened.GetInt(PrefKeys.Language));
    }

    private static void Tap(HeadlessHost host, string name)
    {
        Assert.True(GameControls.Tap(host.World, name), $"no active object named {name}");
        host.StepFrame();
    }
}
