/*
 * Checks the wheel's weighted draw by calling FindWin directly, without turning the wheel. With no
 * first-win mark in the store, the first draw returns sector 8, so the tests of the weights start
 * from WheelRig.FirstSpinPlayed. A sector's weight is the sum of the rarity values divided by its
 * own, so a larger value means a rarer sector. The last two tests hold the WheelSectors table to
 * its limits and compare the logged result of the test spins with the payout computed from that
 * table.
 */
using System.Globalization;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Roulette;

namespace Wraithwatch.Game.Tests.Roulette;

/// <summary>The draw of the winning sector, the wheel's table, and the payout diagnostic.</summary>
public sealed class DrawTests
{
    [Fact]
    public void The_first_draw_of_a_players_life_is_sector_8_whatever_the_weights_then_the_weights_decide()
    {
        var rig = new WheelRig();
        rig.Wheel.AllAngleChanse = [.. Enumerable.Repeat(1f, 12)];
        // Sector 8 now weighs about 1 against 1,000,011 for each other sector, roughly one draw in
        // 11 million. The first 8 therefore comes from the first-win rule, and 1000 further draws
        // should hold none.
        rig.Wheel.AllAngleChanse[8] = 1e6f;

        Assert.Equal(8, rig.Wheel.FindWin());
        Assert.Equal(1, rig.Game.Prefs.GetInt(PrefKeys.FirstWin));

        var eights = Enumerable.Range(0, 1000).Count(_ => rig.Wheel.FindWin() == 8);
        Assert.Equal(0, eights);
    }

    [Fact]
    public void Rarity_values_1_2_4_are_drawn_four_two_and_one_time_in_seven()
    {
        var rig = new WheelRig(stored: WheelRig.FirstSpinPlayed);
        rig.Wheel.AllAngleChanse = [1f, 2f, 4f];
        const int draws = 70000;

        var counts = new int[3];
        for (var i = 0; i < draws; i++)
        {
            counts[rig.Wheel.FindWin()]++;
        }

        // About 3.5 standard deviations of a count this size.
        Assert.InRange(counts[0] / (double)draws, (4 / 7.0) - 0.0065, (4 / 7.0) + 0.0065);
        Assert.InRange(counts[1] / (double)draws, (2 / 7.0) - 0.006, (2 / 7.0) + 0.006);
        Assert.InRange(counts[2] / (double)draws, (1 / 7.0) - 0.0045, (1 / 7.0) + 0.0045);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(7f, 0)]
    [InlineData(7.001f, 1)]
    [InlineData(10.5f, 1)]
    [InlineData(10.501f, 2)]
    [InlineData(12.25f, 2)]
    [InlineData(12.5f, 1)]
    public void A_draw_belongs_to_the_first_sector_whose_running_total_reaches_it(float draw, int sector)
    {
        // Rarity 1, 2, 4: weights 7, 3.5 and 1.75, running totals 7, 10.5 and 12.25.
        var draws = new ScriptedDraws();
        var rig = new WheelRig(draws, stored: WheelRig.FirstSpinPlayed);
        rig.Wheel.AllAngleChanse = [1f, 2f, 4f];
        // The value is handed out only to a draw over exactly 0 to 12.25; any other range would
        // get a seeded number instead. A draw of 7 stays in sector 0 because an equal total counts
        // as reaching it, while 12.5 lies past the last total and gives sector 1.
        draws.Float(0f, 12.25f, draw);

        Assert.Equal(sector, rig.Wheel.FindWin());
    }

    [Fact]
    public void The_wheels_table_has_a_sector_8_a_positive_rarity_and_a_prize_for_every_sector()
    {
        // The first win needs index 8, hence at least 9 sectors.
        Assert.InRange(WheelSectors.Count, 9, 16);
        Assert.Equal(WheelSectors.Count, WheelSectors.Rarity.Count);
        Assert.Equal(WheelSectors.Count, WheelSectors.Prizes.Count);
        Assert.All(WheelSectors.Rarity, c => Assert.True(c > 0f));

        // Every stop pays something: a win message for 0 skulls would mock the player.
        Assert.All(WheelSectors.Prizes, p => Assert.True((int)p >= 1));
        // Angles are brought into [0, 360) before comparing, so -30 and 330 would count as one
        // stop.
        Assert.Equal(WheelSectors.Count, WheelSectors.Angles.Select(a => ((a % 360f) + 360f) % 360f).Distinct().Count());
    }

    [Fact]
    public void The_diagnostic_reports_a_slow_loss_and_touches_neither_wallet_nor_wheel()
    {
        var rig = new WheelRig(stored: WheelRig.FirstSpinPlayed).Open();
        var (money, turn, sector) = (rig.Wallet.money, rig.Turn, rig.Wheel.nowid);

        rig.Wheel.CheckWinTest();

        var line = Assert.Single(rig.Game.Log.Lines, l => l.StartsWith("WIN === ", StringComparison.Ordinal));
        var balance = long.Parse(line["WIN === ".Length..], CultureInfo.InvariantCulture);
        // The logged number is the net result of all the test spins. Adding the stake back gives
        // the average payout: a net loss of 2 skulls a spin means the price minus 2.
        var payout = Koleso.TestSpinPrice + (balance / (double)Koleso.TestSpins);

        // The chances as the draw defines them: inversely proportional to the rarity values.
        var share = WheelSectors.Rarity.Sum(c => 1.0 / c);
        var expected = Enumerable.Range(0, WheelSectors.Count).Sum(i => (int)WheelSectors.Prizes[i] / WheelSectors.Rarity[i] / share);
        Assert.InRange(payout, expected - 0.4, expected + 0.4);

        // A player loses on average, but keeps most of what he stakes.
        Assert.InRange(expected, 0.8 * WheelSectors.SpinPrice, 0.97 * WheelSectors.SpinPrice);
        Assert.Equal((money, turn, sector), (rig.Wallet.money, rig.Turn, rig.Wheel.nowid));
        Assert.False(rig.Wheel.start);
    }
}
