using Wraithwatch.Engine;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Roulette;

/// <summary>
/// One free spin a day: the first time the roulette screen is shown on a new calendar day (the
/// player's local date), the wallet gets one free spin. The day of a player's first visit only
/// starts the count: that first spin is the one that always wins sector 8, and it is paid. Days
/// without a visit earn nothing, and unused spins are kept. The count goes from the latest day
/// ever seen: a clock set back gives nothing and takes nothing, and set forward again to a day
/// already seen gives nothing either, so turning the clock back and forth earns no spins.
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

        var latest = Prefs.GetInt(PrefKeys.FreeSpinDay);
        if (today <= latest)
        {
            return;
        }

        // The spin and its day are one commit: given once, never twice and never lost.
        using (Prefs.BeginUnitOfWork())
        {
            Wallet.AddFreeSpins(1);
            Prefs.SetInt(PrefKeys.FreeSpinDay, today);
        }
    }

    protected override void OnEnable() => CheckDay();
}
