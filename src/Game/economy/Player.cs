using System.Globalization;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Economy;

/// <summary>
/// The wallet on the main camera's object: the skull balance and the roulette's free spins, both
/// written through to the preference store at every change. Every gain and every cost of skulls
/// goes through <see cref="CheckMoneyChange"/>.
/// </summary>
public sealed class Player : Component
{
    /// <summary>The screen controller on the hub; other parts reach the hub through it.</summary>
    public Options options = null!;

    /// <summary>The text tables on the hub; the ritual grid and its tiles read them through the wallet.</summary>
    public ALLTEXT alt = null!;

    // The ritual catalogue (alrit) and the ritual grid (spwn) follow here once those components
    // exist; the scene wires them.

    /// <summary>The skull balance; 0 until the creation step has read it.</summary>
    public int money;

    /// <summary>Every label that shows the balance; may be empty.</summary>
    public List<Text> monetTxt = [];

    public string oldPlayer = PrefKeys.OldPlayerRituals;

    public string freespin = PrefKeys.FreeSpins;

    public int CountFreeSpin;

    /// <summary>Applies a gain (m ≥ 0) or a cost (m &lt; 0); a cost larger than the balance is refused with message 0 and gives false.</summary>
    public bool CheckMoneyChange(int m)
    {
        if (m >= 0)
        {
            SetBalance(money + m);
            return true;
        }

        // A long, not an int: the cost of int.MinValue has no int magnitude.
        var cost = -(long)m;
        if (money < cost)
        {
            options.OpenGlobalMessage(0);
            return false;
        }

        SetBalance((int)(money - cost));
        return true;
    }

    /// <summary>Replaces the balance (restoring a progress snapshot).</summary>
    public void SetMoneyONLOAD(int m) => SetBalance(m);

    public void AddFreeSpins(int amount)
    {
        CountFreeSpin += amount;
        Prefs.SetInt(freespin, CountFreeSpin);
    }

    /// <summary>Spends one free spin without testing the count: callers ask <see cref="HasFreeSpin"/> first.</summary>
    public void UseFreeSpin()
    {
        CountFreeSpin -= 1;
        Prefs.SetInt(freespin, CountFreeSpin);
    }

    public bool HasFreeSpin() => CountFreeSpin > 0;

    public int GetCountFreeSpin() => CountFreeSpin;

    public string GetOldKey() => oldPlayer;

    protected override void Awake()
    {
        var hadMarker = Prefs.HasKey(oldPlayer);
        var hadMoney = Prefs.HasKey(PrefKeys.Money);
        money = 0;
        ChangeMoney(hadMoney ? Prefs.GetInt(PrefKeys.Money) : PrefKeys.DefaultMoney);
        if (!hadMarker)
        {
            Prefs.SetInt(oldPlayer, hadMoney ? 1 : 0);
        }

        CountFreeSpin = 0;
        if (Prefs.HasKey(freespin))
        {
            CountFreeSpin = Prefs.GetInt(freespin);
        }
    }

    /// <summary>Adds to the balance at creation, writing it back and showing it.</summary>
    private void ChangeMoney(int m) => SetBalance(money + m);

    private void SetBalance(int value)
    {
        money = value;
        Prefs.SetInt(PrefKeys.Money, money);
        var shown = money.ToString(CultureInfo.InvariantCulture);
        foreach (var label in monetTxt)
        {
            label.Value = shown;
        }
    }
}
