using System.Diagnostics;
using System.Text.Json;

namespace Wraithwatch.Desktop.Diagnostics;

/// <summary>
/// The window's own speed figures (<c>--frame-stats FILE</c>): the time from the process start
/// to the main scene's first frame, the frame times and the managed memory the main thread
/// allocates within each frame once play has settled (what an automation script does between
/// frames, reading its lines and finding the controls it taps, is the script's, not the game's).
/// Frame times go into a fixed histogram of 10 µs buckets, so recording a frame allocates nothing
/// however long the game runs.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Frames in the first this many seconds after the main scene's first frame are start-up, not steady.</summary>
    public const double SettleSeconds = 2.0;

    private const double BucketMs = 0.01;
    private const int Buckets = 100_000;

    private readonly int[] steady = new int[Buckets];
    private long firstMainFrame;
    private long lastFrame;
    private long steadyStart;
    private long frameAllocatedAtStart;
    private long steadyAllocated;
    private int frames;
    private int steadyFrames;
    private int gcAtFirstFrame;

    /// <summary>Milliseconds from the process start to the end of the main scene's first frame; null before it.</summary>
    public double? FirstMainFrameMs { get; private set; }

    /// <summary>Frames timed since the main scene's first frame.</summary>
    public int Frames => frames;

    /// <summary>Frames timed after the settling time.</summary>
    public int SteadyFrames => steadyFrames;

    /// <summary>Call when a frame begins, before its input is read.</summary>
    public void FrameBegun() => frameAllocatedAtStart = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Call when a frame has been drawn; <paramref name="mainScene"/> says whether it showed the main scene.</summary>
    public void FrameDrawn(bool mainScene)
    {
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var inFrame = allocated - frameAllocatedAtStart;

        // A frame whose beginning was not told counts from the end of the one before.
        frameAllocatedAtStart = allocated;
        if (FirstMainFrameMs == null)
        {
            if (mainScene)
            {
                firstMainFrame = now;
                lastFrame = now;
                FirstMainFrameMs = ProcessClock.MillisecondsSinceStart(now);
                gcAtFirstFrame = GC.CollectionCount(0);
            }

            return;
        }

        var ms = Stopwatch.GetElapsedTime(lastFrame, now).TotalMilliseconds;
        lastFrame = now;
        frames++;
        if (steadyStart != 0)
        {
            steady[Math.Min(Buckets - 1, (int)(ms / BucketMs))]++;
            steadyFrames++;
            steadyAllocated += inFrame;
        }
        else if (Stopwatch.GetElapsedTime(firstMainFrame, now).TotalSeconds >= SettleSeconds)
        {
            // Steady frames are counted from the next one.
            steadyStart = now;
        }
    }

    /// <summary>
    /// The frame time at <paramref name="fraction"/> (0.5 the median) of the steady frames, or NaN
    /// when none was steady: start-up frames (first glyphs, shader compiles) never stand in for them.
    /// </summary>
    public double Percentile(double fraction)
    {
        if (steadyFrames == 0)
        {
            return double.NaN;
        }

        var rank = Math.Max(1, (long)Math.Ceiling(fraction * steadyFrames));
        long seen = 0;
        for (var i = 0; i < steady.Length; i++)
        {
            seen += steady[i];
            if (seen >= rank)
            {
                return (i + 0.5) * BucketMs;
            }
        }

        return (Buckets - 0.5) * BucketMs;
    }

    /// <summary>Managed bytes the main thread allocated within a steady frame, on average, or null when no frame was steady.</summary>
    public double? AllocatedPerSteadyFrame()
    {
        if (steadyFrames == 0)
        {
            return null;
        }

        return steadyAllocated / (double)steadyFrames;
    }

    /// <summary>Writes the figures as JSON; times in milliseconds.</summary>
    public void Write(string path)
    {
        var allocated = AllocatedPerSteadyFrame();
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null)
        {
            Directory.CreateDirectory(dir);
        }

        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        WriteNumberOrNull(json, "first_main_frame_ms", FirstMainFrameMs);
        json.WriteNumber("frames", frames);
        json.WriteNumber("steady_frames", steadyFrames);
        WriteNumberOrNull(json, "frame_median_ms", Percentile(0.5));
        WriteNumberOrNull(json, "frame_p95_ms", Percentile(0.95));
        WriteNumberOrNull(json, "frame_p99_ms", Percentile(0.99));
        WriteNumberOrNull(json, "allocated_bytes_per_steady_frame", allocated);
        json.WriteNumber("gc_count", GC.CollectionCount(0));
        json.WriteNumber("gc_count_after_first_frame", GC.CollectionCount(0) - gcAtFirstFrame);
        json.WriteNumber("gc_gen2_count", GC.CollectionCount(2));
        WriteNumberOrNull(json, "peak_rss_kb", PeakResidentKilobytes());
        json.WriteEndObject();
    }

    private static void WriteNumberOrNull(Utf8JsonWriter json, string name, double? value)
    {
        if (value is double v && double.IsFinite(v))
        {
            json.WriteNumber(name, Math.Round(v, 3));
        }
        else
        {
            json.WriteNull(name);
        }
    }

    /// <summary>The process's peak resident memory (VmHWM on Linux), in kilobytes.</summary>
    private static double PeakResidentKilobytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / 1024.0;
    }
}
