/*
 * Checks that opening the roulette on a later local date than the latest one seen adds one free
 * spin. The tests move a CalendarClock and then close and open the WheelRig, because the day is
 * looked at on opening. A later launch is played by a new rig that gets the stored preferences of
 * the one before.
 */
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Tests.Roulette;

/// <summary>One free spin on each new day on which the roulette is opened.</summary>
public sealed class DailyFreeSpinTests
{
    /// <summary>
    /// From 09:30, adding 14 hours gives 23:30, which is still the same date.
    /// </summary>
    private static readonly DateTimeOffset Monday = new(2026, 12, 21, 9, 30, 0, TimeSpan.Zero);

    [Fact]
    public void The_first_visit_starts_the_count_and_the_next_day_gives_one_free_spin()
    {
        var clock = new CalendarClock(Monday);
        var rig = new WheelRig(clock: clock).Open();
        Assert.Equal("20", rig.Label);
        Assert.Equal(0, rig.Wallet.GetCountFreeSpin());
        // The first visit only notes the day: the key is absent, not stored as 0.
        Assert.False(rig.Game.Prefs.HasKey(PrefKeys.FreeSpins));

        // Later the same day: nothing more.
        clock.Now = Monday.AddHours(14);
        rig.Close();
        rig.Open();
        Assert.Equal(0, rig.Wallet.GetCountFreeSpin());

        // Just past midnight.
        clock.Now = new DateTimeOffset(2026, 12, 22, 0, 0, 1, TimeSpan.Zero);
        rig.Close();
        rig.Open();
        Assert.Equal(1, rig.Wallet.GetCountFreeSpin());
        Assert.Equal(1, rig.Game.Prefs.GetInt(PrefKeys.FreeSpins));
        Assert.Equal("бесплатно x1", rig.Label);

        rig.Close();
        rig.Open();
        Assert.Equal(1, rig.Wallet.GetCountFreeSpin());
    }

    [Fact]
    public void Days_away_earn_one_spin_and_unused_spins_are_kept_from_launch_to_launch()
    {
        var clock = new CalendarClock(Monday);
        var first = new WheelRig(clock: clock).Open();

        // Five days pass between the visits, yet they earn one spin and not five.
        clock.Now = Monday.AddDays(5);
        var second = new WheelRig(clock: clock, stored: WheelRig.LaunchAfter(first.Game.Prefs)).Open();
        Assert.Equal(1, second.Wallet.GetCountFreeSpin());

        clock.Now = Monday.AddDays(6);
        var third = new WheelRig(clock: clock, stored: WheelRig.LaunchAfter(second.Game.Prefs)).Open();
        // The unused spin carried over from the second launch and the new day's spin make 2.
        Assert.Equal(2, third.Wallet.GetCountFreeSpin());
        Assert.Equal("бесплатно x2", third.Label);
    }

    [Fact]
    public void Setting_the_clock_back_and_forward_again_gives_nothing_and_takes_nothing()
    {
        var clock = new CalendarClock(Monday);
        var rig = new WheelRig(clock: clock).Open();
        clock.Now = Monday.AddDays(1);
        rig.Close();
        rig.Open();
        Assert.Equal(1, rig.Wallet.GetCountFreeSpin());

        // Back a day, forward again, back a week, forward again: the latest day seen is Tuesday.
        foreach (var days in new[] { 0, 1, -6, 1 })
        {
            // Days count from Monday: 0 is Monday, 1 is Tuesday and -6 is the Tuesday of the week
            // before.
            clock.Now = Monday.AddDays(days);
            rig.Close();
            rig.Open();
            Assert.Equal(1, rig.Wallet.GetCountFreeSpin());
        }

        // Wednesday is later than the latest day seen, so the spins go on as usual.
        clock.Now = Monday.AddDays(2);
        rig.Close();
        rig.Open();
        Assert.Equal(2, rig.Wallet.GetCountFreeSpin());
    }

    [Theory]
    // Tokyo, nine hours ahead: 16:00 UTC on Monday is already 01:00 on Tuesday there.
    [InlineData(9, 16, 1)]
    [InlineData(9, 14, 0)]
    // Nine hours behind: 03:00 UTC on Tuesday is still Monday evening there.
    [InlineData(-9, 27, 0)]
    [InlineData(-9, 33, 1)]
    public void The_day_is_the_players_local_date_in_their_own_time_zone(int offsetHours, int hoursAfterMondayMidnightUtc, int spins)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test" + offsetHours, TimeSpan.FromHours(offsetHours), "Test", "Test");
        // Noon is taken in the player's zone, so the first visit falls on Monday in both zones.
        var mondayNoonLocal = new DateTimeOffset(2026, 12, 21, 12, 0, 0, TimeSpan.FromHours(offsetHours));
        var clock = new CalendarClock(mondayNoonLocal, zone);
        var rig = new WheelRig(clock: clock).Open();

        // Hours past 24 run into Tuesday UTC. With the zone at -9, 27 is 18:00 on Monday there,
        // and 33 is 00:00 on Tuesday, so midnight itself already counts as the new day.
        clock.Now = new DateTimeOffset(2026, 12, 21, 0, 0, 0, TimeSpan.Zero).AddHours(hoursAfterMondayMidnightUtc);
        rig.Close();
        rig.Open();

        Assert.Equal(spins, rig.Wallet.GetCountFreeSpin());
    }
}
