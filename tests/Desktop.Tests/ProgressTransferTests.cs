/*
 * Starts the real program as a child process for each transfer and judges it by its exit code, its
 * output and the files it leaves. Tests that need known progress write it through
 * SqlitePreferenceStore and close the store before the program opens the same folder. Results are
 * read back through a new store or compared as the bytes of prefs.db. In these cases 0 means done,
 * 1 a file name or target that could not be used, and 2 an import that was refused.
 */
using Wraithwatch.Desktop.Tests.Audio;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Desktop.Tests;

/// <summary>Moving progress between data folders from the command line, with the real program and real stores; the encounter journal's export follows the same rules.</summary>
public sealed class ProgressTransferTests : IDisposable
{
    private static readonly Dictionary<string, string> NoDisplay = new() { ["DISPLAY"] = "" };

    /// <summary>
    /// xUnit builds a new instance for each test and each row of a theory, so names such as "to"
    /// and "data" never meet those of another case.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("wraithwatch-transfer-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Progress_exported_from_one_data_folder_arrives_in_a_fresh_one_and_a_hostile_file_changes_nothing()
    {
        var from = Path.Combine(root, "from");
        var to = Path.Combine(root, "to");
        var file = Path.Combine(root, "progress.xml");
        // The block closes the store before the export starts, so the program does not read a
        // database this process still holds open.
        using (var store = new SqlitePreferenceStore(Directory.CreateDirectory(from).FullName, new MemoryDebugLog()))
        {
            store.SetInt("Money", 777);
            store.SetInt("Light5", 1);
            store.SetInt("Normal2", 1);
            store.SetInt("OpenNormalCategory", 1);
        }

        var export = Run("--data-dir", from, "--export-progress", file);
        Assert.True(export.ExitCode == 0, export.Output);
        var import = Run("--data-dir", to, "--import-progress", file);
        Assert.True(import.ExitCode == 0, import.Output);

        // Nothing created this folder before the import, so the values read here can only have
        // come through the exported file.
        using (var store = new SqlitePreferenceStore(to, new MemoryDebugLog()))
        {
            Assert.Equal(777, store.GetInt("Money"));
            Assert.Equal(1, store.GetInt("Light5"));
            Assert.Equal(1, store.GetInt("Normal2"));
            Assert.Equal(1, store.GetInt("OpenNormalCategory"));
        }

        var hostile = Path.Combine(root, "hostile.xml");
        // Well-formed XML whose entity names a local file: a parser that resolved it would put
        // that file's text into skulls. The import has to refuse the document instead.
        File.WriteAllText(hostile, "<?xml version=\"1.0\"?><!DOCTYPE a [<!ENTITY e SYSTEM \"file:///etc/passwd\">]><GameProgress><skulls>&e;</skulls></GameProgress>");
        // Taken once the store above is closed. Comparing the whole file also catches a change
        // that reading the four keys again would miss.
        var before = File.ReadAllBytes(Path.Combine(to, "prefs.db"));

        var refused = Run("--data-dir", to, "--import-progress", hostile);

        Assert.Equal(2, refused.ExitCode);
        Assert.Contains("refused", refused.Output, StringComparison.Ordinal);
        // Lines of a .NET stack trace start with three spaces and "at", so this tells a reported
        // refusal from an exception that escaped.
        Assert.DoesNotContain("   at ", refused.Output, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(to, "prefs.db")));
    }

    [Fact]
    public async Task Progress_is_imported_from_a_pipe_which_can_be_read_only_once()
    {
        var from = Path.Combine(root, "from");
        var to = Path.Combine(root, "to");
        var file = Path.Combine(root, "progress.xml");
        using (var store = new SqlitePreferenceStore(Directory.CreateDirectory(from).FullName, new MemoryDebugLog()))
        {
            store.SetInt("Money", 4321);
        }

        var export = Run("--data-dir", from, "--export-progress", file);
        Assert.True(export.ExitCode == 0, export.Output);
        // A named pipe hands over its bytes once and cannot be rewound, so an import that read its
        // file a second time, say to check it first, would not get the document again.
        var pipe = Path.Combine(root, "progress.pipe");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [pipe]))
        {
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }

        var document = File.ReadAllBytes(file);
        // Opening a pipe for writing blocks until something opens it for reading. The writer
        // therefore needs a task of its own, started before the import; on this thread the test
        // would never reach the import.
        var writer = Task.Run(() =>
        {
            using var end = new FileStream(pipe, FileMode.Open, FileAccess.Write);
            end.Write(document);
        });

        var import = Run("--data-dir", to, "--import-progress", pipe);

        Assert.True(import.ExitCode == 0, import.Output);
        // A failed write is rethrown here, and a writer still blocked after five seconds fails the
        // test instead of hanging it.
        await writer.WaitAsync(TimeSpan.FromSeconds(5));
        using var imported = new SqlitePreferenceStore(to, new MemoryDebugLog());
        Assert.Equal(4321, imported.GetInt("Money"));
    }

    [Theory]
    [InlineData("<skulls>99999</skulls><skulls>5</skulls>", "its skulls is given twice")]
    [InlineData("<skulls>99999</skulls>", "the ritual Light99 is not where the game lists it")]
    public void An_import_the_game_never_writes_is_refused_with_its_reason_and_the_store_untouched(string skulls, string why)
    {
        var to = Path.Combine(root, "to");
        // The store is made beforehand so that there is a prefs.db to compare, with an amount that
        // neither document carries.
        using (var store = new SqlitePreferenceStore(Directory.CreateDirectory(to).FullName, new MemoryDebugLog()))
        {
            store.SetInt("Money", 321);
        }

        // Every Light ritual of the game, and for the second case one more that it does not have.
        var keys = Enumerable.Range(0, 21).Select(i => "Light" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // The expected reason picks the document: only the Light99 row gets a 22nd name, after
        // Light0 to Light20, while the other row keeps the 21 and differs by its doubled skulls.
        if (why.Contains("Light99", StringComparison.Ordinal))
        {
            keys.Add("Light99");
        }

        var file = Path.Combine(root, "odd.xml");
        // Names and values are parallel lists, both built from keys, so they stay equally long (21
        // or 22) and a missing value cannot be the cause of the refusal.
        File.WriteAllText(file, "<?xml version=\"1.0\" encoding=\"utf-8\"?><GameProgress><Cloud>false</Cloud>" + skulls
            + "<openlight>1</openlight><opennormal>1</opennormal><openhard>1</openhard>"
            + "<ritualName>" + string.Concat(keys.Select(k => $"<string>{k}</string>")) + "</ritualName>"
            + "<ritualvalue>" + string.Concat(keys.Select(_ => "<int>1</int>")) + "</ritualvalue></GameProgress>");
        var before = File.ReadAllBytes(Path.Combine(to, "prefs.db"));

        var (code, output) = Run("--data-dir", to, "--import-progress", file);

        Assert.Equal(2, code);
        AssertOneSentence(output, why);
        Assert.Contains("Nothing was changed", output, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(to, "prefs.db")));
    }

    [Theory]
    [InlineData("--export-progress", "")]
    [InlineData("--export-progress", "  ")]
    [InlineData("--import-progress", "")]
    [InlineData("--export-journal", "")]
    [InlineData("--script", "")]
    [InlineData("--screenshot", "")]
    [InlineData("--frame-stats", " ")]
    public void An_empty_file_name_is_one_sentence_and_exit_code_1_and_leaves_nothing(string option, string name)
    {
        // The program's working folder, where a relative name would resolve; a file made from a
        // blank name would show up in the last check.
        var here = Directory.CreateDirectory(Path.Combine(root, "here")).FullName;

        var (code, output) = GameProcess.Run(["--data-dir", Path.Combine(root, "data"), option, name], NoDisplay, TimeSpan.FromSeconds(60), here);

        // The sentence, then the usage, as for every option given a value it cannot take.
        Assert.Equal(1, code);
        Assert.Contains(option + " expects a file name, not an empty name.", output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(here));
    }

    /// <summary>The progress's export and the encounter journal's follow the same rules.</summary>
    [Theory]
    [InlineData("--export-progress", "progress.xml")]
    [InlineData("--export-journal", "journal.csv")]
    public void An_export_that_cannot_be_written_says_why_and_leaves_no_temporary_file(string option, string file)
    {
        var data = Path.Combine(root, "data");
        var folder = Directory.CreateDirectory(Path.Combine(root, "a-folder")).FullName;
        var missing = Path.Combine(root, "no-such-folder", file);

        var intoFolder = Run("--data-dir", data, option, folder);
        var intoMissing = Run("--data-dir", data, option, missing);

        Assert.Equal(1, intoFolder.ExitCode);
        // The advice has to name a file inside the folder given: a-folder/progress.xml for the
        // progress, a-folder/journal.csv for the journal.
        AssertOneSentence(intoFolder.Output, "it is a folder. Name a file to write, such as " + Path.Combine(folder, file));
        Assert.Equal(1, intoMissing.ExitCode);
        AssertOneSentence(intoMissing.Output, "could not be written to " + missing);
        Assert.Empty(Directory.GetFiles(root, "*.tmp", SearchOption.AllDirectories));
    }

    [Faults.SmallDiskTheory]
    [InlineData("--export-progress")]
    [InlineData("--export-journal")]
    public void An_export_onto_a_full_disk_leaves_neither_a_part_nor_a_temporary_file(string option)
    {
        // The order matters: the earlier export is written while there is room, and the disk is
        // filled last. The data folder stays under root, off the small disk, so it is the export
        // that meets the lack of space.
        using var disk = new Faults.SmallDisk();
        var target = Path.Combine(disk.Path, "exported");
        File.WriteAllText(target, "the last good export");
        disk.Fill();

        var (code, output) = Run("--data-dir", Path.Combine(root, "data"), option, target);

        Assert.Equal(1, code);
        AssertOneSentence(output, "could not be written to " + target);
        // An export that emptied its target before writing would lose the old text here.
        Assert.Equal("the last good export", File.ReadAllText(target));
        Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp"));
    }

    [Theory]
    [InlineData("--export-progress", "<GameProgress")]
    [InlineData("--export-journal", "id,kind,time")]
    public void An_export_through_a_symbolic_link_writes_its_target_and_keeps_the_link(string option, string written)
    {
        var real = Path.Combine(Directory.CreateDirectory(Path.Combine(root, "backups")).FullName, "progress.xml");
        File.WriteAllText(real, "an older export");
        var link = Path.Combine(root, "progress-link.xml");
        File.CreateSymbolicLink(link, real);
        var chain = Path.Combine(root, "progress-chain.xml");
        // Two links in a row, progress-chain.xml to progress-link.xml to backups/progress.xml: an
        // export that followed only the first would replace the second link with a plain file.
        File.CreateSymbolicLink(chain, link);

        var (code, output) = Run("--data-dir", Path.Combine(root, "data"), option, chain);

        Assert.True(code == 0, output);
        // LinkTarget is the path stored in the link itself, and null for an ordinary file, so
        // these checks fail if the export took the place of either link.
        Assert.Equal(real, new FileInfo(link).LinkTarget);
        Assert.Equal(link, new FileInfo(chain).LinkTarget);
        Assert.Contains(written, File.ReadAllText(real), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(root, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Counts lines, not full stops: "it is a folder. Name a file to write" passes as long as it is
    /// on one line. Blank lines are dropped before counting, and a stack trace or an unhandled
    /// exception fails even if the expected words are there.
    /// </summary>
    private static void AssertOneSentence(string output, string says)
    {
        Assert.Contains(says, output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled", output, StringComparison.Ordinal);
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    /// <summary>
    /// Leaves the working folder unset; the test of empty names calls GameProcess.Run itself
    /// because it has to choose one.
    /// </summary>
    private static (int ExitCode, string Output) Run(params string[] args) => GameProcess.Run(args, NoDisplay, TimeSpan.FromSeconds(60));
}
