using System.Globalization;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Desktop.Tests.Faults;

/// <summary>
/// The game playing and writing in a child process, killed with SIGKILL at random moments, over
/// and over on the same data folders: after every kill the store opens as it is, nothing set
/// aside, and holds every value the store had acknowledged, or that and the whole commit under way
/// (one set, or all the sets of a unit of work), never a part of one.
/// </summary>
[Collection(BusyCollection.Name)]
public sealed class KillTests
{
    /// <summary>
    /// Checked before a round starts, so rounds already under way in other workers can carry the
    /// total a little past it.
    /// </summary>
    private const int Kills = 120;
    private const int Workers = 4;

    /// <summary>A bound on the whole test, so that a slow machine shortens the run instead of stalling CI.</summary>
    private static readonly TimeSpan Bound = TimeSpan.FromMinutes(1);

    [Fact]
    public void EveryAcknowledgedValueSurvivesSigkillAtRandomMoments()
    {
        var duringStartUp = 0;
        var outcome = KillRounds.Run("kill", Workers, Kills, Bound, 1000, () =>
        {
            var expected = new Dictionary<string, string>(StringComparer.Ordinal);
            return (folder, seed, random, _) =>
            {
                var early = random.Next(8) == 0;
                if (early)
                {
                    Interlocked.Increment(ref duringStartUp);
                }

                return KillOnce(folder, seed, random, early, expected);
            };
        });

        Console.WriteLine(FormattableString.Invariant(
            $"fault tests: kill test: {outcome.Kills} SIGKILLs ({duringStartUp} during start-up) in {outcome.Took.TotalSeconds:F1} s, {outcome.Checked} acknowledged writes checked{(outcome.Bounded ? $", stopped at the {Bound.TotalSeconds:F0} s bound" : "")}"));
        Assert.True(outcome.Failures.Count == 0, string.Join("\n", outcome.Failures));
    }

    /// <param name="expected">What the store held after the previous round; updated to what it holds after this one.</param>
    private static (string? Failure, int Acknowledged) KillOnce(string folder, int seed, Random random, bool early, Dictionary<string, string> expected)
    {
        string[] lines;
        using (var child = new PlayingChild(folder, seed))
        {
            if (early)
            {
                Thread.Sleep(random.Next(400));
            }
            else if (!child.WaitUntilPlaying(TimeSpan.FromSeconds(30)))
            {
                var (_, _, errors) = child.Kill();
                return ("the game never started playing: " + errors, 0);
            }
            else
            {
                Thread.Sleep(random.Next(150));
            }

            (lines, var exitedByItself, var stderr) = child.Kill();
            if (exitedByItself)
            {
                return ("the game stopped by itself: " + stderr, 0);
            }
        }

        var acknowledged = new Dictionary<string, string>(expected, StringComparer.Ordinal);
        // The sets told since the last acknowledgement: one set, or a unit of work's sets, which
        // are acknowledged together once their one commit is done.
        var underWay = new Dictionary<string, string>(StringComparer.Ordinal);
        var count = 0;
        foreach (var line in lines)
        {
            var parts = line.Split(' ', 4);
            if (parts.Length != 4)
            {
                continue;
            }

            var value = parts[1] + " " + parts[2];
            if (parts[0] == "?")
            {
                underWay[parts[3]] = value;
            }
            else if (parts[0] == "=")
            {
                acknowledged[parts[3]] = value;
                underWay.Remove(parts[3]);
                count++;
            }
        }

        var log = new MemoryDebugLog();
        Dictionary<string, string> stored;
        try
        {
            using var store = new SqlitePreferenceStore(folder, log);
            stored = store.Snapshot().ToDictionary(p => p.Key, p => Shown(p.Value), StringComparer.Ordinal);
        }
        catch (Exception e)
        {
            return ("the store did not open after the kill: " + e.Message, count);
        }

        if (log.Lines.Count > 0 || Directory.GetFiles(folder, "prefs.db.damaged-*").Length > 0)
        {
            return ("the store was not readable as it was: " + string.Join(" / ", log.Lines), count);
        }

        // The store holds what was acknowledged, or that and the whole unit under way: never a part of it.
        var committed = new Dictionary<string, string>(acknowledged, StringComparer.Ordinal);
        foreach (var (key, value) in underWay)
        {
            committed[key] = value;
        }

        if (!SameState(stored, acknowledged) && !SameState(stored, committed))
        {
            var differs = stored.Keys.Union(acknowledged.Keys).Where(k => stored.GetValueOrDefault(k) != acknowledged.GetValueOrDefault(k)).Take(8);
            return ($"the store is neither what was acknowledged nor that with the {underWay.Count} sets under way; it differs at "
                + string.Join(", ", differs.Select(k => $"\"{k}\" ({stored.GetValueOrDefault(k) ?? "nothing"}, acknowledged {acknowledged.GetValueOrDefault(k) ?? "nothing"}, under way {underWay.GetValueOrDefault(k) ?? "nothing"})")), count);
        }

        expected.Clear();
        foreach (var (key, value) in stored)
        {
            expected[key] = value;
        }

        return (null, count);
    }

    private static bool SameState(Dictionary<string, string> a, Dictionary<string, string> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v == p.Value);

    /// <summary>A stored value as the child prints it: "i 250", or "f " and a float's bits.</summary>
    private static string Shown(object value) => value switch
    {
        int i => "i " + i.ToString(CultureInfo.InvariantCulture),
        float f => "f " + BitConverter.SingleToInt32Bits(f).ToString(CultureInfo.InvariantCulture),
        _ => "? " + value,
    };
}
