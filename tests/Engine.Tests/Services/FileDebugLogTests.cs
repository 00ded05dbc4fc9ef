/*
 * Writes to one log from eight threads at once and reads the file back while it is still open. An
 * earlier log on the same folder is closed first, so its line must stay at the top.
 */
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

public sealed class FileDebugLogTests
{
    [Fact]
    public void LinesFromManyThreadsArriveWholeStampedAndFlushedAndARestartAppends()
    {
        using var folder = new TempFolder();
        // Local time 09:30 at +03:00 is 06:30 in UTC, the time the expected stamps carry.
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 23, 9, 30, 0, 5, TimeSpan.FromHours(3)));
        using (var earlier = new FileDebugLog(folder.Path, clock: clock))
        {
            earlier.Log("earlier run");
        }

        using var log = new FileDebugLog(folder.Path, clock: clock);
        var writers = Enumerable.Range(0, 8).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                log.Log($"thread {t} line {i}");
            }
        })).ToList();
        writers.ForEach(w => w.Start());
        writers.ForEach(w => w.Join());

        // Read while the log is still open: every line must already be on disk.
        string[] lines;
        // Sharing must include writing, as the log still holds the file open for that.
        using (var reader = new StreamReader(new FileStream(log.FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)))
        {
            lines = reader.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        }

        Assert.Equal(folder.File("logs/wraithwatch.log"), log.FilePath);
        Assert.Equal("2026-12-23T06:30:00.005Z earlier run", lines[0]);
        var expected = Enumerable.Range(0, 8).SelectMany(t => Enumerable.Range(0, 100).Select(i => $"2026-12-23T06:30:00.005Z thread {t} line {i}"));
        // Threads interleave freely, so both sides are sorted; a lost, doubled or torn line still
        // breaks the match.
        Assert.Equal(expected.Order(StringComparer.Ordinal), lines[1..].Order(StringComparer.Ordinal));
    }
}
