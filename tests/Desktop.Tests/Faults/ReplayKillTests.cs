using System.Globalization;
using System.Text;
using Wraithwatch.Engine.Doubles;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.GamePlayer;

namespace Wraithwatch.Desktop.Tests.Faults;

/// <summary>
/// The game buying rituals and categories, spinning the wheel, saving and restoring its progress
/// and being paid by apparitions in a child process, from a first launch on, killed with SIGKILL
/// at random moments. After every kill the store is checked across its keys: each category's
/// count is the number of its open rituals, and the whole store is one of the states that a
/// replay of the same seed from the same start passes through between its frames and actions,
/// so that the balance agrees with what was bought, spun and paid. A player action split over
/// several commits leaves, at some kill, a state between them that no replay ever shows.
/// </summary>
[Collection(BusyCollection.Name)]
public sealed class ReplayKillTests
{
    private const int Kills = 100;
    private const int Workers = 4;

    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(75);

    private static readonly string[] Categories = ["Light", "Normal", "Hard"];

    [Theory]
    // The actions that write several keys, played one after another.
    [InlineData("actions")]
    // Random taps on every control, which reach every screen's writes.
    [InlineData("taps")]
    public void EveryKillLeavesAStateThatAReplayOfTheSameSeedPassesThrough(string mode)
    {
        var outcome = KillRounds.Run("replay", Workers, Kills, Bound, 2200, () =>
            (folder, seed, random, round) =>
            {
                // Every sixth round is a first launch again: the folder emptied, the kill during start-up.
                var firstLaunch = round % 6 == 0;
                if (firstLaunch)
                {
                    Directory.Delete(folder, recursive: true);
                    Directory.CreateDirectory(folder);
                }

                return KillAndReplay(folder, seed, random, mode, early: firstLaunch || random.Next(8) == 0);
            });

        Console.WriteLine(FormattableString.Invariant(
            $"fault tests: replay kill test ({mode}): {outcome.Kills} SIGKILLs, first launches among them, in {outcome.Took.TotalSeconds:F1} s, {outcome.Checked} actions replayed{(outcome.Bounded ? $", stopped at the {Bound.TotalSeconds:F0} s bound" : "")}"));
        Assert.True(outcome.Failures.Count == 0, string.Join("\n", outcome.Failures));
    }

    private static (string? Failure, int Steps) KillAndReplay(string folder, int seed, Random random, string mode, bool early)
    {
        var before = Stored(folder, out var problem);
        if (problem != null)
        {
            return ("before the round: " + problem, 0);
        }

        var snapshots = Path.Combine(folder, "snapshots");
        var replaySnapshots = Directory.CreateTempSubdirectory("wraithwatch-replay-snapshots-").FullName;
        try
        {
            CopyWithTimes(snapshots, replaySnapshots);
            string[] lines;
            using (var child = new PlayingChild(folder, seed, mode))
            {
                if (early)
                {
                    Thread.Sleep(random.Next(900));
                }
                else if (!child.WaitUntilPlaying(TimeSpan.FromSeconds(30)))
                {
                    return ("the game never started playing: " + child.Kill().Errors, 0);
                }
                else if (random.Next(2) == 0)
                {
                    // In the middle of an action: right after it says it is about to change the
                    // balance (a purchase, a spin, an apparition) or a ritual (a purchase, a restore).
                    Thread.Sleep(random.Next(100));
                    child.WaitForWriteOf(random.Next(2) == 0 ? "Money" : "Light" + random.Next(12).ToString(CultureInfo.InvariantCulture), TimeSpan.FromSeconds(2));
                }
                else
                {
                    Thread.Sleep(random.Next(400));
                }

                (lines, var exitedByItself, var errors) = child.Kill();
                if (exitedByItself)
                {
                    return ("the game stopped by itself: " + errors, 0);
                }
            }

            var after = Stored(folder, out problem);
            if (problem != null)
            {
                return (problem, 0);
            }

            if (CountsDisagree(after) is string counts)
            {
                return (counts, 0);
            }

            var steps = lines.Count(l => l.StartsWith("step ", StringComparison.Ordinal));
            return (Replay(before, replaySnapshots, seed, mode, steps + 2, Shown(after)), steps);
        }
        finally
        {
            Directory.Delete(replaySnapshots, recursive: true);
        }
    }

