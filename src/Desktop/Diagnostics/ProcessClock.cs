using System.Diagnostics;
using System.Globalization;

namespace Wraithwatch.Desktop.Diagnostics;

/// <summary>
/// When the process started, on the <see cref="Stopwatch"/> clock. The operating system keeps the
/// start to its scheduler tick (10 ms on Linux); a launcher that wants a finer figure (the bench)
/// hands over the instant it called exec, as <see cref="Stopwatch"/> ticks of the same monotonic
/// clock, in <see cref="LaunchVariable"/>.
/// </summary>
public static class ProcessClock
{
    /// <summary>The environment variable a launcher may set to the exec instant, in monotonic clock ticks.</summary>
    public const string LaunchVariable = "WRAITHWATCH_LAUNCH_TICKS";

    private static readonly long Started = FindStart();

    /// <summary>The process start as a <see cref="Stopwatch.GetTimestamp"/> value.</summary>
    public static long StartTimestamp => Started;

    /// <summary>Milliseconds from the process start to <paramref name="timestamp"/>.</summary>
    public static double MillisecondsSinceStart(long timestamp) => Stopwatch.GetElapsedTime(Started, timestamp).TotalMilliseconds;

    private static long FindStart()
    {
        var now = Stopwatch.GetTimestamp();
        if (long.TryParse(Environment.GetEnvironmentVariable(LaunchVariable), NumberStyles.None, CultureInfo.InvariantCulture, out var launched)
            && launched > 0 && launched <= now)
        {
            return launched;
        }

        using var self = Process.GetCurrentProcess();
        var age = DateTime.Now - self.StartTime;
        return now - (long)(age.TotalSeconds * Stopwatch.Frequency);
    }
}
