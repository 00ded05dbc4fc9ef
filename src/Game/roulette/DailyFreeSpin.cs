using Wraithwatch.Engine;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Roulette;

/// <summary>
/// One free spin a day: the first time the roulette screen is shown on a new calendar day (the
/// player's local date), the wallet gets one free spin. The day of a player's first visit only
/// starts the count: that first spin is the one that always wins sector 8, and it is paid. Days
/// without a visit earn nothing, and unused spins are kept. A clock set back to an earlier day
/// moves the count back to it without a spin, so a clock that was once far ahead does not
/// withhold the daily spin until that date comes round.
/// <para>Sits on the roulette screen before the wheel, so the wheel's label shows the new spin
/// as the screen opens.</para>
/// </summary>
public sealed class DailyFreeSpin : Component
{
    /// <summary>The wallet that keeps the free spins.</summary>
    public Player Wallet = null!;

    /// <summary>Counts today's spin if it has not been counted yet.</summary>
    public void CheckDay()
    {
        var today = DateOnly.FromDateTime(World.Services.Clock.GetLocalNow().DateTime).DayNumber;
        if (!Prefs.HasKey(PrefKeys.FreeSpinDay))
        {
            Prefs.SetInt(PrefKeys.FreeSpinDay, today);
            return;
        }

        var counted = Prefs.GetInt(PrefKeys.FreeSpinDay);
        if (today == counted)
        {
            return;
        }

        // The spin before the day: a stop between the two writes gives the spin again rather than losing it.
        if (today > counted)
        {
            Wallet.AddFreeSpins(1);
        }

        Prefs.SetInt(PrefKeys.FreeSpinDay, today);
    }

    protected override void OnEnable() => CheckDay();
}
