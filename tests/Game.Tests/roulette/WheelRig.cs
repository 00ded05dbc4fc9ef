using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Roulette;

namespace Wraithwatch.Game.Tests.Roulette;

/// <summary>
/// The whole game with the roulette within reach: frames of 1/30 s, the draws and the wall clock
/// of the test's choosing, and the store prepared before the game starts.
/// </summary>
internal sealed class WheelRig
{
    public WheelRig(ScriptedDraws? draws = null, CalendarClock? clock = null, int language = 0, Action<MemoryPreferenceStore>? stored = null)
    {
        Game = new GameFixture(dt: FrameTime, replace: s => s with { Random = draws ?? s.Random, Clock = clock ?? s.Clock });
        Game.Prefs.SetInt(PrefKeys.Language, language);
        stored?.Invoke(Game.Prefs);
        Game.Start();
    }

    public const float FrameTime = 1f / 30f;

    public GameFixture Game { get; }

    public Koleso Wheel => Game.Object("Ruletka").GetComponent<Koleso>()!;

    public Player Wallet => Game.Player;

    /// <summary>What the spin button shows under its caption.</summary>
    public string Label => Wheel.costtext.Value;

    /// <summary>The wheel's turn on screen, degrees in [0, 360).</summary>
    public float Turn => Wheel.canterKoleso.Transform.LocalEulerAngles.Z;

    public WheelRig Open()
    {
        Game.Tap("OpenRuletka");
        return this;
    }

    public void Close() => Game.Tap("CloseRuletka");

    public void Spin() => Game.Tap("buyProkrutka");

    /// <summary>Takes the prize: the text button of the win message.</summary>
    public void TakePrize()
    {
        var take = Game.Object("Message8").Children.First(c => c.Name.StartsWith("CloseGlobalMessage", StringComparison.Ordinal) && c.Children.Any(x => x.Name == "Caption"));
        Game.Tap(take.Path);
        Assert.Empty(Game.ShownMessages());
    }

    /// <summary>Runs frames until the wheel stops (a spin lasts under 5 s).</summary>
    public void RunOut()
    {
        for (var i = 0; i < 600 && Wheel.start; i++)
        {
            Game.Host.StepFrame();
        }

        Assert.False(Wheel.start, "the wheel is still turning after 20 s");
    }

    /// <summary>What a launch finds that an earlier one stored: the earlier store's keys, copied in.</summary>
    public static Action<MemoryPreferenceStore> LaunchAfter(MemoryPreferenceStore earlier) => into =>
    {
        foreach (var (key, value) in earlier.Snapshot())
        {
            if (value is int i)
            {
                into.SetInt(key, i);
            }
            else
            {
                into.SetFloat(key, (float)value);
            }
        }
    };

    /// <summary>Marks the first spin as played, so that every spin is drawn by weight.</summary>
    public static void FirstSpinPlayed(MemoryPreferenceStore prefs) => prefs.SetInt(PrefKeys.FirstWin, 1);
}
