using System.Diagnostics;
using System.Globalization;

namespace Wraithwatch.Bench.Compare;

/// <summary>
/// The whole-process comparison: builds the game (Release, as the README runs it) and the two
/// reference programs, then runs them alternately under a private Xvfb, game then reference,
/// so that whatever else loads the machine weighs on both sides alike, and prints each figure
/// as the median of the pair-by-pair ratios with their range. Frame runs last a fixed time on
/// the clock on both sides, not a number of frames.
/// Usage: <c>dotnet run -c Release --project bench -- compare [--pairs N] [--only start|small|large|screens]
/// [--display N]</c> (the first X display number to try for the private server; 91 by default).
/// </summary>
public static class Comparison
{
    private const string Small = "540x960";
    private const string Large = "1080x1920";

    /// <summary>Frames from this long after the first one are steady, on both sides (the game's --frame-stats, the references' probe).</summary>
    private const double SettleSeconds = 2.0;

    /// <summary>Fewer steady frames than this give no p99 worth the name: such a run is left out, and said to be.</summary>
    private const int MinSteadyFrames = 100;

    private static readonly string[] Filters = ["night vision", "negative", "thermal"];

    public static int Run(string[] args)
    {
        var pairs = 5;
        var only = "";
        var firstDisplay = 91;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--pairs" && i + 1 < args.Length)
            {
                pairs = Math.Max(1, int.Parse(args[++i], CultureInfo.InvariantCulture));
            }
            else if (args[i] == "--only" && i + 1 < args.Length)
            {
                only = args[++i];
            }
            else if (args[i] == "--display" && i + 1 < args.Length)
            {
                firstDisplay = int.Parse(args[++i], CultureInfo.InvariantCulture);
            }
        }

        var root = RepositoryRoot();
        Build(root, "src/Desktop");
        Build(root, "bench/reference/RaylibBare");
        Build(root, "bench/reference/RaylibScene");
        var game = Newest(Path.Combine(root, "src/Desktop/bin/Release"), "Wraithwatch");
        var bare = Newest(Path.Combine(root, "bench/reference/RaylibBare/bin/Release"), "RaylibBare");
        var scene = Newest(Path.Combine(root, "bench/reference/RaylibScene/bin/Release"), "RaylibScene");

