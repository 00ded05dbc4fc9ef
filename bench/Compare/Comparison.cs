using System.Diagnostics;
using System.Globalization;

namespace Wraithwatch.Bench.Compare;

/// <summary>
/// The whole-process comparison: builds the game (Release, as the README runs it) and the two
/// reference programs, then runs them alternately under a private Xvfb, game then reference,
/// so that whatever else loads the machine weighs on both sides alike, and prints each figure
/// as the median of the pair-by-pair ratios with their range.
/// Usage: <c>dotnet run -c Release --project bench -- compare [--pairs N] [--only start|small|large]</c>.
/// </summary>
public static class Comparison
{
    private const string Small = "540x960";
    private const string Large = "1080x1920";

    private static readonly string[] Filters = ["night vision", "negative", "thermal"];

    public static int Run(string[] args)
    {
        var pairs = 5;
        var only = "";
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
            using var display = VirtualDisplay.Start();
            var runner = new Runner(display.Name, work, game, bare, scene);
            var report = new Report(Console.Out);
            report.Header(pairs, game);
            if (only is "" or "start")
            {
                StartUp(runner, report, work, pairs);
            }

            if (only is "" or "small")
            {
                Frames(runner, report, work, pairs, Small, gameSeconds: 20, referenceFrames: 700);
            }

            if (only is "" or "large")
            {
                Frames(runner, report, work, pairs, Large, gameSeconds: 12, referenceFrames: 420);
            }

            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>Exec to the main scene's first frame against exec to the bare window's, with a warm and a cold shader cache.</summary>
    private static void StartUp(Runner runner, Report report, string work, int pairs)
    {
        var warm = Path.Combine(work, "mesa-warm");
        Directory.CreateDirectory(warm);
        var script = "frames 30\nquit\n";
        runner.Game(Small, script, warm);
        runner.Bare(Small, 30, warm);

        var warmRatios = new List<double>();
        var coldRatios = new List<double>();
        var warmGame = new List<double>();
        var warmBare = new List<double>();
        var coldGame = new List<double>();
        var coldBare = new List<double>();
        for (var i = 0; i < pairs; i++)
        {
            var g = runner.Game(Small, script, warm)["first_main_frame_ms"];
            var b = runner.Bare(Small, 30, warm)["exec_to_first_frame_ms"];
            warmGame.Add(g);
            warmBare.Add(b);
            warmRatios.Add(g / b);

            var coldGameDir = Path.Combine(work, $"mesa-cold-g{i}");
            var coldBareDir = Path.Combine(work, $"mesa-cold-b{i}");
            Directory.CreateDirectory(coldGameDir);
            Directory.CreateDirectory(coldBareDir);
            g = runner.Game(Small, script, coldGameDir)["first_main_frame_ms"];
            b = runner.Bare(Small, 30, coldBareDir)["exec_to_first_frame_ms"];
            coldGame.Add(g);
            coldBare.Add(b);
            coldRatios.Add(g / b);
        }

        report.Row("exec → first main-scene frame, warm shader cache", Spread.Of(warmRatios), "≤ 1.5×", 1.5,
            $"game {Spread.Of(warmGame).Format("F0")} ms, bare window {Spread.Of(warmBare).Format("F0")} ms");
        report.Row("the same, cold shader cache", Spread.Of(coldRatios), "≤ 2.5×", 2.5,
            $"game {Spread.Of(coldGame).Format("F0")} ms, bare window {Spread.Of(coldBare).Format("F0")} ms");
    }

    /// <summary>Steady frames of each filter against the equal-load scene at the same window size.</summary>
    private static void Frames(Runner runner, Report report, string work, int pairs, string window, int gameSeconds, int referenceFrames)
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
        var refMs = new List<double>();
        var refTail = new List<double>();
        for (var i = 0; i < pairs; i++)
        {
            foreach (var filter in Filters)
            {
                var g = runner.Game(window, Script(filter, gameSeconds), cache);
                var r = runner.Scene(window, referenceFrames, cache);
                frame[filter].Add(g["frame_median_ms"] / r["steady_median_ms"]);
                tail[filter].Add(g["frame_p99_ms"] / g["frame_median_ms"]);
                bytes[filter].Add(g["allocated_bytes_per_steady_frame"]);
                rss[filter].Add(g["peak_rss_kb"] / r["vmhwm"]);
                gcs[filter].Add(g["gc_count_after_first_frame"]);
                gameMs[filter].Add(g["frame_median_ms"]);
                refMs.Add(r["steady_median_ms"]);
                refTail.Add(r["steady_p99_ms"] / r["steady_median_ms"]);
            }
        }

        foreach (var filter in Filters)
        {
            var goal = filter == "thermal" ? 1.0 : 0.6;
            report.Row($"frame, {filter}, {window}", Spread.Of(frame[filter]), filter == "thermal" ? "≤ 1.0×" : "≤ 0.6×", goal,
                $"game {Spread.Of(gameMs[filter]).Format()} ms, reference {Spread.Of(refMs).Format()} ms");
        }

        foreach (var filter in Filters)
        {
            report.Row($"frame p99 / median, {filter}, {window}", Spread.Of(tail[filter]), "≤ 1.5×", 1.5,
                $"reference's own {Spread.Of(refTail).Format()}");
        }

        foreach (var filter in Filters)
        {
            report.Row($"managed bytes per steady frame, {filter}, {window}", Spread.Of(bytes[filter]), "0", 0,
                $"GCs after the first frame {Spread.Of(gcs[filter]).Format("F0")}", unit: " B", format: "F1");
        }

        foreach (var filter in Filters)
        {
            report.Row($"peak RSS / equal-load loop, {filter}, {window}", Spread.Of(rss[filter]), "≤ 1.1×", 1.1, "");
        }
    }

    /// <summary>A new player's first minutes: pick English, close the hint, choose the filter, then play.</summary>
    private static string Script(string filter, int seconds)
    {
        var choose = filter switch
        {
            "negative" => "click OpenOptions\nclick Next\nkey Escape\n",
            "thermal" => "click OpenOptions\nclick Previous\nkey Escape\n",
            _ => "",
        };
        return $"click SelectEng\nclick CloseMessage\n{choose}wait {seconds}\nquit\n";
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
