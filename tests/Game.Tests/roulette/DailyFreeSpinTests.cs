/*
 * Checks when opening the roulette grants the daily free spin. A `CalendarClock` shared with the
 * `WheelRig` is moved by hand, and the screen is then closed and opened again, since the grant
 * comes with opening. Relaunches are played by building a second rig from the first one's stored
 * preferences.
 */
using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Tests.Roulette;

/// <summary>One free spin on each new day on which the roulette is opened.</summary>
public sealed class DailyFreeSpinTests
{
    /// <summary>
    /// At 9:30, adding 14 hours gives 23:30, still the same date.
    /// </summary>
    private static readonly DateTimeOffset Monday = new(2026, 12, 21, 9, 30, 0, TimeSpan.Zero);

    [Fact]
    public void The_first_visit_starts_the_count_and_the_next_day_gives_one_free_spin()
    {
        var clock = new CalendarClock(Monday);
        var rig = new WheelRig(clock: clock).Open();
        Assert.Equal("20", rig.Label);
        Assert.Equal(0, rig.Wallet.GetCountFreeSpin());
        Assert.False(rig.Game.Prefs.HasKey(PrefKeys.FreeSpins));

        // Later the same day: nothing more.
        clock.Now = Monday.AddHours(14);
        rig.Close();
        rig.Open();
        Assert.Equal(0, rig.Wallet.GetCountFreeSpin());

        // Just past midnight.
        clock.Now = new DateTimeOffset(2026, 12, 22, 0, 0, 1, TimeSpan.Zero);
        // Barely 14 and a half hours have passed since the first visit: the change of date earns
        // the spin, not 24 elapsed hours.
        rig.Close();
        rig.Open();
        Assert.Equal(1, rig.Wallet.GetCountFreeSpin());
        Assert.Equal(1, rig.Game.Prefs.GetInt(PrefKeys.FreeSpins));
        Assert.Equal("бесплатно x1", rig.Label);

        // A second opening on the same day must not grant again.
        rig.Close();
        rig.Open();
        Assert.Equal(1, rig.Wallet.GetCountFreeSpin());
    }

    [Fact]
    public void Days_away_earn_one_spin_and_unused_spins_are_kept_from_launch_to_launch()
    {
        var clock = new CalendarClock(Monday);
        var first = new WheelRig(clock: clock).Open();

        // Five dates have gone by, yet the visit earns one spin, not five.
        clock.Now = Monday.AddDays(5);
        var second = new WheelRig(clock: clock, stored: prefs => Copy(first.Game.Prefs, prefs)).Open();
        Assert.Equal(1, second.Wallet.GetCountFreeSpin());

        // One more day adds a spin to the unused one carried over in the preferences: 1 + 1 = 2.
        clock.Now = Monday.AddDays(6);
        var third = new WheelRig(clock: clock, stored: prefs => Copy(second.Game.Prefs, prefs)).Open();
        Assert.Equal(2, third.Wallet.GetCountFreeSpin());
        Assert.Equal("бесплатно x2", third.Label);
    }

    [Fact]
    public void A_clock_set_back_gives_nothing_and_counts_from_the_earlier_day()
    {
        var clock = new CalendarClock(Monday.AddDays(30));
        var rig = new WheelRig(clock: clock).Open();

        clock.Now = Monday;
        rig.Close();
        rig.Open();
        Assert.Equal(0, rig.Wallet.GetCountFreeSpin());

        // 22 December is still before the first visit on 20 January, so a spin now shows that the
        // visit on the 21st replaced the remembered day.
        clock.Now = Monday.AddDays(1);
        rig.Close();
        rig.Open();
        Assert.Equal(1, rig.Wallet.GetCountFreeSpin());
    }

    // What a launch finds that an earlier one stored.
    private static void Copy(MemoryPreferenceStore from, MemoryPreferenceStore into)
    {
        foreach (var (key, value) in from.Snapshot())
        {
            if (value is int i)
            {
                into.SetInt(key, i);
            }
            else
            {
                // This unboxes, so a stored value that is neither an `int` nor a `float` throws
                // here instead of being converted.
                into.SetFloat(key, (float)value);
            }
        }
    }
}