        var work = Directory.CreateTempSubdirectory("ww-compare-").FullName;
        try
        {
            using var display = VirtualDisplay.Start(firstDisplay);
            var runner = new Runner(display.Name, work, game, bare, scene);
            var report = new Report(Console.Out);
            report.Header(pairs, game);
            if (only is "" or "start")
            {
                StartUp(runner, report, work, pairs);
            }

            var leftOut = 0;
            if (only is "" or "small")
            {
                leftOut += Frames(runner, report, work, pairs, Small, seconds: SettleSeconds + 6);
            }

            if (only is "" or "large")
            {
                leftOut += Frames(runner, report, work, pairs, Large, seconds: SettleSeconds + 10);
            }

            if (only is "" or "screens")
            {
                leftOut += ScreenRows.Run(runner, report, work, pairs, Small, SettleSeconds + 4, MinSteadyFrames);
            }

            if (leftOut > 0)
            {
                report.Note($"{leftOut} runs had fewer than {MinSteadyFrames} steady frames: their frame times and bytes are left out of the figures above (the rows say which).");
            }

            report.Note($"Load average (1 minute) taken before each run: {Spread.Of(runner.Loads).Format()} over {runner.Loads.Count} runs, on {Environment.ProcessorCount} cores.");

            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>
    /// Exec to the main scene's first frame against exec to the bare window's: a first launch
    /// (a fresh data folder) and a second one (the folder the first launch left) with a warm
    /// shader cache, and a first launch with a cold one. Each game run has a bare window run of
    /// its own just after it.
    /// </summary>
    private static void StartUp(Runner runner, Report report, string work, int pairs)
    {
        var warm = Path.Combine(work, "mesa-warm");
        Directory.CreateDirectory(warm);
        var script = "frames 30\nquit\n";

        // Mesa's cache takes a few runs to hold every draw state of the game's first frames (a run
        // after a single warm-up still added a program now and then, 20 to 50 ms): three warm-ups.
        for (var i = 0; i < 3; i++)
        {
            runner.Game(Small, script, warm);
        }

        runner.Bare(Small, 30, warm);

        var rows = new[] { new StartRow(), new StartRow(), new StartRow() };
        for (var i = 0; i < pairs; i++)
        {
            var data = Path.Combine(work, $"start-data{i}");
            rows[0].Add(runner.Game(Small, script, warm, data), runner.Bare(Small, 30, warm));
            rows[1].Add(runner.Game(Small, script, warm, data), runner.Bare(Small, 30, warm));

            var coldGameDir = Path.Combine(work, $"mesa-cold-g{i}");
            var coldBareDir = Path.Combine(work, $"mesa-cold-b{i}");
            Directory.CreateDirectory(coldGameDir);
            Directory.CreateDirectory(coldBareDir);
            rows[2].Add(runner.Game(Small, script, coldGameDir), runner.Bare(Small, 30, coldBareDir));
        }

        rows[0].Report(report, "exec → first main-scene frame, first launch, warm shader cache", "≤ 1.5×", 1.5);
        rows[1].Report(report, "the same, second launch (the first one's data folder)", "≤ 1.5×", 1.5);
        rows[2].Report(report, "the same, first launch, cold shader cache", "≤ 2.5×", 2.5);
    }

    /// <summary>
    /// Steady frames of each filter against the equal-load scene at the same window size. Both
    /// sides draw unpaced frames for the same <paramref name="seconds"/> on the clock, whatever
    /// their speed, so that each has steady frames after the settling time and the machine's load
    /// weighs on both for as long. A run that still has too few is left out of the steady figures,
    /// and its rows say so.
    /// </summary>
    private static int Frames(Runner runner, Report report, string work, int pairs, string window, double seconds)
    {
        var cache = Path.Combine(work, "mesa-frames");
        Directory.CreateDirectory(cache);
        runner.Scene(window, 30, cache);
        var frame = Filters.ToDictionary(f => f, _ => new List<double>());
        var tail = Filters.ToDictionary(f => f, _ => new List<double>());
        var bytes = Filters.ToDictionary(f => f, _ => new List<double>());
        var rss = Filters.ToDictionary(f => f, _ => new List<double>());
        var gcs = Filters.ToDictionary(f => f, _ => new List<double>());
        var gameMs = Filters.ToDictionary(f => f, _ => new List<double>());
        var gameSteady = Filters.ToDictionary(f => f, _ => new List<double>());
        var refSteady = Filters.ToDictionary(f => f, _ => new List<double>());
        var refMs = new List<double>();
        var refTail = new List<double>();
        for (var i = 0; i < pairs; i++)
        {
            foreach (var filter in Filters)
            {
                var g = runner.Game(window, Script(filter, seconds), cache);
                var r = runner.SceneFor(window, seconds, cache);
                gameSteady[filter].Add(g["steady_frames"]);
                refSteady[filter].Add(r["steady_frames"]);
                rss[filter].Add(g["peak_rss_kb"] / r["vmhwm"]);
                gcs[filter].Add(g["gc_count_after_first_frame"]);
                if (Settled(g["steady_frames"]))
                {
                    tail[filter].Add(g["frame_p99_ms"] / g["frame_median_ms"]);
                    bytes[filter].Add(g["allocated_bytes_per_steady_frame"]);
                    gameMs[filter].Add(g["frame_median_ms"]);
                }

                if (Settled(r["steady_frames"]))
                {
                    refMs.Add(r["steady_median_ms"]);
                    refTail.Add(r["steady_p99_ms"] / r["steady_median_ms"]);
                }

                if (Settled(g["steady_frames"]) && Settled(r["steady_frames"]))
                {
                    frame[filter].Add(g["frame_median_ms"] / r["steady_median_ms"]);
                }
            }
        }

        var allRefSteady = Filters.SelectMany(f => refSteady[f]).ToList();
        foreach (var filter in Filters)
        {
            report.Row($"frame, {filter}, {window}", Spread.Of(frame[filter]), "≤ 0.6×", 0.6,
                $"game {Spread.Of(gameMs[filter]).Format()} ms, reference {Spread.Of(refMs).Format()} ms; "
                + $"steady frames: game {Spread.Of(gameSteady[filter]).Format("F0")}, reference {Spread.Of(refSteady[filter]).Format("F0")}"
                + LeftOut("game", gameSteady[filter]) + LeftOut("reference", refSteady[filter]));
        }

        foreach (var filter in Filters)
        {
            report.Row($"frame p99 / median, {filter}, {window}", Spread.Of(tail[filter]), "≤ 1.5×", 1.5,
                $"reference's own {Spread.Of(refTail).Format()}" + LeftOut("game", gameSteady[filter]) + LeftOut("reference", allRefSteady));
        }

        foreach (var filter in Filters)
        {
            report.Row($"managed bytes per steady frame, {filter}, {window}", Spread.Of(bytes[filter]), "0", 0,
                $"GCs after the first frame {Spread.Of(gcs[filter]).Format("F0")}" + LeftOut("game", gameSteady[filter]), unit: " B", format: "F1");
        }

        foreach (var filter in Filters)
        {
            report.Row($"peak RSS / equal-load loop, {filter}, {window}", Spread.Of(rss[filter]), "≤ 1.1×", 1.1, "");
        }

        return Filters.Sum(f => gameSteady[f].Count(n => !Settled(n))) + allRefSteady.Count(n => !Settled(n));
    }

    /// <summary>Whether a run had enough steady frames for its median and p99 to mean something.</summary>
    private static bool Settled(double steadyFrames) => steadyFrames >= MinSteadyFrames;

    /// <summary>"; left out: 1 of 5 game runs, with fewer than 100 steady frames (0)", or nothing when every run settled.</summary>
    private static string LeftOut(string side, List<double> steadyFrames)
    {
        var few = steadyFrames.Where(n => !Settled(n)).ToList();
        if (few.Count == 0)
        {
            return "";
        }

        var counts = string.Join(", ", few.Select(n => double.IsFinite(n) ? n.ToString("F0", CultureInfo.InvariantCulture) : "none reported"));
        return $"; left out: {few.Count} of {steadyFrames.Count} {side} runs, with fewer than {MinSteadyFrames} steady frames ({counts})";
    }

    /// <summary>A new player's first minutes: pick English, close the hint, choose the filter, then play for <paramref name="seconds"/> on the clock.</summary>
    private static string Script(string filter, double seconds)
    {
        var choose = filter switch
        {
            "negative" => "click OpenOptions\nclick Next\nkey Escape\n",
            "thermal" => "click OpenOptions\nclick Previous\nkey Escape\n",
            _ => "",
        };
        return string.Create(CultureInfo.InvariantCulture, $"click SelectEng\nclick CloseMessage\n{choose}run {seconds}\nquit\n");
    }

    private static void Build(string root, string project)
    {
        var start = new ProcessStartInfo("dotnet", ["build", Path.Combine(root, project), "-c", "Release", "-v", "q", "-nologo"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
        {
            throw new InvalidOperationException($"building {project} failed:\n{output.Result}{errors}");
        }
    }

    private static string Newest(string folder, string name) =>
        new DirectoryInfo(folder).EnumerateFiles(name, SearchOption.AllDirectories)
            .OrderByDescending(f => f.LastWriteTimeUtc).FirstOrDefault()?.FullName
        ?? throw new FileNotFoundException($"{name} was not built under {folder}");

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Wraithwatch.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("run the comparison from inside the repository");
    }
}
