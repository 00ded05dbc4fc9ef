/*
 * Checks units of work on the memory store, whose Commits counter shows when a commit happens, and
 * on the SQLite store, where reopening the folder shows what was really written. Values set inside
 * a unit must be readable before it ends, while the commit waits for the outermost unit's Dispose.
 * The last test watches the size of the write-ahead log file under a long mix of single sets and
 * units.
 */
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>Units of work on both stores: read back at once, committed once, the file's log kept small.</summary>
public sealed class PreferenceUnitTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void SetsInsideNestedUnitsAreReadBackAtOnceAndCommitOnceAtTheOutermostEnd()
    {
        var store = new MemoryPreferenceStore();
        using (store.BeginUnitOfWork())
        {
            store.SetInt("Money", 180);
            using (store.BeginUnitOfWork())
            {
                store.SetInt("Light3", 1);
            }

            Assert.Equal(1, store.GetInt("Light3"));
            // The inner unit has ended but the outer one is still open, so nothing is committed
            // yet.
            Assert.Equal(0, store.Commits);
            store.SetInt("Light", 4);
        }

        Assert.Equal(1, store.Commits);
        // A unit without sets must not count as a commit: the total of 2 below is the outer unit
        // plus the single set.
        using (store.BeginUnitOfWork())
        {
        }

        store.SetInt("Money", 150);
        Assert.Equal(2, store.Commits);
    }

    [Fact]
    public void AFileStoreWritesAUnitAsItEndsAndKeepsItAfterAReopen()
    {
        using (var store = new SqlitePreferenceStore(folder.Path, new MemoryDebugLog()))
        {
            // Held in a variable and not a using block so that it can be disposed twice; the
            // second call must change nothing, and the set after it must still be written on its
            // own.
            var unit = store.BeginUnitOfWork();
            store.SetInt("Money", 180);
            store.SetFloat("Volume", 0.5f);
            Assert.Equal(180, store.GetInt("Money"));
            unit.Dispose();
            unit.Dispose();
            store.SetInt("Money", 170);
        }

        using var reopened = new SqlitePreferenceStore(folder.Path, new MemoryDebugLog());
        Assert.Equal(170, reopened.GetInt("Money"));
        Assert.Equal(0.5f, reopened.GetFloat("Volume"));
    }

    [Fact]
    public void TheWriteAheadLogStaysWithinItsLimitThroughSetsAndBatches()
    {
        var wal = folder.File(SqlitePreferenceStore.FileName + "-wal");
        long largest = 0;
        using var store = new SqlitePreferenceStore(folder.Path, new MemoryDebugLog());
        for (var i = 0; i < 3000; i++)
        {
            if (i % 10 == 0)
            {
                using (store.BeginUnitOfWork())
                {
                    for (var k = 0; k < 57; k++)
                    {
                        store.SetInt("Light" + k, (i + k) % 2);
                    }
                }
            }
            else
            {
                store.SetInt("Money", i);
            }

            // Measured after every step while the store is open, because a peak between
            // checkpoints would not show in the final size.
            largest = Math.Max(largest, File.Exists(wal) ? new FileInfo(wal).Length : 0);
        }

        // The lower bound of 1 makes the test fail if no log was ever seen, when a largest size of
        // 0 would otherwise pass.
        Assert.InRange(largest, 1, PreferenceFile.WalSizeLimit);
    }
}
