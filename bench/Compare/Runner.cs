using System.Diagnostics;
using System.Globalization;

namespace Wraithwatch.Bench.Compare;

/// <summary>
/// Starts the game and the reference programs on the bench's display, one at a time, each
/// with the exec instant handed over so that start-up counts from exec on both sides.
/// </summary>
public sealed class Runner(string display, string work, string game, string bare, string scene)
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);
    private int runs;

    /// <summary>The machine's load average over the last minute, taken just before each run.</summary>
    public List<double> Loads { get; } = [];

    /// <summary>
    /// The game with the given script and window size, in a fresh data folder (a first launch)
    /// or in <paramref name="dataDir"/> when given (a later launch, when a run has used it).
    /// </summary>
    public RunResult Game(string window, string scriptText, string shaderCache, string? dataDir = null)
    {
        var dir = Path.Combine(work, $"game{++runs}");
        Directory.CreateDirectory(dir);
        var script = Path.Combine(dir, "run.txt");
        File.WriteAllText(script, scriptText);
        var stats = Path.Combine(dir, "stats.json");
        string[] args = ["--data-dir", dataDir ?? Path.Combine(dir, "data"), "--camera", "synthetic", "--fixed-dt", "0.0333", "--seed", "7",
            "--window", window, "--script", script, "--frame-stats", stats];
        Run(game, args, shaderCache, launchVariable: "WRAITHWATCH_LAUNCH_TICKS", nanoseconds: false);
        return RunResult.FromFrameStats(stats);
    }

    /// <summary>The bare window: its first frame is the floor of a Raylib program's start-up.</summary>
    public RunResult Bare(string window, int frames, string shaderCache) =>
        RunResult.FromProbe(Run(bare, [frames.ToString(CultureInfo.InvariantCulture), "--win", window], shaderCache, "PROBE_T0_NS", nanoseconds: true));

    /// <summary>The equal-load scene, drawn at the window's size, for a number of frames.</summary>
    public RunResult Scene(string window, int frames, string shaderCache) =>
        RunResult.FromProbe(Run(scene, [frames.ToString(CultureInfo.InvariantCulture), "--win", window], shaderCache, "PROBE_T0_NS", nanoseconds: true));

    /// <summary>The equal-load scene, drawn at the window's size until <paramref name="seconds"/> after its first frame.</summary>
    public RunResult SceneFor(string window, double seconds, string shaderCache) =>
        RunResult.FromProbe(Run(scene, ["--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--win", window], shaderCache, "PROBE_T0_NS", nanoseconds: true));

    private string Run(string program, string[] args, string shaderCache, string launchVariable, bool nanoseconds)
    {
        Loads.Add(LoadAverage());
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = work,
        };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["DISPLAY"] = display;
        start.Environment["MESA_SHADER_CACHE_DIR"] = shaderCache;

        // The game's own start-up cache (the methods a start compiles) goes with the shader cache:
        // private to this comparison, warm in the warm rows, empty in a cold one.
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(shaderCache, "user-cache");
        start.Environment.Remove("WAYLAND_DISPLAY");

        // Taken as late as possible: what follows is fork and exec, the same on both sides.
        var now = Stopwatch.GetTimestamp();
        start.Environment[launchVariable] = (nanoseconds ? (long)(now * (1e9 / Stopwatch.Frequency)) : now).ToString(CultureInfo.InvariantCulture);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} could not be started");
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(program)} ran longer than {Limit.TotalMinutes} minutes");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', args)} exited {process.ExitCode}:\n{stderr.Result}");
        }

        return stdout.Result;
    }

    /// <summary>The first field of /proc/loadavg; NaN where there is none.</summary>
    private static double LoadAverage()
    {
        try
        {
            var first = File.ReadAllText("/proc/loadavg").Split(' ')[0];
            return double.Parse(first, CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return double.NaN;
        }
        catch (UnauthorizedAccessException)
        {
            return double.NaN;
        }
    }
}
