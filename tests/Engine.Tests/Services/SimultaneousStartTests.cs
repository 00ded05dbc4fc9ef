using System.Diagnostics;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>
/// Two copies started at the same instant on one data folder, a few hundred times: exactly one
/// opens the store, and the other is told at once that the folder is in use.
/// </summary>
public sealed class SimultaneousStartTests
{
    private const int Pairs = 150;
    private const int Workers = 4;
    private const int AlreadyRunning = 3;

    [Fact]
    public void OfTwoCopiesStartedTogetherExactlyOneRuns()
    {
        var clock = Stopwatch.StartNew();
        var failures = new List<string>();
        var existing = 0;
        Parallel.For(0, Workers, worker =>
        {
            for (var pair = worker; pair < Pairs; pair += Workers)
            {
                using var folder = new TempFolder();
                // Every other pair finds a store already there; the rest race to make it.
                if (pair % 2 == 1)
                {
                    using (new Wraithwatch.Engine.Services.SqlitePreferenceStore(folder.Path, new Wraithwatch.Engine.Doubles.MemoryDebugLog()))
                    {
                    }

                    Interlocked.Increment(ref existing);
                }

                if (Race(folder.Path) is string failure)
                {
                    lock (failures)
                    {
                        failures.Add($"pair {pair}: {failure}");
                    }
                }
            }
        });

        Console.WriteLine(FormattableString.Invariant($"fault tests: simultaneous starts: {Pairs} pairs ({existing} on an existing store) in {clock.Elapsed.TotalSeconds:F1} s"));
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static string? Race(string folder)
    {
        using var a = HelperProcess.Start("Wraithwatch.PrefsWriter.dll", folder, "Counter");
        using var b = HelperProcess.Start("Wraithwatch.PrefsWriter.dll", folder, "Counter");
        var first = FirstLines(a, b);
        try
        {
            var copies = new[] { a, b };
            var running = first.Count(l => l == "open");
            // A copy that did not open the store has exited, or is about to: the running one is still writing.
            var told = copies.Where((_, i) => first[i] != "open").Count(p => p.WaitForExit(TimeSpan.FromSeconds(30)) && p.ExitCode == AlreadyRunning);
            return running == 1 && told == 1 ? null : $"{running} copies opened the store, {told} were told another one runs ({string.Join(", ", first.Select(l => l ?? "nothing"))})";
        }
        finally
        {
            foreach (var p in new[] { a, b })
            {
                if (!p.HasExited)
                {
                    p.Kill();
                    p.WaitForExit();
                }
            }
        }
    }

    /// <summary>The first line each copy prints: "open" once it holds the store, nothing when it exits without.</summary>
    private static string?[] FirstLines(params Process[] copies)
    {
        var reads = copies.Select(p => p.StandardOutput.ReadLineAsync()).ToArray();
        Assert.True(Task.WaitAll(reads, TimeSpan.FromSeconds(60)), "a copy neither opened the store nor exited within a minute");
        return reads.Select(r => r.Result).ToArray();
    }
}
