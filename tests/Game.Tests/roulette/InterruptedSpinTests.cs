using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Roulette;

namespace Wraithwatch.Game.Tests.Roulette;

/// <summary>
/// A spin's prize is decided as the wheel starts and stored with the stake, in one commit; a
/// game that quits or dies before the wheel stops pays that prize at its next start.
/// </summary>
public sealed class InterruptedSpinTests
{
    [Theory]
    // A new player's first spin: 20 skulls taken, the guaranteed 100 owed.
    [InlineData(false, 0, 200 - 20 + 100)]
    // A paid spin drawn by weight (sector 5 pays 250).
    [InlineData(true, 0, 200 - 20 + 250)]
    // A free spin takes no skulls.
    [InlineData(true, 1, 200 + 250)]
    public void A_spin_cut_short_by_a_quit_pays_its_prize_at_the_next_start(bool firstSpinPlayed, int freeSpins, int balanceAfter)
    {
        var draws = new ScriptedDraws();
        draws.Sector(5);
        var quit = new WheelRig(draws, stored: prefs =>
        {
            if (firstSpinPlayed)
            {
                WheelRig.FirstSpinPlayed(prefs);
            }

            if (freeSpins > 0)
            {
                prefs.SetInt(PrefKeys.FreeSpins, freeSpins);
                prefs.SetInt(PrefKeys.FreeSpinDay, DateOnly.FromDateTime(DateTime.Now).DayNumber);
            }
        }).Open();
        var commits = quit.Game.Prefs.Commits;

        quit.Spin();
        quit.Game.Frames(10);

        Assert.True(quit.Wheel.start, "the wheel stopped before the quit");
        Assert.Equal(commits + 1, quit.Game.Prefs.Commits);
        Assert.Equal(1, quit.Game.Prefs.GetInt(PrefKeys.FirstWin));

        var next = new WheelRig(stored: WheelRig.LaunchAfter(quit.Game.Prefs));

        Assert.Equal(balanceAfter, next.Wallet.money);
        Assert.Equal(balanceAfter, next.Game.Prefs.GetInt(PrefKeys.Money));
        Assert.Equal(0, next.Game.Prefs.GetInt(PrefKeys.SpinPrize));
        Assert.Equal(0, next.Wallet.GetCountFreeSpin());
        Assert.Contains(next.Game.Log.Lines, l => l.Contains("spin that was under way", StringComparison.Ordinal));

        // Paid once: the launch after that one finds nothing owed.
        var third = new WheelRig(stored: WheelRig.LaunchAfter(next.Game.Prefs));
        Assert.Equal(balanceAfter, third.Wallet.money);
    }

    [Fact]
    public void A_spin_that_stops_pays_once_in_one_commit_and_leaves_nothing_owed()
    {
        var draws = new ScriptedDraws();
        draws.Sector(3);
        var rig = new WheelRig(draws, stored: WheelRig.FirstSpinPlayed).Open();
        rig.Spin();
        var commits = rig.Game.Prefs.Commits;

        rig.RunOut();

        Assert.Equal(commits + 1, rig.Game.Prefs.Commits);
        Assert.Equal(200 - 20 + 50, rig.Game.Prefs.GetInt(PrefKeys.Money));
        Assert.Equal(0, rig.Game.Prefs.GetInt(PrefKeys.SpinPrize));
        var next = new WheelRig(stored: WheelRig.LaunchAfter(rig.Game.Prefs));
        Assert.Equal(200 - 20 + 50, next.Wallet.money);
    }
}
