/*
 * Runs sound settings through ScriptRunner, with the same text commands an automation script would
 * use, and judges them by the JSON state dump. Run fills in the temporary folder, executes the
 * lines and parses the file written by the last one; Pref and Object then pick values out of it.
 */
using System.Text.Json;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>The sound settings as an automation script sees them: through its taps, drags and state dumps.</summary>
public sealed class SoundScriptTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own folder, and Dispose removes
    /// it with the dumps.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("wraithwatch-sound-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_first_launch_stores_volume_and_music_at_1_and_shows_100_percent()
    {
        var game = new GameFixture(languagePicked: false).Start();

        var dump = Run(game, "wait 1", "dump {dir}/first.json");

        Assert.Equal(1.0, Pref(dump, PrefKeys.Volume));
        Assert.Equal(1.0, Pref(dump, PrefKeys.Music));
        Assert.Equal("100%", Object(dump, "volumetxt").GetProperty("text").GetString());
        Assert.True(Object(dump, "MusicSource").GetProperty("playing").GetBoolean());
    }

    [Fact]
    public void Dragging_the_effects_slider_to_its_left_end_stores_0_and_shows_0_percent()
    {
        var game = new GameFixture().Start();

        // The options have to be opened first, since the slider is on that screen; the long drag
        // then runs into its left stop.
        var dump = Run(game, "click OpenOptions", "drag Volume -2000 0", "dump {dir}/dragged.json");

        Assert.Equal(0.0, Pref(dump, PrefKeys.Volume));
        Assert.Equal("0%", Object(dump, "volumetxt").GetProperty("text").GetString());
        Assert.Equal(0.0, Object(dump, "Volume").GetProperty("value").GetDouble());
    }

    /// <summary>Runs the script (its last line a dump) and reads the dump.</summary>
    private JsonElement Run(GameFixture game, params string[] script)
    {
        var lines = script.Select(l => l.Replace("{dir}", dir, StringComparison.Ordinal)).ToArray();
        var errors = new StringWriter();

        var code = new ScriptRunner(game.Host, errors).Run(lines);

        Assert.True(code == 0, errors.ToString());
        // The file path is whatever follows "dump " on the last line, so a script that ends with
        // another command would fail here.
        using var doc = JsonDocument.Parse(File.ReadAllText(lines[^1]["dump ".Length..]));
        // The document is disposed on return, and its elements with it; the clone stays readable.
        return doc.RootElement.Clone();
    }

    private static double Pref(JsonElement dump, string key) => dump.GetProperty("prefs").GetProperty(key).GetDouble();

    /// <summary>
    /// Matches the last part of the object's path and takes the first hit; if no object has that
    /// name, First throws and the test fails.
    /// </summary>
    private static JsonElement Object(JsonElement dump, string name) =>
        dump.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("path").GetString()!.Split('/')[^1] == name);
}
