// Timing helper for the bench's reference programs (a copy of the perf anchors' probe, with
// steady-frame figures: frames from two seconds after the first one, as the game's --frame-stats). All times are from Stopwatch
// (CLOCK_MONOTONIC ns on Linux). T0 is taken on Main's first line.
// If the env var PROBE_T0_NS is set (CLOCK_MONOTONIC ns taken just before
// exec by launch.py), exec->Main and exec->first-frame are printed too.
using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text;

public static class Probe
{
    public static long T0;
    static long execT0 = -1;
    static long lastT;
    static double[] ft = Array.Empty<double>();
    static int nft;
    static long loopStartT;
    static TimeSpan loopStartCpu;
    static readonly StringBuilder sb = new();
    public static string Name = "probe";

    public static void Start(string name)
    {
        T0 = Stopwatch.GetTimestamp();
        Name = name;
        if (long.TryParse(Environment.GetEnvironmentVariable("PROBE_T0_NS"), out var v)) execT0 = v;
    }

    public static double Ms(long a, long b) => (b - a) * 1000.0 / Stopwatch.Frequency;
    public static double MsSinceMain() => Ms(T0, Stopwatch.GetTimestamp());
    public static double MsSinceFirstFrame() => Ms(loopStartT, Stopwatch.GetTimestamp());

    public static void Put(string key, string value) => sb.Append(' ').Append(key).Append('=').Append(value);
    public static void Put(string key, double value) => Put(key, value.ToString("F2", System.Globalization.CultureInfo.InvariantCulture));

    /// Records "<label>_ms" = ms since Main's first line.
    public static void Mark(string label) => Put(label + "_ms", MsSinceMain());

    public static void FirstFrameDone(int framesToMeasure)
    {
        long now = Stopwatch.GetTimestamp();
        Put("first_frame_ms", Ms(T0, now));
        if (execT0 > 0)
        {
            // Stopwatch ticks are ns on Linux, same clock as python time.monotonic_ns()
            Put("exec_to_first_frame_ms", (now - execT0) / 1e6);
        }
        ft = new double[framesToMeasure];
        nft = 0;
        lastT = now;
        loopStartT = now;
        loopStartCpu = Process.GetCurrentProcess().TotalProcessorTime;
    }

    public static void FrameDone()
    {
        long now = Stopwatch.GetTimestamp();
        if (nft < ft.Length) ft[nft++] = Ms(lastT, now);
        lastT = now;
    }

    public static void LoopDone()
    {
        long now = Stopwatch.GetTimestamp();
        double wall = Ms(loopStartT, now);
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - loopStartCpu).TotalMilliseconds;
        var a = ft.Take(nft).ToArray();
        var s = a.OrderBy(x => x).ToArray();
        double Pct(double p) => s.Length == 0 ? double.NaN : s[Math.Min(s.Length - 1, (int)Math.Ceiling(p * s.Length) - 1)];
        Put("frames", nft.ToString());
        Put("frame_mean_ms", a.Length == 0 ? double.NaN : a.Average());
        Put("frame_median_ms", Pct(0.5));
        Put("frame_p99_ms", Pct(0.99));
        Put("frame_min_ms", s.Length == 0 ? double.NaN : s[0]);
        Put("frame_max_ms", s.Length == 0 ? double.NaN : s[^1]);
        // steady: frames that end two seconds or more after the first frame, as the game counts them
        var steadyList = new System.Collections.Generic.List<double>();
        double at = 0;
        foreach (var x in a) { at += x; if (at >= 2000) steadyList.Add(x); }
        var st = steadyList.OrderBy(x => x).ToArray();
        double SPct(double p) => st.Length == 0 ? double.NaN : st[Math.Min(st.Length - 1, (int)Math.Ceiling(p * st.Length) - 1)];
        Put("steady_frames", st.Length.ToString());
        Put("steady_median_ms", SPct(0.5));
        Put("steady_p95_ms", SPct(0.95));
        Put("steady_p99_ms", SPct(0.99));
        // second half only: after tiered JIT has settled
        var late = a.Skip(a.Length / 2).OrderBy(x => x).ToArray();
        Put("late_median_ms", late.Length == 0 ? double.NaN : late[late.Length / 2]);
        Put("loop_wall_ms", wall);
        Put("loop_cpu_ms", cpu);
        Put("loop_cpu_per_wall", cpu / wall);
        if (Environment.GetEnvironmentVariable("PROBE_DUMP_FRAMES") is string path && path.Length > 0)
            File.WriteAllLines(path, a.Select(x => x.ToString("F4")));
    }

    static string Status(string key)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith(key + ":")) return line.Substring(key.Length + 1).Trim().Replace(" ", "");
        return "?";
    }

    public static void Report()
    {
        if (execT0 > 0) Put("exec_to_main_ms", (T0 - execT0) / 1e6);
        Put("vmhwm", Status("VmHWM"));
        Put("threads", Status("Threads"));
        Mark("main_to_exit");
        Console.Out.WriteLine($"PROBE {Name}{sb}");
        Console.Out.Flush();
    }
}
