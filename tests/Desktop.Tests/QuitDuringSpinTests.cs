/*
 * Plays the real program twice as a child process over one data folder, then compares the
 * preferences that each run dumps as JSON. The first run buys a spin and quits mid-turn; the
 * second only starts and dumps, so whatever it shows beyond the first came from the saved data.
 * The order of the two runs therefore matters.
 */
using System.Text.Json;
using Wraithwatch.Desktop.Tests.Audio;

namespace Wraithwatch.Desktop.Tests;

/// <summary>The real program quit while the wheel turns: the stake is taken, and the prize the wheel had drawn is paid at the next start.</summary>
public sealed class QuitDuringSpinTests : IDisposable
{
    private static readonly Dictionary<string, string> NoDisplay = new() { ["DISPLAY"] = "" };

    private readonly string root = Directory.CreateTempSubdirectory("wraithwatch-quit-spin-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_first_spin_quit_mid_turn_pays_its_100_at_the_next_start()
    {
        var data = Path.Combine(root, "data");

        var during = Play(data, "quit.txt", ["click SelectEng", "click OpenRuletka", "click buyProkrutka", "wait 1", "dump DUMP", "quit"]);
        var after = Play(data, "next.txt", ["dump DUMP"]);

        // Money goes 200, 180, 280: the prize of 100 waits in spinprize until the next start pays
        // it and sets spinprize back to 0.
        Assert.Equal(200 - 20, during.GetProperty("Money").GetInt32());
        Assert.Equal(100, during.GetProperty("spinprize").GetInt32());
        Assert.Equal(1, during.GetProperty("firstwin").GetInt32());
        Assert.Equal(200 - 20 + 100, after.GetProperty("Money").GetInt32());
        Assert.Equal(0, after.GetProperty("spinprize").GetInt32());
    }

    private JsonElement Play(string data, string name, string[] lines)
    {
        var dump = Path.Combine(root, name + ".json");
        var script = Path.Combine(root, name);
        File.WriteAllLines(script, lines.Select(l => l.Replace("DUMP", dump, StringComparison.Ordinal)));
        var (code, output) = GameProcess.Run(["--data-dir", data, "--headless", "--fixed-dt", "0.1", "--seed", "5", "--script", script], NoDisplay, TimeSpan.FromSeconds(60));
        // Checked before the dump is read, so a failed run reports its own output and not a
        // missing file.
        Assert.True(code == 0, output);
        return JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("prefs");
    }
}
