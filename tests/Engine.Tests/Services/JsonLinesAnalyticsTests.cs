/*
 * Exercises the JSON-lines event log against a real temporary folder, with a memory log catching
 * what it reports. The tests write through LogEvent, then read the file directly or through a
 * second instance, so what counts is what reached the file. Failure is provoked by a plain file
 * standing where the analytics folder belongs, which blocks both the dependency check and the
 * writes until it is deleted. xUnit builds a new instance of the class per test, so folder and log
 * are not shared between tests.
 */
using System.Text.Json;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>The analytics file: one flushed JSON line per event, and a game that plays on when the file cannot be written.</summary>
public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryDebugLog log = new();

    [Fact]
    public void Each_event_is_one_json_line_in_the_file_as_soon_as_it_is_logged()
    {
        var analytics = new JsonLinesAnalytics(folder.Path, log);

        analytics.LogEvent(AnalyticsNames.EventAdImpression, new AnalyticsParameter(AnalyticsNames.ParameterAdFormat, "Reward"), new AnalyticsParameter(AnalyticsNames.ParameterQuantity, 1L));
        analytics.LogEvent("second", new AnalyticsParameter("text", "a \"quoted\"\nline"));

        var lines = File.ReadAllLines(folder.File("analytics/events.jsonl"));
        // The second event's text holds a line feed, so a count of two shows it was escaped inside
        // the JSON string and not written raw.
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        var root = first.RootElement;
        Assert.Equal("ad_impression", root.GetProperty("event").GetString());
        Assert.Equal("Reward", root.GetProperty("params").GetProperty("ad_format").GetString());
        Assert.Equal(1L, root.GetProperty("params").GetProperty("quantity").GetInt64());
        Assert.True(DateTimeOffset.TryParse(root.GetProperty("time").GetString(), System.Globalization.CultureInfo.InvariantCulture, out _));
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("a \"quoted\"\nline", second.RootElement.GetProperty("params").GetProperty("text").GetString());
    }

    [Fact]
    public void A_last_line_cut_short_is_ended_before_the_next_event_so_that_it_is_a_line_of_its_own()
    {
        Directory.CreateDirectory(folder.File("analytics"));
        // No line feed ends this fragment, so an event appended straight after it would merge with
        // it into one unreadable line.
        File.WriteAllText(folder.File("analytics/events.jsonl"), "{\"time\": \"2026-12-24T03:00:00.000Z\", \"event\": \"ad_impr");
        var analytics = new JsonLinesAnalytics(folder.Path, log);

        analytics.LogEvent(AnalyticsNames.EventAdImpression, new AnalyticsParameter(AnalyticsNames.ParameterQuantity, 1L));
        analytics.LogEvent("second");

        var lines = File.ReadAllLines(folder.File("analytics/events.jsonl"));
        // The fragment plus two events: a blank line in between would make it four. The fragment
        // at index 0 is not valid JSON, so only the other two are parsed.
        Assert.Equal(3, lines.Length);
        Assert.Equal("ad_impression", JsonDocument.Parse(lines[1]).RootElement.GetProperty("event").GetString());
        Assert.Equal("second", JsonDocument.Parse(lines[2]).RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void The_time_of_the_last_event_of_a_name_is_read_back_from_the_file()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 24, 3, 0, 0, TimeSpan.Zero));
        var analytics = new JsonLinesAnalytics(folder.Path, log, clock);
        // Asked before anything was logged, so there is no event to find and the answer is null.
        Assert.Null(analytics.LastEventTime(AnalyticsNames.EventAdImpression));

        analytics.LogEvent(AnalyticsNames.EventAdImpression);
        clock.Advance(TimeSpan.FromSeconds(30));
        analytics.LogEvent(AnalyticsNames.EventAdImpression);
        clock.Advance(TimeSpan.FromSeconds(30));
        analytics.LogEvent("other");

        // A second instance, as at the next start, reads it from the file.
        var again = new JsonLinesAnalytics(folder.Path, log);
        // The impressions fell at 03:00:00 and 03:00:30 and "other" at 03:01:00, so the right
        // answer is the later impression, neither the first match nor the last line.
        Assert.Equal(new DateTimeOffset(2026, 12, 24, 3, 0, 30, TimeSpan.Zero), again.LastEventTime(AnalyticsNames.EventAdImpression));
        Assert.Null(again.LastEventTime("never"));
    }

    [Fact]
    public async Task The_dependency_check_makes_the_folder_and_tells_when_it_cannot()
    {
        Assert.Equal(DependencyStatus.Available, await new JsonLinesAnalytics(folder.File("fresh"), log).CheckAndFixDependenciesAsync());
        Assert.True(Directory.Exists(folder.File("fresh/analytics")));

        // The check above worked in the subfolder "fresh", so this name is still free here; a file
        // holding it keeps the directory from being made.
        File.WriteAllText(folder.File("analytics"), "a file where the folder should be");
        Assert.NotEqual(DependencyStatus.Available, await new JsonLinesAnalytics(folder.Path, log).CheckAndFixDependenciesAsync());
    }

    [Fact]
    public void While_the_file_cannot_be_written_events_wait_with_one_log_line_and_are_written_in_order_later()
    {
        var blocker = folder.File("analytics");
        File.WriteAllText(blocker, "a file where the folder should be");
        var analytics = new JsonLinesAnalytics(folder.Path, log);

        analytics.LogEvent("first");
        analytics.LogEvent("second");
        Assert.Equal(2, analytics.Waiting);
        // Two events failed but only one complaint is logged, and it names the first, so a lasting
        // fault does not fill the log.
        var complaint = Assert.Single(log.Lines);
        Assert.Contains("\"first\"", complaint, StringComparison.Ordinal);

        // With the name free again, logging the third event also writes the two that waited, ahead
        // of itself.
        File.Delete(blocker);
        analytics.LogEvent("third");

        Assert.Equal(0, analytics.Waiting);
        var names = File.ReadAllLines(analytics.FilePath).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString());
        Assert.Equal(["first", "second", "third"], names);
        // The last log line tells that writing works again.
        Assert.Contains("again", log.Lines[^1], StringComparison.Ordinal);
    }

    public void Dispose() => folder.Dispose();
}
