using System.Text.Json;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine.Hosting;

/// <summary>
/// The state of a running game as JSON: time scale, unscaled time, every preference, and every
/// object of the loaded scenes in depth-first scene order with its widget's text, colour, sprite,
/// slider value and audio state where it has them. Int preferences are JSON integers, float ones
/// JSON numbers, and an infinite float is null.
/// </summary>
public static class StateDump
{
    /// <summary>Writes the state of the loaded scenes to the file at <paramref name="path"/>, making its folder if needed.</summary>
    public static void Write(World world, string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null)
        {
            Directory.CreateDirectory(dir);
        }

        using var stream = File.Create(path);
        Write(world, stream);
    }

    /// <summary>Writes the state of the loaded scenes to <paramref name="stream"/>.</summary>
    public static void Write(World world, Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        w.WriteStartObject();
        w.WriteNumber("timeScale", world.Time.TimeScale);
        w.WriteNumber("time", Math.Round(world.Time.UnscaledTime, 4));
        w.WriteStartObject("prefs");
        foreach (var (key, value) in world.Services.Prefs.Snapshot())
        {
            switch (value)
            {
                case int i:
                    w.WriteNumber(key, i);
                    break;
                case float f when float.IsFinite(f):
                    w.WriteNumber(key, f);
                    break;
                case float:
                    // JSON has no infinity; a tool reading the dump sees that there is no number.
                    w.WriteNull(key);
                    break;
            }
        }

        w.WriteEndObject();
        WriteJournal(w, world.Services.Journal);
        w.WriteStartArray("objects");
        foreach (var scene in world.Scenes.Loaded)
        {
            foreach (var root in scene.Roots)
            {
                WriteTree(w, root);
            }
        }

        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>The encounter journal's entries, newest first, with what each kind has.</summary>
    private static void WriteJournal(Utf8JsonWriter w, Platform.IJournal journal)
    {
        w.WriteStartArray("journal");
        foreach (var e in journal.Entries)
        {
            w.WriteStartObject();
            w.WriteNumber("id", e.Id);
            w.WriteString("kind", e.Kind.ToString().ToLowerInvariant());
            w.WriteString("time", Services.SqliteJournal.Stamp(e.Time));
            if (e.Bearing is float b)
            {
                w.WriteNumber("bearing", b);
            }

            if (e.Filter is int f)
            {
                w.WriteNumber("filter", f);
            }

            if (e.SeenAt is { } seen)
            {
                w.WriteString("seenAt", Services.SqliteJournal.Stamp(seen));
            }

            if (e.File != null)
            {
                w.WriteString("file", e.File);
            }

            if (e.Text != null)
            {
                w.WriteString("text", e.Text);
            }

            if (e.Value is double v && double.IsFinite(v))
            {
                w.WriteNumber("value", v);
            }

            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    private static void WriteTree(Utf8JsonWriter w, GameObject go)
    {
        w.WriteStartObject();
        w.WriteString("path", go.Path);
        w.WriteBoolean("active", go.ActiveInHierarchy);
        w.WriteBoolean("activeSelf", go.ActiveSelf);
        w.WriteString("tag", go.Tag);
        var p = go.Transform.Position;
        WriteVector(w, "position", p.X, p.Y, p.Z);
        var e = go.Transform.LocalEulerAngles;
        WriteVector(w, "euler", e.X, e.Y, e.Z);
        if (go.GetComponent<Text>() is Text text)
        {
            w.WriteString("text", text.Value);
        }

        if (go.GetComponent<Graphic>() is Graphic g)
        {
            w.WriteStartArray("color");
            w.WriteNumberValue(Math.Round(g.Color.R, 4));
            w.WriteNumberValue(Math.Round(g.Color.G, 4));
            w.WriteNumberValue(Math.Round(g.Color.B, 4));
            w.WriteNumberValue(Math.Round(g.Color.A, 4));
            w.WriteEndArray();
        }

        if (go.GetComponent<Image>()?.Sprite is { } sprite)
        {
            w.WriteString("sprite", sprite.Path);
        }

        if (go.GetComponent<Slider>() is Slider slider)
        {
            w.WriteNumber("value", slider.Value);
        }

        if (go.GetComponent<InputField>() is InputField field)
        {
            w.WriteString("text", field.Text);
        }

        if (go.GetComponent<AudioSource>() is AudioSource source)
        {
            w.WriteBoolean("playing", source.IsPlaying);
        }

        w.WriteEndObject();
        foreach (var child in go.Children)
        {
            WriteTree(w, child);
        }
    }

    private static void WriteVector(Utf8JsonWriter w, string name, float x, float y, float z)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(Math.Round(x, 4));
        w.WriteNumberValue(Math.Round(y, 4));
        w.WriteNumberValue(Math.Round(z, 4));
        w.WriteEndArray();
    }
}
