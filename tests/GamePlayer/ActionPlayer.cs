using System.Globalization;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.GamePlayer;

/// <summary>
/// Plays the actions that write several keys, one after another, as a player would reach them
/// through the real input path: buying a ritual or a category, spinning the wheel (sometimes
/// leaving it mid-spin), saving and restoring the progress, and an apparition's payment, which
/// keeps the skulls coming. Seeded: the same seed plays the same game.
/// </summary>
public sealed class ActionPlayer(PlayedGame game, int seed)
{
    private static readonly string[] Categories = ["Light", "Normal", "Hard"];

    private readonly Random random = new(seed);
    private readonly ScriptRunner script = new(game, TextWriter.Null);

    /// <summary>How many actions have been played.</summary>
    public int Actions { get; private set; }

    public void Step()
    {
        // A first launch asks for a language before anything else can be reached.
        if (!game.World.Services.Prefs.HasKey(PrefKeys.FirstLaunch))
        {
            Run("click? SelectEng");
        }

        switch (random.Next(7))
        {
            case 0:
            case 1:
                var category = Categories[random.Next(Categories.Length)];
                Run("click? OpenRituals", $"click? Open{category}Ritual", $"click? {category}{random.Next(21).ToString(CultureInfo.InvariantCulture)}", "click? Buy");
                break;
            case 2:
                var (message, buy) = random.Next(2) == 0 ? ("1", "buyOpenNormalCategory(1000)") : ("5", "buyOpenHardCategory(2000)");
                Run("click? OpenRituals", $"click? OpenMessage({message})", $"click? {buy}");
                break;
            case 3:
            case 4:
                Run("click? OpenRuletka", "click? buyProkrutka", $"wait {(random.Next(1, 24) / 4.0).ToString(CultureInfo.InvariantCulture)}");
                break;
            case 5:
                Run("click? OpenOptions", "click? SaveProgress", "click? RestoreProgress", "click? ConfirmRestoreProgress");
                break;
            default:
                // The next frame brings an apparition, which pays twice; one still shown goes first.
                var radar = game.World.MainCamera!.GameObject.GetComponent<Gcam>()!;
                if (radar.spawned)
                {
                    radar.timeDespawn = PlayedGame.FrameTime / 2;
                    game.Acted();
                    game.StepFrame();
                }

                radar.timespawn = PlayedGame.FrameTime / 2;
                game.Acted();
                game.StepFrame();
                break;
        }

        // Back to the bare radar: Esc closes the topmost screen until it asks whether to quit,
        // and once more answers that question "no".
        var options = game.World.Find("Hub")!.GetComponent<Options>()!;
        for (var i = 0; i < 8 && options.Quit?.IsAsking != true; i++)
        {
            Run("key Escape");
        }

        Run("key Escape");

        Actions++;
    }

    private void Run(params string[] lines) => script.Run(lines);
}
