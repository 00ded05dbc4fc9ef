/*
 * Plays the roulette in the full game by scripted clicks and waits, and reads the outcome from
 * JSON dumps. The helpers at the end take stored money, visibility and text out of a dump, the
 * last two through `Find`. Timing matters: a spin lasts between 3.01 and 4.98 seconds, so the
 * waits decide whether a dump falls during or after it.
 */
using System.Globalization;
using System.Text.Json;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Roulette;

namespace Wraithwatch.Game.Tests.Roulette;

/// <summary>The roulette through automation scripts, frames of 1/30 s, read back through state dumps.</summary>
public sealed class RouletteScriptTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wraithwatch-roulette-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_new_players_first_spin_pays_sector_8s_prize_and_shows_the_win()
    {
        var game = new GameFixture(seed: 7, dt: 1f / 30f);
        game.Start();

        // The first dump comes one second into the spin, when the price is gone but nothing is
        // won; the second comes after about six, when the wheel has stopped.
        var dumps = game.RunDumping(folder, "click OpenRuletka", "click buyProkrutka", "wait 1", "dump {0}", "wait 5", "dump {1}");

        // A new player's first draw is forced to this sector, so the result does not hang on the
        // seed.
        var prize = (int)WheelSectors.Prizes[WheelSectors.FirstSpinSector];
        Assert.Equal(PrefKeys.DefaultMoney - WheelSectors.SpinPrice, Money(dumps[0]));
        Assert.False(Active(dumps[0], "Canvas/GlobalMessage/Message8"));
        Assert.Equal(PrefKeys.DefaultMoney - WheelSectors.SpinPrice + prize, Money(dumps[1]));
        Assert.Equal(1, dumps[1].GetProperty("prefs").GetProperty(PrefKeys.FirstWin).GetInt32());
        Assert.True(Active(dumps[1], "Canvas/GlobalMessage/Message8"));
        Assert.Equal(prize.ToString(CultureInfo.InvariantCulture), Text(dumps[1], "Canvas/GlobalMessage/Message8/Amount/money"));
        // The wheel must also come to rest at the winning sector's angle, to within 0.1 degrees.
        Angles.Near(WheelSectors.Angles[WheelSectors.FirstSpinSector], Find(dumps[1], "Canvas/Ruletka/Wheel/canterKoleso").GetProperty("euler")[2].GetSingle(), 0.1f);
    }

    [Fact]
    public void With_too_few_skulls_the_spin_shows_message_0_and_the_wheel_stays()
    {
        var game = new GameFixture(seed: 7, dt: 1f / 30f);
        game.Prefs.SetInt(PrefKeys.Money, 5);
        game.Start();

        // Two seconds is shorter than any spin, so a wheel that had started would be caught still
        // turning.
        var dumps = game.RunDumping(folder, "click OpenRuletka", "click buyProkrutka", "wait 2", "dump {0}");

        Assert.Equal(5, Money(dumps[0]));
        Assert.True(Active(dumps[0], "Canvas/GlobalMessage/Message0"));
        Assert.False(Active(dumps[0], "Canvas/GlobalMessage/Message8"));
        Assert.Equal(0f, Find(dumps[0], "Canvas/Ruletka/Wheel/canterKoleso").GetProperty("euler")[2].GetSingle());
    }

    private static int Money(JsonElement dump) => dump.GetProperty("prefs").GetProperty(PrefKeys.Money).GetInt32();

    private static bool Active(JsonElement dump, string path) => Find(dump, path).GetProperty("active").GetBoolean();

    private static string? Text(JsonElement dump, string path) => Find(dump, path).GetProperty("text").GetString();

    /// <summary>
    /// Needs the full path, and `Single` throws if no object or more than one has it.
    /// </summary>
    private static JsonElement Find(JsonElement dump, string path) =>
        dump.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path);
}
