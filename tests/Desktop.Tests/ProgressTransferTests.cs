/*
 * Seeds a preference store in one folder, runs the program to export it to a file, runs it again
 * to import that file into a second folder, then reopens the second store to compare values. Each
 * store is disposed before the program runs on its folder, so the two don't hold the database at
 * once. The tests also cover a refused import and an input that cannot be reread.
 */
using Wraithwatch.Desktop.Tests.Audio;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Desktop.Tests;

/// <summary>Moving progress between data folders from the command line, with the real program and real stores.</summary>
public sealed class ProgressTransferTests : IDisposable
{
    /// <summary>
    /// An empty DISPLAY means a transfer has to finish without opening a window.
    /// </summary>
    private static readonly Dictionary<string, string> NoDisplay = new() { ["DISPLAY"] = "" };

    /// <summary>
    /// xunit builds a new instance for each test, so both can use the names "from" and "to" without
    /// sharing data.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("wraithwatch-transfer-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Progress_exported_from_one_data_folder_arrives_in_a_fresh_one_and_a_hostile_file_changes_nothing()
    {
        var from = Path.Combine(root, "from");
        var to = Path.Combine(root, "to");
        var file = Path.Combine(root, "progress.xml");
        using (var store = new SqlitePreferenceStore(Directory.CreateDirectory(from).FullName, new MemoryDebugLog()))
        {
            store.SetInt("Money", 777);
            store.SetInt("Light5", 1);
            store.SetInt("Normal2", 1);
            store.SetInt("OpenNormalCategory", 1);
        }

        var export = Run("--data-dir", from, "--export-progress", file);
        Assert.True(export.ExitCode == 0, export.Output);
        // The test never creates the target folder, so the import has to do it.
        var import = Run("--data-dir", to, "--import-progress", file);
        Assert.True(import.ExitCode == 0, import.Output);

        using (var store = new SqlitePreferenceStore(to, new MemoryDebugLog()))
        {
            Assert.Equal(777, store.GetInt("Money"));
            Assert.Equal(1, store.GetInt("Light5"));
            Assert.Equal(1, store.GetInt("Normal2"));
            Assert.Equal(1, store.GetInt("OpenNormalCategory"));
        }

        // The document declares an external entity that points at a local file; expanding it would
        // pull that file's text into the imported progress.
        var hostile = Path.Combine(root, "hostile.xml");
        File.WriteAllText(hostile, "<?xml version=\"1.0\"?><!DOCTYPE a [<!ENTITY e SYSTEM \"file:///etc/passwd\">]><GameProgress><skulls>&e;</skulls></GameProgress>");
        // Taken after the store above is closed, so the later comparison sees only what the
        // refused import does to the database file.
        var before = File.ReadAllBytes(Path.Combine(to, "prefs.db"));

        var refused = Run("--data-dir", to, "--import-progress", hostile);

        Assert.Equal(2, refused.ExitCode);
        Assert.Contains("refused", refused.Output, StringComparison.Ordinal);
        // Lines of a .NET stack trace start with this text, so a refusal must be a plain message
        // rather than an unhandled exception.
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
        var pipe = Path.Combine(root, "progress.pipe");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [pipe]))
        {
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }

        var document = File.ReadAllBytes(file);
        // Opening a named pipe for writing blocks until a reader opens it, so the writer needs its
        // own task, started before the import that this thread waits for.
        var writer = Task.Run(() =>
        {
            using var end = new FileStream(pipe, FileMode.Open, FileAccess.Write);
            end.Write(document);
        });

        var import = Run("--data-dir", to, "--import-progress", pipe);

        Assert.True(import.ExitCode == 0, import.Output);
        // Surfaces any write error and limits the wait if the writer is stuck.
        await writer.WaitAsync(TimeSpan.FromSeconds(5));
        using var imported = new SqlitePreferenceStore(to, new MemoryDebugLog());
        Assert.Equal(4321, imported.GetInt("Money"));
    }

    private static (int ExitCode, string Output) Run(params string[] args) => GameProcess.Run(args, NoDisplay, TimeSpan.FromSeconds(60));
}
