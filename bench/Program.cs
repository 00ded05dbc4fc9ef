using System.Diagnostics;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game;

namespace Wraithwatch.Bench;

/// <summary>
/// Whole-frame and preference-store measurements: the engine loop's time and managed allocation
/// per steady frame of the main scene, and the cost of one committed preference write.
/// Run with <c>dotnet run -c Release --project bench</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        FrameLoop(frames: args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 20_000);
        PreferenceWrites(writes: 2_000);
        return 0;
    }

    private static void FrameLoop(int frames)
    {
        var services = HeadlessServices.InMemory(FileResources.DefaultRoot);
        var host = new HeadlessHost(services, WraithwatchGame.Install, 1f / 60f).Boot();

        // Warm up: the main scene loads, every component starts, caches fill.
        host.Frames(600);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Frames(frames);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(FormattableString.Invariant(
            $"engine frame: {clock.Elapsed.TotalMilliseconds * 1000 / frames:F1} µs, {allocated / (double)frames:F1} bytes allocated per frame over {frames} frames"));
    }

    private static void PreferenceWrites(int writes)
    {
        var dir = Directory.CreateTempSubdirectory("ww-bench-");
        try
        {
            using var store = new SqlitePreferenceStore(dir.FullName, new MemoryDebugLog());
            store.SetInt("warm", 0);
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < writes; i++)
            {
                store.SetInt("Money", i);
            }

            clock.Stop();
            Console.WriteLine(FormattableString.Invariant($"preference write: {clock.Elapsed.TotalMilliseconds / writes:F3} ms each (WAL, synchronous FULL)"));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
