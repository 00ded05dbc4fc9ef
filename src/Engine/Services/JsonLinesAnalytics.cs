using System.Text;
using System.Text.Json;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// Analytics that stay on this machine: every event is appended as one JSON line
/// (<c>{"time": "2026-12-24T03:00:00.000Z", "event": "ad_impression", "params": {"ad_format": "Reward", "quantity": 1}}</c>)
/// to <c>analytics/events.jsonl</c> in the data folder, and flushed to the disk before the call
/// returns. When the file cannot be written (a read-only folder, a full disk) the game goes on:
/// one log line says so, the events wait in memory and are written, in order, by the next event
/// that finds the file writable again. A last line cut short (a crash or a full disk part-way
/// through someone's write) is ended before the next event, so that every event is a line of its
/// own. Called on the main thread only.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsSdk
{
    /// <summary>Events held while the file cannot be written; beyond this the oldest go, with a log line.</summary>
    public const int MaxWaiting = 1000;

    /// <summary>How much of the file's end is read to find the last event of a name.</summary>
    private const int TailBytes = 64 * 1024;

    private readonly IDebugLog log;
    private readonly TimeProvider clock;
    private readonly Queue<string> waiting = new();
    private bool failing;
    private int dropped;

    /// <summary>Analytics written under <paramref name="dataDir"/>, stamped with <paramref name="clock"/>'s time (the system's when null).</summary>
    public JsonLinesAnalytics(string dataDir, IDebugLog log, TimeProvider? clock = null)
    {
        Folder = Path.Combine(dataDir, "analytics");
        FilePath = Path.Combine(Folder, "events.jsonl");
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
    }

    /// <summary>The <c>analytics</c> folder in the data folder.</summary>
    public string Folder { get; }

    /// <summary>The events file.</summary>
    public string FilePath { get; }

    /// <summary>Events not yet written to the file.</summary>
    public int Waiting => waiting.Count;

    /// <inheritdoc/>
    public AnalyticsApp DefaultInstance => new("[DEFAULT]", FilePath);

    /// <summary>Makes the folder and checks that it takes a file; runs on the thread pool.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        try
        {
            Directory.CreateDirectory(Folder);
            using (new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
            }

            return DependencyStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailablePermission;
        }
        catch (IOException)
        {
            return DependencyStatus.UnavailableOther;
        }
    });

    /// <inheritdoc/>
    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (waiting.Count == MaxWaiting)
        {
            var oldest = waiting.Dequeue();
            if (dropped++ == 0)
            {
                log.Log($"Analytics: {MaxWaiting} events wait to be written to {FilePath}; the oldest are lost from now on, the first: {oldest}");
            }
        }

        waiting.Enqueue(Line(name, parameters));
        Flush();
    }

    /// <inheritdoc/>
    public DateTimeOffset? LastEventTime(string name)
    {
        try
        {
            using var file = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // The last events are at the end: a few of them are enough.
            var length = (int)Math.Min(file.Length, TailBytes);
            file.Seek(-length, SeekOrigin.End);
            var tail = new byte[length];
            file.ReadExactly(tail);
            var lines = Encoding.UTF8.GetString(tail).Split('\n');
            for (var i = lines.Length - 1; i >= 0; i--)
            {
                if (TimeOf(lines[i], name) is { } time)
                {
                    return time;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        return null;
    }

    private static DateTimeOffset? TimeOf(string line, string name)
    {
        try
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("event", out var ev) && ev.ValueKind == JsonValueKind.String && ev.GetString() == name
                && root.TryGetProperty("time", out var time) && time.ValueKind == JsonValueKind.String
                && DateTimeOffset.TryParse(time.GetString(), System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AssumeUniversal, out var at))
            {
                return at;
            }
        }
        catch (JsonException)
        {
            // A line cut short, or not ours.
        }

        return null;
    }

    private void Flush()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            using var file = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
            var text = new StringBuilder();
            if (EndsCutShort(file))
            {
                text.Append('\n');
            }

            file.Seek(0, SeekOrigin.End);
            foreach (var line in waiting)
            {
                text.Append(line).Append('\n');
            }

            var end = file.Length;
            try
            {
                file.Write(Encoding.UTF8.GetBytes(text.ToString()));
                file.Flush(flushToDisk: true);
            }
            catch (IOException)
            {
                // A full disk may take part of the lines: cut them off, so that the retry writes whole lines once.
                TryCut(file, end);
                throw;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
            {
                failing = true;
                log.Log($"Analytics cannot be written to {FilePath} ({e.Message}); events are kept in memory until it can, starting with {waiting.Peek()}");
            }

            return;
        }

        if (failing)
        {
            failing = false;
            log.Log($"Analytics written to {FilePath} again ({waiting.Count} waiting events{(dropped > 0 ? $", {dropped} older ones lost while it could not be" : "")}).");
            dropped = 0;
        }

        waiting.Clear();
    }

    /// <summary>The file's last line has no line feed: it was cut short, and the next line must not run on from it.</summary>
    private static bool EndsCutShort(FileStream file)
    {
        if (file.Length == 0)
        {
            return false;
        }

        file.Seek(-1, SeekOrigin.End);
        return file.ReadByte() != '\n';
    }

    private static void TryCut(FileStream file, long length)
    {
        try
        {
            file.SetLength(length);
        }
        catch (IOException)
        {
        }
    }

    private string Line(string name, AnalyticsParameter[] parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            json.WriteStartObject("params");
            foreach (var p in parameters)
            {
                if (p.Text != null)
                {
                    json.WriteString(p.Name, p.Text);
                }
                else
                {
                    json.WriteNumber(p.Name, p.Number ?? 0);
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
