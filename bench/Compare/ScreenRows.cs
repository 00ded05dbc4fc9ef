using System.Globalization;

namespace Wraithwatch.Bench.Compare;

/// <summary>
/// A row per screen: its steady frames against the radar's in the same comparison run, the radar
/// and the screen run alternately pair by pair, each in a fresh data folder with the same seed,
/// and the managed bytes the screen's steady frames allocate. Every screen is opened before the
/// steady frames start (two seconds after the main scene's first frame), so its first opening is
/// not among them; the advert video, which needs its advert loaded and lasts 15 to 30 s of game
/// time, and the roulette, whose spins last 3 to 5 s, are shown again and again by their scripts.
/// </summary>
internal static class ScreenRows
{
    /// <summary>The frames after the video is shown (fewer than the shortest video lasts), and in the radar runs beside them.</summary>
    private const int VideoFrames = 300;

    /// <summary>Real seconds before the video is shown, just short of the settling time: its advert has loaded, and its opening is not among the steady frames.</summary>
    private const double BeforeVideo = 1.9;

    /// <summary>Real seconds before the first spin: the settling time and a little more.</summary>
    private const double BeforeSpins = 2.2;

    private const string Radar = "";

    /// <summary>Name and script lines after the language is picked and the hint closed.</summary>
    private static readonly (string Name, string Script)[] Screens =
    [
        ("options", "click OpenOptions\n"),
        ("shop", "click OpenShop\n"),
        ("spirit box, on", "click OpenGMSpBox\nclick ScreenOn\n"),
        ("rituals", "click OpenRituals\n"),
        ("safe rituals, still", "click OpenRituals\nclick OpenLightRitual\n"),
        ("safe rituals, scrolled", "click OpenRituals\nclick OpenLightRitual\ndrag Grid 0 600\n"),
        ("encounter journal", "click OpenJournal\n"),
        ("EVP recorder", "click OpenGMSpBox\nclick OpenRecorder\n"),
        ("roulette, spinning (three paid spins)", "click OpenRuletka\n"),
        ("advert video", "click OpenShop\n"),
    ];

    /// <summary>Runs the rows at <paramref name="window"/>; returns how many runs had too few steady frames.</summary>
    public static int Run(Runner runner, Report report, string work, int pairs, string window, double seconds, int minSteadyFrames)
    {
        var cache = Path.Combine(work, "mesa-screens");
        Directory.CreateDirectory(cache);
        runner.Game(window, Script(Radar, "", seconds), cache);
        var leftOut = 0;
        foreach (var (name, open) in Screens)
        {
            var ratios = new List<double>();
            var screenMs = new List<double>();
            var radarMs = new List<double>();
            var bytes = new List<double>();
            var gcs = new List<double>();
            for (var i = 0; i < pairs; i++)
            {
                var radar = runner.Game(window, Script(Radar, Tail(name, forRadar: true), seconds), cache);
                var screen = runner.Game(window, Script(open, Tail(name, forRadar: false), seconds), cache);
                var settled = radar["steady_frames"] >= minSteadyFrames && screen["steady_frames"] >= minSteadyFrames;
                leftOut += settled ? 0 : 1;
                if (!settled)
                {
                    continue;
                }

                ratios.Add(screen["frame_median_ms"] / radar["frame_median_ms"]);
                screenMs.Add(screen["frame_median_ms"]);
                radarMs.Add(radar["frame_median_ms"]);
                bytes.Add(screen["allocated_bytes_per_steady_frame"]);
                gcs.Add(screen["gc_count_after_first_frame"]);
            }

            report.Row($"frame, {name} / radar, {window}", Spread.Of(ratios), "≤ 1.0×", 1.0,
                $"{name} {Spread.Of(screenMs).Format()} ms, radar {Spread.Of(radarMs).Format()} ms");
            report.Row($"managed bytes per steady frame, {name}, {window}", Spread.Of(bytes), "0", 0,
                $"GCs after the first frame {Spread.Of(gcs).Format("F0")}", unit: " B", format: "F1");
        }

        return leftOut;
    }

    /// <summary>Picks English, closes the hint, opens the screen, then plays what <paramref name="tail"/> says.</summary>
    private static string Script(string open, string tail, double seconds) =>
        "click SelectEng\nclick CloseMessage\n" + open + (tail.Length > 0 ? tail : string.Create(CultureInfo.InvariantCulture, $"run {seconds}\n")) + "quit\n";

    /// <summary>
    /// What the video and the roulette runs play, and the radar runs they are compared with: the
    /// video is shown once its advert has loaded, just before the steady frames start, and counted
    /// for a fixed number of frames (its countdown runs on the game's fixed frame time, so a run on
    /// the clock would outlast it); the wheel is spun three times, its prize message closed after
    /// each spin, so its bytes include the purchases and the prizes. Other screens (and their radar
    /// runs) just run on the clock.
    /// </summary>
    private static string Tail(string name, bool forRadar)
    {
        var beforeVideo = string.Create(CultureInfo.InvariantCulture, $"run {BeforeVideo}\n");
        var videoFrames = string.Create(CultureInfo.InvariantCulture, $"frames {VideoFrames}\n");
        return name switch
        {
            "advert video" when forRadar => beforeVideo + videoFrames,
            "advert video" => beforeVideo + "click? OpenMessage\nclick? ShowRevard\n" + videoFrames,
            "roulette, spinning (three paid spins)" when forRadar => string.Create(CultureInfo.InvariantCulture, $"run {BeforeSpins}\nframes 450\n"),
            "roulette, spinning (three paid spins)" => string.Create(CultureInfo.InvariantCulture, $"run {BeforeSpins}\n") + string.Concat(Enumerable.Repeat("click buyProkrutka\nframes 150\nclick? CloseGlobalMessage\n", 3)),
            _ => "",
        };
    }
}
