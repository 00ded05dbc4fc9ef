/*
 * Plays the game in this process with an in-memory set of services, except for the preferences,
 * which go to a real file. RandomPlayer does the tapping; after each step Broken compares the
 * store with the wallet, the texts and the volume slider, and the first mismatch fails the test.
 * When enough taps are made, the store is closed and opened again to show that the file holds what
 * memory held. Failure messages give the seed, the number of taps and the last action, which is
 * what is needed to replay a run.
 */
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Shell;
using Wraithwatch.GamePlayer;

namespace Wraithwatch.Desktop.Tests.Faults;

/// <summary>
/// The whole game, headless on a real preference file, tapped at random over every control that
/// is active at the moment, from a first launch on: after every tap the balance is not negative,
/// the game is either running or held still, what the store holds is what the game holds, and
/// nothing has thrown.
/// </summary>
[Collection(BusyCollection.Name)]
public sealed class RandomTapTests
{
    /// <summary>
    /// Compared with the player's own count of taps, not with the turns of the loop.
    /// </summary>
    private const int TapsPerSeed = 3000;

    [Theory]
    [InlineData(7)]
    [InlineData(2024)]
    public void RandomTapsKeepEveryInvariant(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("wraithwatch-taps-").FullName;
        try
        {
            Play(folder, seed);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Play(string folder, int seed)
    {
        var log = new MemoryDebugLog();
        // Declared outside the using block because it is compared after the store is closed.
        IReadOnlyList<KeyValuePair<string, object>> inMemory;
        var player = default(RandomPlayer);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        using (var store = new SqlitePreferenceStore(folder, log))
        {
            var services = HeadlessServices.InMemory(FileResources.DefaultRoot, seed, log) with { Prefs = store };
            var host = new HeadlessHost(services, WraithwatchGame.Install, 0.25f);
            // Set so that an error in game code comes out of Step and fails the test, instead of
            // being left in the log.
            host.World.RethrowErrors = true;
            host.Boot();
            host.Frames(3);
            player = new RandomPlayer(host, seed);
            while (player.Taps < TapsPerSeed)
            {
                // Gathered before the step, since a tap can open or close panels and so change
                // which controls are active. Paths go into a set, so a control seen in many turns
                // counts once.
                foreach (var control in RandomPlayer.ActiveControls(host.World))
                {
                    seen.Add(control.GameObject.Path);
                }

                try
                {
                    player.Step();
                }
                catch (Exception e)
                {
                    Assert.Fail($"seed {seed}, after {player.Taps} taps, {player.LastAction}: {e}");
                }

                // Checked after every step, not once at the end, so the message names the action
                // that broke the rule.
                if (Broken(host, store) is string broken)
                {
                    Assert.Fail($"seed {seed}, after {player.Taps} taps, {player.LastAction}: {broken}");
                }
            }

            inMemory = store.Snapshot();
        }

        // What the game held is what a restart finds.
        using (var reopened = new SqlitePreferenceStore(folder, new MemoryDebugLog()))
        {
            // Compares the entries in order, so both snapshots must list the same keys and values
            // in the same sequence.
            Assert.Equal(inMemory, reopened.Snapshot());
        }

        Console.WriteLine($"fault tests: random taps, seed {seed}: {player.Taps} taps on {player.ControlsTapped} of the {seen.Count} controls that were active, every invariant held");
    }

    /// <summary>Why the game is not in a state a player may ever see, or null.</summary>
    private static string? Broken(HeadlessHost host, SqlitePreferenceStore store)
    {
        // Everything is looked up afresh on each call, so no reference is kept from before a tap.
        var world = host.World;
        var wallet = world.MainCamera!.GameObject.GetComponent<Player>()!;
        var hub = world.Find("Hub")!;
        var options = hub.GetComponent<Options>()!;
        var texts = hub.GetComponent<ALLTEXT>()!;
        var scale = world.Time.TimeScale;
        if (wallet.money < 0)
        {
            return $"the balance is {wallet.money}";
        }

        // Exactly 0 (held still) or 1 (running); a value between them, such as 0.5, is reported.
        if (scale is not (0f or 1f))
        {
            return $"the time scale is {scale}";
        }

        if (store.GetInt(PrefKeys.Money) != wallet.money)
        {
            return $"the store holds a balance of {store.GetInt(PrefKeys.Money)}, the wallet {wallet.money}";
        }

        // Compared only once the key exists: on a first launch the store may not hold a count of
        // free spins yet.
        if (store.HasKey(PrefKeys.FreeSpins) && store.GetInt(PrefKeys.FreeSpins) != wallet.CountFreeSpin)
        {
            return $"the store holds {store.GetInt(PrefKeys.FreeSpins)} free spins, the wallet {wallet.CountFreeSpin}";
        }

        if (store.GetInt(PrefKeys.Language) != texts.getIDLANGUAGE())
        {
            return $"the store holds language {store.GetInt(PrefKeys.Language)}, the texts show {texts.getIDLANGUAGE()}";
        }

        // An exact comparison of floats, with no tolerance: the slider's value has to come back
        // from the store unchanged.
        if (store.GetFloat(PrefKeys.Volume) != options.Volume.Value)
        {
            return $"the store holds a volume of {store.GetFloat(PrefKeys.Volume)}, the slider {options.Volume.Value}";
        }

        // Comes last, when the values already agree: they could match in memory while a write is
        // still waiting for the disk.
        return store.HasUnsavedChanges ? "the store has unsaved changes on a disk with room" : null;
    }
}
