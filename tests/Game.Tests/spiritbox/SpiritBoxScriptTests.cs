/*
 * Plays a script of clicks, waits and dumps against the booted host and judges the box by the JSON
 * dumps alone. The helpers at the end find an object of the spirit box's screen by name and read
 * its text, active state or frequency.
 */
using System.Globalization;
using System.Text.Json;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Tests.SpiritBox;

/// <summary>The spirit box driven by automation scripts over the headless host, frames of 1/30 s, read back through state dumps.</summary>
public sealed class SpiritBoxScriptTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance per test case, so each language dumps into its own folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("wraithwatch-spiritbox-script-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(ALLTEXT.Russian, "Rus_words")]
    [InlineData(ALLTEXT.English, "Eng_words")]
    [InlineData(ALLTEXT.Japanese, "Jap_words")]
    public void After_80_s_on_a_word_of_the_language_is_shown_and_the_frequency_has_moved_and_switching_off_clears_it(int language, string list)
    {
        var game = new GameFixture(seed: 7, dt: 1f / 30f);
        game.Prefs.SetInt(PrefKeys.Language, language);
        game.Host.Boot();

        // The dumps come back in the order of their placeholders: just on, after 80 s, and off.
        // Eighty seconds outlast the longest wait for a word.
        var dumps = game.RunDumping(folder, "wait 1", "click OpenGMSpBox", "click ScreenOn", "dump {0}", "wait 80", "dump {1}", "click ScreenOn", "dump {2}");

        var (on, later, off) = (dumps[0], dumps[1], dumps[2]);
        Assert.Equal(0, later.GetProperty("timeScale").GetDouble());
        Assert.Contains(Text(later, "GMPText"), SpiritBoxGame.ShippedWords(list));
        Assert.True(Active(later, "Lamp"));
        // Each of 2400 frames adds 0.03, about 72 in all. That is less than the 190 between 60 and
        // 250, so the value cannot return to its start, but a wrap can leave it lower, hence the
        // absolute difference.
        var drift = Frequency(later) - Frequency(on);
        Assert.True(Math.Abs(drift) > 1, $"the frequency went from {Frequency(on)} to {Frequency(later)}");

        Assert.Equal("", Text(off, "GMPText"));
        Assert.False(Active(off, "Screen"));
        Assert.False(Active(off, "Lamp"));
        Assert.Equal(0.3, off.GetProperty("prefs").GetProperty(PrefKeys.GMPVolume).GetDouble(), 6);
    }

    private static float Frequency(JsonElement dump) => float.Parse(Text(dump, "FMvalue"), CultureInfo.InvariantCulture);

    private static string Text(JsonElement dump, string name) => Find(dump, name).GetProperty("text").GetString()!;

    private static bool Active(JsonElement dump, string name) => Find(dump, name).GetProperty("active").GetBoolean();

    /// <summary>
    /// The slash keeps a name from matching the tail of a longer one, and Single fails if two
    /// objects fit.
    /// </summary>
    private static JsonElement Find(JsonElement dump, string name) =>
        dump.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString()!.StartsWith("Canvas/GMSpBox/", StringComparison.Ordinal)
            && o.GetProperty("path").GetString()!.EndsWith("/" + name, StringComparison.Ordinal));
}
