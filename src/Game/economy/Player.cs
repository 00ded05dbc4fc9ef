using System.Globalization;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Rituals;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Economy;

/// <summary>
/// The wallet on the main camera's object: the skull balance and the roulette's free spins, both
/// written through to the preference store at every change. Every gain and every cost of skulls
/// goes through <see cref="CheckMoneyChange"/>. A gain counts up on the balance labels that carry a
/// <see cref="BalanceCount"/>; the balance and its key change at once.
/// </summary>
public sealed class Player : Component
{
    /// <summary>The screen controller on the hub; the ritual grid and the roulette reach the hub through it.</summary>
    public Options options = null!;

    /// <summary>The text tables on the hub; the ritual grid and its tiles read them through the wallet.</summary>
    public ALLTEXT alt = null!;

    /// <summary>The ritual catalogue on the hub; read by the ritual grid and the progress snapshot.</summary>
    public AllRitual alrit = null!;

    /// <summary>The ritual grid on the hub; read by the progress snapshot.</summary>
    public SpawnRituals spwn = null!;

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
            SetBalance(Add(money, m), counted: m > 0);
            return true;
        }

        // A long, not an int: the cost of int.MinValue has no int magnitude.
        var cost = -(long)m;
        if (money < cost)
        {
            options.OpenGlobalMessage(0);
            return false;
        }

        SetBalance((int)(money - cost), counted: false);
        return true;
    }

    /// <summary>Replaces the balance (restoring a progress snapshot).</summary>
    public void SetMoneyONLOAD(int m) => SetBalance(m, counted: false);

    public void AddFreeSpins(int amount)
    {
        CountFreeSpin = Add(CountFreeSpin, amount);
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
        ChangeMoney(hadMoney ? ReadStoredBalance() : PrefKeys.DefaultMoney);
        if (!hadMarker)
        {
            Prefs.SetInt(oldPlayer, hadMoney ? 1 : 0);
        }

        CountFreeSpin = 0;
        if (Prefs.HasKey(freespin))
        {
            CountFreeSpin = ReadStoredFreeSpins();
        }

        PayPendingSpinPrize();
    }

    /// <summary>
    /// A spin's prize is stored as the wheel starts; one still stored now belongs to a spin that
    /// the game quit or died during. The wheel's result stands: it is paid, and cleared with it.
    /// </summary>
    private void PayPendingSpinPrize()
    {
        var prize = Prefs.GetInt(PrefKeys.SpinPrize);
        if (prize <= 0)
        {
            return;
        }

        Log.Log($"wallet: paying {prize.ToString(CultureInfo.InvariantCulture)} skulls won by a spin that was under way when the game last stopped");
        using (Prefs.BeginUnitOfWork())
        {
            ChangeMoney(prize);
            Prefs.SetInt(PrefKeys.SpinPrize, 0);
        }
    }

    /// <summary>The stored free spins, brought to 0 when below: no spin is ever owed, so only a tool or a damaged file can have stored that.</summary>
    private int ReadStoredFreeSpins()
    {
        var stored = Prefs.GetInt(freespin);
        if (stored >= 0)
        {
            return stored;
        }

        Log.Log($"wallet: the stored \"{freespin}\" {stored.ToString(CultureInfo.InvariantCulture)} is below 0; there are no free spins");
        return 0;
    }

    /// <summary>Adds to the balance at creation, writing it back and showing it.</summary>
    private void ChangeMoney(int m) => SetBalance(Add(money, m), counted: false);

    /// <summary>An addition to a count: saturates at the largest int instead of wrapping round to a negative one.</summary>
    private static int Add(int balance, int gain) => (int)Math.Min((long)balance + gain, int.MaxValue);

    /// <summary>
    /// The stored balance, brought to 0 when below: the wallet never makes a debt, so only a tool
    /// or a damaged file can have stored one. The creation step writes the corrected value back.
    /// </summary>
    private int ReadStoredBalance()
    {
        var stored = Prefs.GetInt(PrefKeys.Money);
        if (stored >= 0)
        {
            return stored;
        }

        Log.Log($"wallet: the stored \"{PrefKeys.Money}\" {stored.ToString(CultureInfo.InvariantCulture)} is below 0; the balance is 0");
        return 0;
    }

    /// <summary>The new balance, written through and shown; <paramref name="counted"/> lets the labels count up to it (a payment).</summary>
    private void SetBalance(int value, bool counted)
    {
        money = value;
        Prefs.SetInt(PrefKeys.Money, money);
        var shown = money.ToString(CultureInfo.InvariantCulture);
        foreach (var label in monetTxt)
        {
            if (label.GetComponent<BalanceCount>() is { } count)
            {
                count.Show(money, shown, counted);
            }
            else
            {
                label.Value = shown;
            }
        }
    }
}
