/*
 * Runs the game twice as a separate process over one data folder, so the row checked in the CSV
 * can only have reached the second run through what the first one left on disk.
 */
using Wraithwatch.Desktop.Tests.Audio;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Desktop.Tests.Habits;

/// <summary>The encounter journal from the command line: played into in one run, exported as CSV by the next.</summary>
public sealed class JournalExportTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("wraithwatch-journal-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void An_appearance_played_headless_is_in_the_next_runs_export_and_a_damaged_journal_is_set_aside()
    {
        var data = Path.Combine(root, "data");
        Directory.CreateDirectory(data);
        // Text that is no SQLite database stands where the journal belongs, so the first run has
        // to set it aside under a .damaged- name and still record the appearance.
        File.WriteAllText(Path.Combine(data, SqliteJournal.FileName), "not a journal");
        var script = Path.Combine(root, "script.txt");
        File.WriteAllText(script, "click SelectEng\nkey F9\nclick Time3\ntype 45\nclick SetAngle\nclick Time1\ntype 1\nclick SetTimeToSpawn\nclick closeCheat\nwait 3\n");

        var (played, output) = GameProcess.Run(["--headless", "--data-dir", data, "--seed", "4", "--fixed-dt", "0.05", "--script", script], new Dictionary<string, string>(), TimeSpan.FromSeconds(60));
        Assert.True(played == 0, output);
        Assert.Single(Directory.GetFiles(data, SqliteJournal.FileName + ".damaged-*"));

        var csv = Path.Combine(root, "journal, exported.csv");
        var (exported, said) = GameProcess.Run(["--data-dir", data, "--export-journal", csv], new Dictionary<string, string>(), TimeSpan.FromSeconds(60));
        Assert.True(exported == 0, said);
        var lines = File.ReadAllLines(csv);
        Assert.Equal(JournalCsv.Header, lines[0]);
        // Exactly one row may follow the header. Its 45 is the angle typed in the script; the UTC
        // time is matched by its shape, since it differs from run to run.
        Assert.Matches(@"^1,apparition,\d{4}-\d\d-\d\dT[\d:.]+Z,45,night_vision,", Assert.Single(lines[1..]));
        Assert.Contains("1 entries", said, StringComparison.Ordinal);
    }
}
