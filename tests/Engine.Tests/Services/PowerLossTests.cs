using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>
/// A killed process's writes survive in the system's cache, so kill tests pass even for a store
/// that never flushes. Here the writer runs on a disk that keeps only what was flushed: at a
/// random instant it is killed and the disk loses power, and every value the store acknowledged,
/// one set or a whole unit of work, must still be there.
/// </summary>
public sealed class PowerLossTests
{
    [PowerLossFact]
    public void EveryAcknowledgedValueSurvivesAPowerLossAtARandomInstant()
    {
        using var folder = new TempFolder();
        var random = new Random(2022);
        var log = new MemoryDebugLog();
        var stored = 0;
        var lost = 0;
        for (var round = 0; round < 16; round++)
        {
            // Every other round writes units of work, each followed by a checkpoint of the log.
            var unit = round % 2 == 1;
            int acknowledged;
            using (var writer = new PrefsWriterProcess(folder.Path, "Counter", unit, environment: PowerLossShim.Environment(folder.Path)))
            {
                writer.WaitForAcknowledgements(1 + random.Next(150));
                writer.Kill();
                acknowledged = writer.LastAcknowledged;
            }

            lost += PowerLossShim.LosePower(folder.Path);
            using var store = new SqlitePreferenceStore(folder.Path, log);
            stored = store.GetInt("Counter");
            Assert.True(stored >= acknowledged, $"round {round}: {acknowledged} was acknowledged, and after the power loss the store holds {stored}");
            Assert.True(stored <= acknowledged + 1, $"round {round}: the store holds {stored}, more than was ever written after {acknowledged}");
            if (unit)
            {
                Assert.Equal(stored, store.GetInt("Counter.a"));
                Assert.Equal(stored, store.GetInt("Counter.b"));
            }
        }

        Assert.Empty(log.Lines);
        Console.WriteLine($"fault tests: power loss: 16 power losses at random instants, {lost} files put back to what was last flushed, the counter at {stored} with nothing acknowledged lost");
    }
}
