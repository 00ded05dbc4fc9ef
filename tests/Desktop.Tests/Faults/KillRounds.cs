using System.Diagnostics;

namespace Wraithwatch.Desktop.Tests.Faults;

/// <summary>
/// The rounds of a kill test: a few workers, each on a data folder of its own, play and kill a
/// child round after round, until enough kills are made, the time bound has passed (a slow
/// machine shortens the run instead of stalling CI) or a round has failed.
/// </summary>
internal static class KillRounds
{
    /// <summary>One round on <paramref name="folder"/>: the failure, or null, and how many things it checked.</summary>
    public delegate (string? Failure, int Checked) Round(string folder, int seed, Random random, int number);

    /// <summary>What the rounds did: kills, things checked, time taken, whether the bound stopped them, failures.</summary>
    public sealed record Outcome(int Kills, int Checked, TimeSpan Took, bool Bounded, IReadOnlyList<string> Failures);

    /// <param name="worker">Makes a worker's round, with whatever it carries from one round to the next.</param>
    public static Outcome Run(string name, int workers, int kills, TimeSpan bound, int seed, Func<Round> worker)
    {
        var clock = Stopwatch.StartNew();
        var made = 0;
        var counted = 0;
        var failures = new List<string>();
        Parallel.For(0, workers, w =>
        {
            var folder = Directory.CreateTempSubdirectory($"wraithwatch-{name}-").FullName;
            try
            {
                var random = new Random(seed + w);
                var round = worker();
                for (var n = 0; Volatile.Read(ref made) < kills && clock.Elapsed < bound && Volatile.Read(ref failures).Count == 0; n++)
                {
                    var (failure, count) = round(folder, (w * 1000) + n, random, n);
                    lock (failures)
                    {
                        if (failure != null)
                        {
                            failures.Add($"worker {w}, round {n}: {failure}");
                        }

                        made++;
                        counted += count;
                    }
                }
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        });

        return new Outcome(made, counted, clock.Elapsed, made < kills && clock.Elapsed >= bound, failures);
    }
}
