/*
 * Checks the frame statistics at two levels. The theory runs the game as a separate process with a
 * short script, then reads back the JSON figures and the log it left in a temporary folder. The
 * fact drives a FrameStats object directly, calling FrameBegun and FrameDrawn in pairs, with known
 * allocations inside and between the pairs. Both turn on the settling time: frames drawn before it
 * has passed count as frames but not as steady ones.
 */
using System.Text.Json;
using Wraithwatch.Desktop.Diagnostics;
using Wraithwatch.Desktop.Tests.Audio;

namespace Wraithwatch.Desktop.Tests.Diagnostics;

/// <summary>The game's own speed figures, written by the real program in a real window.</summary>
public sealed class FrameStatsTests
{
    /// <summary>
    /// 5 unpaced frames end long before the two seconds of settling, so none is steady; a
    /// script that runs three seconds on the real clock has steady frames whatever their speed.
    /// </summary>
    [WindowTheory]
    [InlineData("frames 5", false)]
    [InlineData("run 3", true)]
    public void A_windowed_run_writes_its_start_up_figures_and_frame_times_of_its_steady_frames_only(string command, bool settles)
    {
        var dir = Directory.CreateTempSubdirectory("ww-stats-");
        try
        {
            // The test never creates the "out" folder, so the run must create it for the read
            // below to succeed.
            var stats = Path.Combine(dir.FullName, "out", "stats.json");
            var script = Path.Combine(dir.FullName, "run.txt");
            File.WriteAllLines(script, [command, "quit"]);
            var (code, output) = GameProcess.Run(
                ["--data-dir", Path.Combine(dir.FullName, "data"), "--camera", "none", "--fixed-dt", "0.0333", "--script", script, "--frame-stats", stats],
                new Dictionary<string, string>(),
                TimeSpan.FromMinutes(2));
            Assert.True(code == 0, output);

            using var json = JsonDocument.Parse(File.ReadAllText(stats));
            var root = json.RootElement;
            Assert.True(root.GetProperty("first_main_frame_ms").GetDouble() > 0);
            Assert.True(root.GetProperty("peak_rss_kb").GetDouble() > 0);
            Assert.True(root.GetProperty("gc_count").GetInt32() >= 0);
            var frames = root.GetProperty("frames").GetInt32();
            var steady = root.GetProperty("steady_frames").GetInt32();
            // With no steady frame these have nothing to be computed from. They must still be
            // present as JSON nulls, since GetProperty throws on a missing name.
            string[] steadyFigures = ["frame_median_ms", "frame_p95_ms", "frame_p99_ms", "allocated_bytes_per_steady_frame"];
            if (settles)
            {
                // Strictly fewer, because the frames drawn while settling are in the total only.
                Assert.True(steady > 0 && steady < frames, $"{steady} steady of {frames} frames");
                var median = root.GetProperty("frame_median_ms").GetDouble();
                var p95 = root.GetProperty("frame_p95_ms").GetDouble();
                var p99 = root.GetProperty("frame_p99_ms").GetDouble();
                Assert.True(median > 0 && median <= p95 && p95 <= p99, $"median {median}, p95 {p95}, p99 {p99}");
                Assert.True(root.GetProperty("allocated_bytes_per_steady_frame").GetDouble() >= 0);
            }
            else
            {
                Assert.Equal(5, frames);
                Assert.Equal(0, steady);
                Assert.All(steadyFigures, name => Assert.Equal(JsonValueKind.Null, root.GetProperty(name).ValueKind));
            }

            var log = File.ReadAllLines(Path.Combine(dir.FullName, "data", "logs", "wraithwatch.log"));
            Assert.Single(log, l => l.Contains("First frame of the main scene drawn", StringComparison.Ordinal));
            Assert.DoesNotContain(log, l => l.Contains("Count text", StringComparison.Ordinal));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// What is allocated between frames (an automation script reading its next line and finding
    /// the control it taps) is not a frame's; what a frame allocates is counted.
    /// </summary>
    [Fact]
    public void Bytes_per_steady_frame_count_what_the_frames_allocate_and_not_what_happens_between_them()
    {
        var stats = new FrameStats();
        stats.FrameBegun();
        stats.FrameDrawn(mainScene: true);
        // Sleeps just past the settling time on the real clock. The pair after it is still not
        // counted: the ten steady frames expected below are the loop's alone.
        Thread.Sleep(TimeSpan.FromSeconds(FrameStats.SettleSeconds + 0.05));
        stats.FrameBegun();
        stats.FrameDrawn(mainScene: true);
        var kept = new List<byte[]>();
        for (var i = 0; i < 10; i++)
        {
            // Allocated before FrameBegun, so it must not count. The list also grows only on these
            // calls (adds 1, 5, 9 and 17), never inside a frame.
            kept.Add(new byte[5000]);
            stats.FrameBegun();
            kept.Add(new byte[1000]);
            stats.FrameDrawn(mainScene: true);
        }

        Assert.Equal(10, stats.SteadyFrames);
        var perFrame = stats.AllocatedPerSteadyFrame()!.Value;
        // Each frame allocates 1000 bytes plus a small array header, which the upper limit allows
        // for; counting the 5000 between frames would give over 6000.
        Assert.InRange(perFrame, 1000, 1200);
        GC.KeepAlive(kept);
    }
}
