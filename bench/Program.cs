/*
 * Runs the in-process benchmarks one after another, or hands over to the comparison when the first
 * argument is compare. Each frame benchmark builds its world or host first, then passes a step
 * callback to Measure, which warms up, times and prints. RitualBench uses the same Measure for its
 * frame figures. The preference benchmark has its own loop, as it times writes to a store in a
 * temporary folder.
 */
using System.Diagnostics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Physics;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game;

namespace Wraithwatch.Bench;

/// <summary>
/// Whole-frame and preference-store measurements: the engine loop's time and managed allocation
/// per steady frame of the main scene, and the cost of one committed preference write.
/// Run with <c>dotnet run -c Release --project bench</c>; <c>-- compare</c> runs the whole-process
/// comparison with the reference programs instead (see <see cref="Compare.Comparison"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "compare")
        {
            return Compare.Comparison.Run(args[1..]);
        }

        // The first argument, if given, is the measured frame count; text that is not a whole
        // number makes int.Parse throw.
        var frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 20_000;
        EngineLoop(frames);
        FrameLoop(frames);
        PreferenceWrites(writes: 2_000);
        RitualBench.Run(frames);
        return 0;
    }

    /// <summary>The engine alone: 300 updating objects, UI widgets and a turning trigger over a collider.</summary>
    private static void EngineLoop(int frames)
    {
        var world = new World(HeadlessServices.InMemory(FileResources.DefaultRoot));
        world.Scenes.Register(0, "Bench", scene =>
        {
            var canvas = Canvas.Create(scene, "Canvas", CanvasLayer.Overlay).GameObject;
            for (var i = 0; i < 300; i++)
            {
                var go = new GameObject($"Spinner{i}", canvas, ui: true);
                go.AddComponent(new Image());
                go.AddComponent<Spinner>();
            }

            var beam = new GameObject("Beam", canvas, ui: true);
            beam.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new System.Numerics.Vector2(8, 400) });
            beam.AddComponent<Spinner>();
            new GameObject("Blip", canvas, ui: true).AddComponent(new CircleCollider2D { Radius = 12 });
        });
        world.Scenes.LoadNow(0);
        Measure("engine frame", frames, () => world.Step(1f / 60f));
    }

    /// <summary>
    /// Prints averages over the measured calls: 500 ms over 20,000 frames gives 25.0 µs. The
    /// callback should advance one frame per call, and frames must be above zero because both
    /// figures are divided by it.
    /// </summary>
    internal static void Measure(string what, int frames, Action frame)
    {
        // These 600 calls are not measured, so JIT compilation and first-use allocations weigh
        // less on the result.
        for (var i = 0; i < 600; i++)
        {
            frame();
        }

        // Counts this thread's allocations only; work the callback hands to other threads does not
        // show up.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }

        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(FormattableString.Invariant(
            $"{what}: {clock.Elapsed.TotalMilliseconds * 1000 / frames:F1} µs, {allocated / (double)frames:F1} bytes allocated per frame over {frames} frames"));
    }

    private static void FrameLoop(int frames)
    {
        var services = HeadlessServices.InMemory(FileResources.DefaultRoot);
        var host = new HeadlessHost(services, WraithwatchGame.Install, 1f / 60f).Boot();

        Measure("main scene frame", frames, host.StepFrame);
    }

    private static void PreferenceWrites(int writes)
    {
        var dir = Directory.CreateTempSubdirectory("ww-bench-");
        try
        {
            // Declared inside the try, so the store is disposed before the finally block deletes
            // its folder.
            using var store = new SqlitePreferenceStore(dir.FullName, new MemoryDebugLog());
            // One write before the clock starts keeps the first write's extra cost out of the
            // average.
            store.SetInt("warm", 0);
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < writes; i++)
            {
                // The value changes on each pass, so no write repeats the one before it.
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
