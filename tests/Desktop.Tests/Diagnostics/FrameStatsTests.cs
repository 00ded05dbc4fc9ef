using System.Text.Json;
using Wraithwatch.Desktop.Tests.Audio;

namespace Wraithwatch.Desktop.Tests.Diagnostics;

/// <summary>The game's own speed figures, written by the real program in a real window.</summary>
public sealed class FrameStatsTests
{
    [WindowFact]
    public void A_windowed_run_writes_its_start_up_and_frame_figures_and_logs_the_main_scene_first_frame()
    {
        var dir = Directory.CreateTempSubdirectory("ww-stats-");
        try
        {
            var stats = Path.Combine(dir.FullName, "out", "stats.json");
            var (code, output) = GameProcess.Run(
                ["--data-dir", Path.Combine(dir.FullName, "data"), "--camera", "none", "--fixed-dt", "0.0333", "--frames", "20", "--frame-stats", stats],
                new Dictionary<string, string>(),
                TimeSpan.FromMinutes(2));
            Assert.True(code == 0, output);

            using var json = JsonDocument.Parse(File.ReadAllText(stats));
            var root = json.RootElement;
            Assert.True(root.GetProperty("first_main_frame_ms").GetDouble() > 0);
            Assert.Equal(20, root.GetProperty("frames").GetInt32());
            var median = root.GetProperty("frame_median_ms").GetDouble();
            var p95 = root.GetProperty("frame_p95_ms").GetDouble();
            var p99 = root.GetProperty("frame_p99_ms").GetDouble();
            Assert.True(median > 0 && median <= p95 && p95 <= p99, $"median {median}, p95 {p95}, p99 {p99}");
            Assert.True(root.GetProperty("peak_rss_kb").GetDouble() > 0);
            Assert.True(root.GetProperty("gc_count").GetInt32() >= 0);
            Assert.True(root.TryGetProperty("allocated_bytes_per_steady_frame", out _));

            var log = File.ReadAllLines(Path.Combine(dir.FullName, "data", "logs", "wraithwatch.log"));
            Assert.Single(log, l => l.Contains("First frame of the main scene drawn", StringComparison.Ordinal));
            Assert.DoesNotContain(log, l => l.Contains("Count text", StringComparison.Ordinal));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
