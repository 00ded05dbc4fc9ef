using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

public sealed class SqlitePreferenceStoreKillTests
{
    [Fact]
    public void EveryAcknowledgedWriteSurvivesKillingTheWriter()
    {
        using var folder = new TempFolder();
        var log = new MemoryDebugLog();
        var stored = 0;
        for (var round = 0; round < 5; round++)
        {
            int acknowledged;
            using (var writer = new PrefsWriterProcess(folder.Path, "Counter"))
            {
                // A different count each round, so the kills land at different points of a write.
                writer.WaitForAcknowledgements(30 + 47 * round);
                writer.Kill();
                acknowledged = writer.LastAcknowledged;
            }

            Assert.True(acknowledged > stored, $"round {round}: the writer did not go on from {stored}");
            using var store = new SqlitePreferenceStore(folder.Path, log);
            stored = store.GetInt("Counter");
            // The write after the last printed value may have committed just before the kill.
            Assert.InRange(stored, acknowledged, acknowledged + 1);
        }

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AUnitOfWorkIsWholeOrAbsentAfterAnyKill()
    {
        using var folder = new TempFolder();
        var log = new MemoryDebugLog();
        var random = new Random(22);
        for (var round = 0; round < 12; round++)
        {
            int acknowledged;
            using (var writer = new PrefsWriterProcess(folder.Path, "Counter", unit: true))
            {
                writer.WaitForAcknowledgements(5 + random.Next(200));
                writer.Kill();
                acknowledged = writer.LastAcknowledged;
            }

            using var store = new SqlitePreferenceStore(folder.Path, log);
            var stored = store.GetInt("Counter");
            Assert.InRange(stored, acknowledged, acknowledged + 1);
            // The three keys of one unit commit together: a kill between them would part them.
            Assert.Equal(stored, store.GetInt("Counter.a"));
            Assert.Equal(stored, store.GetInt("Counter.b"));
        }

        Assert.Empty(log.Lines);
    }
}
