/*
 * Starts the game as a child process on a broken data folder, command line, script or display, and
 * checks its exit code and what it printed. Tests reach the process through Run, or through
 * GameProcess.Run when they need environment variables, and AssertPlain then checks the wording.
 * The code tells the cause: 1 for options, display and graphics, 2 for a script line, 3 for a
 * second copy on the same folder, 4 for a store that cannot be opened or written.
 * NativeWindow.FatalSentence is tested directly, without a process.
 */
using Wraithwatch.Desktop.Tests.Audio;

namespace Wraithwatch.Desktop.Tests.Faults;

/// <summary>
/// The real game started on data folders and command lines that are not as they should be: each
/// ends with one plain sentence and its exit code, never a stack trace or a signal.
/// </summary>
[Collection(BusyCollection.Name)]
public sealed class LaunchFaultTests : IDisposable
{
    // A script that never ends is one of the faults: it is killed long before this.
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    /// <summary>
    /// xUnit builds a new instance for each test case, so each row of a theory starts with its own
    /// empty folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("wraithwatch-launch-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFolderWhereThePreferenceFileShouldBeIsAStoreThatCannotBeOpened()
    {
        // A directory takes the name of the store's file, so the path exists but cannot be opened
        // as a database.
        Directory.CreateDirectory(Path.Combine(folder, "prefs.db"));

        var (code, output) = Run("--data-dir", folder, "--headless", "--frames", "1");

        Assert.Equal(4, code);
        AssertPlain(output, "is a folder, not a file");
    }