    /// <summary>Null when the replay passes through <paramref name="wanted"/> within <paramref name="steps"/> actions.</summary>
    private static string? Replay(IReadOnlyList<KeyValuePair<string, object>> start, string snapshots, int seed, string mode, int steps, string wanted)
    {
        var prefs = new MemoryPreferenceStore();
        foreach (var (key, value) in start)
        {
            if (value is int i)
            {
                prefs.SetInt(key, i);
            }
            else
            {
                prefs.SetFloat(key, (float)value);
            }
        }

        var seen = new HashSet<string>(StringComparer.Ordinal) { Shown(start) };
        var game = new PlayedGame(PlayedGame.Services(prefs, snapshots, seed, new MemoryDebugLog()), () => seen.Add(Shown(prefs.Snapshot())));
        Action step = mode == "actions" ? new ActionPlayer(game, seed).Step : new RandomPlayer(game, seed).Step;
        for (var i = 0; i < steps && !seen.Contains(wanted); i++)
        {
            step();
        }

        return seen.Contains(wanted) ? null : $"after the kill the store holds a state that the replay of seed {seed} never passes through in {steps} actions ({seen.Count} states seen); the nearest differs at {Nearest(seen, wanted)}; the store: {wanted}";
    }

    /// <summary>Where the seen state nearest to <paramref name="wanted"/> differs from it: key=stored/seen.</summary>
    private static string Nearest(HashSet<string> seen, string wanted)
    {
        static Dictionary<string, string> Parse(string state) => state.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1], StringComparer.Ordinal);
        var target = Parse(wanted);
        var best = seen.Select(Parse)
            .Select(s => s.Keys.Union(target.Keys).Where(k => s.GetValueOrDefault(k) != target.GetValueOrDefault(k)).Select(k => $"{k}={target.GetValueOrDefault(k) ?? "-"}/{s.GetValueOrDefault(k) ?? "-"}").ToList())
            .MinBy(d => d.Count)!;
        return string.Join(" ", best);
    }

    /// <summary>Each category's count of open rituals, as the grid stores it, is the number of its rituals stored open.</summary>
    private static string? CountsDisagree(IReadOnlyList<KeyValuePair<string, object>> stored)
    {
        var values = stored.ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);
        foreach (var category in Categories)
        {
            if (!values.TryGetValue(category, out var count))
            {
                continue;
            }

            var open = values.Count(p => p.Key.Length > category.Length && p.Key.StartsWith(category, StringComparison.Ordinal)
                && char.IsAsciiDigit(p.Key[category.Length]) && p.Value is 1);
            if (count is not int n || n != open)
            {
                return $"\"{category}\" counts {count} open rituals, and {open} of its rituals are stored open";
            }
        }

        return null;
    }

    private static IReadOnlyList<KeyValuePair<string, object>> Stored(string folder, out string? problem)
    {
        problem = null;
        if (!File.Exists(Path.Combine(folder, SqlitePreferenceStore.FileName)))
        {
            return [];
        }

        var log = new MemoryDebugLog();
        try
        {
            using var store = new SqlitePreferenceStore(folder, log);
            var snapshot = store.Snapshot();
            if (log.Lines.Count > 0)
            {
                problem = "the store was not readable as it was: " + string.Join(" / ", log.Lines);
            }

            return snapshot;
        }
        catch (Exception e)
        {
            problem = "the store did not open after the kill: " + e.Message;
            return [];
        }
    }

    private static string Shown(IReadOnlyList<KeyValuePair<string, object>> state)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in state)
        {
            text.Append(key).Append('=').Append(value switch
            {
                int i => "i" + i.ToString(CultureInfo.InvariantCulture),
                float f => "f" + BitConverter.SingleToInt32Bits(f).ToString(CultureInfo.InvariantCulture),
                _ => "?",
            }).Append(' ');
        }

        return text.ToString();
    }

    /// <summary>The snapshots as the round found them, with their times, so that the replay restores the same newest one.</summary>
    private static void CopyWithTimes(string from, string into)
    {
        if (!Directory.Exists(from))
        {
            return;
        }

        foreach (var file in Directory.GetFiles(from))
        {
            var copy = Path.Combine(into, Path.GetFileName(file));
            File.Copy(file, copy);
            File.SetLastWriteTimeUtc(copy, File.GetLastWriteTimeUtc(file));
        }
    }
}
