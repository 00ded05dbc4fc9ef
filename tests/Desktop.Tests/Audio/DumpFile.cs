using System.Text.Json;

namespace Wraithwatch.Desktop.Tests.Audio;

/// <summary>A state dump that a game's script wrote: its time, its preferences and its objects by path.</summary>
public sealed class DumpFile
{
    private readonly JsonElement root;

    private DumpFile(JsonElement root, DateTime writtenAt)
    {
        this.root = root;
        WrittenAt = writtenAt;
    }

    /// <summary>Unscaled seconds since the game started, when the dump was written.</summary>
    public double Time => root.GetProperty("time").GetDouble();

    /// <summary>
    /// When the file was written, by the machine's clock (UTC). Unlike <see cref="Time"/> it keeps
    /// real pace when frames run long, as the recording does.
    /// </summary>
    public DateTime WrittenAt { get; }

    public static DumpFile Read(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        return new DumpFile(doc.RootElement.Clone(), File.GetLastWriteTimeUtc(path));
    }

    public double? Pref(string key) => root.GetProperty("prefs").TryGetProperty(key, out var v) ? v.GetDouble() : null;

    /// <summary>The first object whose path is <paramref name="name"/> or ends with "/" + name.</summary>
    public JsonElement Object(string name)
    {
        foreach (var o in root.GetProperty("objects").EnumerateArray())
        {
            var path = o.GetProperty("path").GetString()!;
            if (path == name || path.EndsWith("/" + name, StringComparison.Ordinal))
            {
                return o;
            }
        }

        throw new KeyNotFoundException($"no object {name} in the dump");
    }

    public bool Active(string name) => Object(name).GetProperty("active").GetBoolean();

    public string? Text(string name) => Object(name).TryGetProperty("text", out var t) ? t.GetString() : null;

    /// <summary>A slider's value.</summary>
    public double Value(string name) => Object(name).GetProperty("value").GetDouble();

    public bool? Playing(string name) => Object(name).TryGetProperty("playing", out var p) ? p.GetBoolean() : null;
}