    [SmallDiskFact]
    public void AReadOnlyDataFolderIsRefusedByNameAndItsProgressLeftAlone()
    {
        using var disk = new SmallDisk();
        // The store is closed before the remount: Linux refuses to turn a mount read-only while a
        // file on it is open for writing.
        using (var store = new Engine.Services.SqlitePreferenceStore(disk.Path, new Engine.Doubles.MemoryDebugLog()))
        {
            store.SetInt("Money", 500);
        }

        var before = File.ReadAllBytes(Path.Combine(disk.Path, "prefs.db"));
        disk.MakeReadOnly();

        var (code, output) = Run("--data-dir", disk.Path, "--headless", "--frames", "1");

        Assert.Equal(4, code);
        AssertPlain(output, disk.Path);
        Assert.Contains("--data-dir", output, StringComparison.Ordinal);
        // Comparing all the bytes also catches a write that would leave Money at 500 but change
        // the file.
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(disk.Path, "prefs.db")));
        Console.WriteLine("fault tests: read-only data folder: refused with exit 4, the saved progress untouched");
    }

    [SmallDiskFact]
    public void OnADiskThatIsAlreadyFullTheGamePlaysOnWithWhatItHolds()
    {
        using var disk = new SmallDisk(kilobytes: 256);
        using (var store = new Engine.Services.SqlitePreferenceStore(disk.Path, new Engine.Doubles.MemoryDebugLog()))
        {
            store.SetInt("Money", 500);
            store.SetInt("FIRSTLAUNCH", 1);
        }

        // Filling comes after the store is closed, so Money is already on the disk and only what
        // the game writes later finds no room.
        disk.Fill();
        // The script and the dump live in the ordinary temp folder, because the full disk could
        // not take the dump.
        var script = Path.Combine(folder, "play.txt");
        var dump = Path.Combine(folder, "dump.json");
        File.WriteAllLines(script, ["click OpenOptions", "click nextL", "wait 1", $"dump {dump}"]);

        var (code, output) = Run("--data-dir", disk.Path, "--headless", "--fixed-dt", "0.1", "--script", script);

        // It played on; the change the disk never took is lost at exit, and the player is told.
        Assert.True(code == 4, output);
        AssertPlain(output, "cannot be written");
        AssertPlain(output, "changes to your progress could not be saved");
        var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("prefs");
        Assert.Equal(500, prefs.GetProperty("Money").GetInt32());
        // The test never stored Language, so the 1 comes from the click on nextL and shows that
        // the game kept the change in memory.
        Assert.Equal(1, prefs.GetProperty("Language").GetInt32());
        Console.WriteLine("fault tests: disk full at start: the game played on, kept the refused change in memory and said at exit that it was lost");
    }

    [Fact]
    public void OfTwoCopiesOfTheGameStartedTogetherOneRunsAndTheOtherSaysSo()
    {
        // The copy that runs plays two seconds on the clock, far longer than the two starts can drift apart.
        var script = Path.Combine(folder, "two-seconds.txt");
        File.WriteAllLines(script, ["run 2"]);
        var failures = new List<string>();
        // Up to four pairs run at once, so up to eight games; each pair has its own folder, so
        // only its two copies compete.
        Parallel.For(0, 12, new ParallelOptions { MaxDegreeOfParallelism = 4 }, pair =>
        {
            // The folder is not created here, so both copies start on a path that does not exist
            // yet.
            var data = Path.Combine(folder, "pair" + pair.ToString(System.Globalization.CultureInfo.InvariantCulture));
            string[] args = ["--data-dir", data, "--headless", "--fixed-dt", "0.25", "--script", script];
            var first = Task.Run(() => Run(args));
            var second = Task.Run(() => Run(args));
            var codes = new[] { first.Result, second.Result };
            var ran = codes.Count(c => c.Code == 0);
            var told = codes.Count(c => c.Code == 3 && c.Output.Contains("is already running", StringComparison.Ordinal));
            // Two that ran would mean both got the folder, and two that were told would mean
            // neither did. A crash or a timeout counts in neither number, so it fails the pair
            // too.
            if (ran != 1 || told != 1)
            {
                // Pairs finish on different threads and List is not thread-safe. Collecting
                // instead of asserting here lets the final message show each pair that failed.
                lock (failures)
                {
                    failures.Add($"pair {pair}: {ran} ran, {told} were told another copy runs: {string.Join(" | ", codes.Select(c => $"{c.Code} {c.Output.Trim()}"))}");
                }
            }
        });

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void ADisplayWithNoServerIsToldAsAMissingDisplay()
    {
        // A display number whose X11 socket file is absent has no local server behind it; First
        // throws if all of 4000 to 4099 are taken.
        var free = Enumerable.Range(4000, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));
        var environment = new Dictionary<string, string> { ["DISPLAY"] = $":{free}", ["WAYLAND_DISPLAY"] = "" };

        // Without --headless the game has to open a window, which is the step under test.
        var (code, output) = GameProcess.Run(["--data-dir", folder, "--frames", "1"], environment, Timeout);

        Assert.Equal(1, code);
        AssertPlain(output, "There is no display to open the window on.");
    }

    [WindowFact]
    public void GraphicsWithoutOpenGl33AreOneSentenceInTheLogAndOnStderrAndExitCode1()
    {
        // Mesa then offers OpenGL 2.1 only, as an old driver or a virtual machine's does.
        var environment = new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" };

        var (code, output) = GameProcess.Run(["--data-dir", folder, "--frames", "1"], environment, Timeout);

        Assert.True(code == 1, output);
        AssertPlain(output, "Wraithwatch needs OpenGL 3.3");
        // Exactly one printed line may mention OpenGL, and it must be the whole sentence, so a raw
        // graphics library message beside it fails the test.
        Assert.Equal(NativeWindow.NoOpenGl, Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), l => l.Contains("OpenGL", StringComparison.Ordinal)));
        Assert.Contains(NativeWindow.NoOpenGl, File.ReadAllText(Path.Combine(folder, "logs", "wraithwatch.log")), StringComparison.Ordinal);
    }

    /// <summary>
    /// A null sentence means the game carries on. The "GLFW: Error" prefix alone does not decide:
    /// 65542 and 65543 end the game, 65544 does not.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", NativeWindow.NoOpenGl)]
    [InlineData("GLFW: Error: 65543 Description: WGL: Failed to create OpenGL context", NativeWindow.NoOpenGl)]
    [InlineData("GLFW: Error: 65542 Description: WGL: The driver does not appear to support OpenGL", NativeWindow.NoOpenGl)]
    [InlineData("GLFW: Failed to initialize GLFW", NativeWindow.Refused)]
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to load Xcursor", null)]
    [InlineData("DISPLAY: Trying to enable VSYNC", null)]
    public void OnlyTheNotesRaylibCannotGoOnFromEndTheGame(string note, string? sentence)
        => Assert.Equal(sentence, NativeWindow.FatalSentence(note));

    /// <summary>
    /// 2147483648 is one more than an int can hold, and -1 is a valid int that is still refused as
    /// a frame count.
    /// </summary>
    [Theory]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "1.5")]
    [InlineData("--frames", "2147483648")]
    [InlineData("--frames", "-1")]
    [InlineData("--seed", "abc")]
    [InlineData("--seed", "99999999999")]
    public void ABadNumberOnTheCommandLineIsOneSentenceAndExitCode1(string option, string value)
    {
        var (code, output) = Run("--data-dir", folder, "--headless", option, value);

        Assert.Equal(1, code);
        AssertPlain(output, option + " expects");
        Assert.Contains($"\"{value}\"", output, StringComparison.Ordinal);
        Assert.DoesNotContain("System.", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void AnEmptyDataFolderNameIsRefusedRatherThanTakenForTheDefault(string name)
    {
        // If the name were accepted, one headless frame would end the game quickly and the exit
        // code would give it away.
        var (code, output) = Run("--data-dir", name, "--headless", "--frames", "1");

        Assert.Equal(1, code);
        AssertPlain(output, "--data-dir expects");
    }

    /// <summary>
    /// .NET parses NaN and Infinity as floating-point numbers, so a successful parse is not enough
    /// to accept a value.
    /// </summary>
    [Theory]
    [InlineData("wait Infinity", "wait expects")]
    [InlineData("wait NaN", "wait expects")]
    [InlineData("wait -1", "wait expects")]
    [InlineData("drag Volume NaN 0", "drag expects")]
    [InlineData("drag Volume 10 -Infinity", "drag expects")]
    public void AScriptLineWithANumberThatCannotBeUsedStopsTheScriptWithExitCode2(string line, string says)
    {
        var script = Path.Combine(folder, "bad.txt");
        // The bad line comes second, after one that works, so the reported number must be 2,
        // counted from one.
        File.WriteAllLines(script, ["click OpenOptions", line, "quit"]);

        var (code, output) = Run("--data-dir", folder, "--headless", "--fixed-dt", "0.1", "--script", script);

        Assert.Equal(2, code);
        AssertPlain(output, $"script line 2: {line}: {says}");
    }

    private static (int Code, string Output) Run(params string[] args) =>
        GameProcess.Run(args, new Dictionary<string, string>(), Timeout);

    /// <summary>One sentence for the player, naming what went wrong, and no trace of the code.</summary>
    private static void AssertPlain(string output, string says)
    {
        Assert.Contains(says, output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", output, StringComparison.Ordinal);
        // Three spaces and "at" begin each frame of a .NET stack trace in English.
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }
}
