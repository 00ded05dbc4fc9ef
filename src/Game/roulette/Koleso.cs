using System.Globalization;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Roulette;

/// <summary>
/// The prize wheel on the roulette screen. A spin costs a free spin when the wallet has one,
/// else <see cref="costStart"/> skulls. The winning sector is drawn when the spin starts (the
/// first spin of a player's life always wins sector 8); the wheel then turns whole turns plus
/// the fraction that brings that sector under the pointer, slowing down over the drawn time,
/// and pays the sector's prize when it stops. The screen holds the game's time still, so the
/// wheel runs on unscaled time, and only while the screen is shown: closing it mid-spin
/// freezes the wheel until it is shown again.
/// </summary>
public sealed class Koleso : Component, IUpdatable
{
    /// <summary>Message that announces a paid prize.</summary>
    public const int WinMessage = 8;

    /// <summary>Simulated spins of <see cref="CheckWinTest"/>, and the price it takes for each.</summary>
    public const int TestSpins = 100000;

    public const int TestSpinPrice = 20;

    /// <summary>The whole turns drawn for the current spin, then its total turns with the fraction.</summary>
    public float countColeso;

    /// <summary>The wallet: skulls and free spins.</summary>
    public Player pl = null!;

    /// <summary>The text tables, for the language of the free spins' prefix; Russian while unset.</summary>
    public ILanguageSource? Language;

    /// <summary>Skulls per paid spin.</summary>
    public int costStart;

    /// <summary>The spin label: the price, or the free spins left.</summary>
    public Text costtext = null!;

    /// <summary>Sector i stands under the pointer when the wheel is turned by this many degrees (only differences count).</summary>
    public List<float> AllAngle = [];

    /// <summary>Rarity value of sector i: its weight in the draw is inversely proportional to it.</summary>
    public List<float> AllAngleChanse = [];

    /// <summary>Prize of sector i in skulls, truncated toward zero when paid.</summary>
    public List<float> AllAngleWinSkulls = [];

    /// <summary>The drawn length of the spin, seconds; above 0 until the wheel reaches its total angle.</summary>
    public float time;

    /// <summary>Deceleration, degrees per second per second.</summary>
    public float mod;

    /// <summary>Current speed, degrees per second.</summary>
    public float anglontic;

    /// <summary>A spin is under way.</summary>
    public bool start;

    /// <summary>The turning part of the wheel.</summary>
    public GameObject canterKoleso = null!;

    /// <summary>The prize label of the win message.</summary>
    public Text money = null!;

    /// <summary>The sector under the pointer before the current spin; not stored, so every run starts on sector 0.</summary>
    public int nowid;

    /// <summary>The sector the current spin ends on.</summary>
    public int needid;

    /// <summary>Degrees turned so far in the current spin.</summary>
    public float chGLO;

    /// <summary>Total degrees of the current spin.</summary>
    public float ty;

    /// <summary>The next spin is a free one.</summary>
    public bool free;

    /// <summary>Key that marks the first spin as played.</summary>
    public string firstwin = PrefKeys.FirstWin;

    /// <summary>
    /// Shown beside the price and hidden while the label counts free spins (the skull icon of
    /// the price); may be null.
    /// </summary>
    public GameObject? costicon;

    /// <summary>The spin button's action: ignored during a spin; a free spin when there is one, else a paid one.</summary>
    public void buyProkrutka()
    {
        if (start)
        {
            return;
        }

        // The stake, the first-spin flag and the prize the spin will pay are one commit: a spin
        // cut short by a quit or a crash is paid at the next start, never lost.
        using var unit = Prefs.BeginUnitOfWork();
        if (free)
        {
            pl.UseFreeSpin();
            CheckFreeSpin();
            StartKoleso();
            return;
        }

        if (!pl.CheckMoneyChange(-costStart))
        {
            return;
        }

        StartKoleso();
    }

    /// <summary>Shows the free spins left, or the price when there are none.</summary>
    public void CheckFreeSpin()
    {
        if (pl.HasFreeSpin())
        {
            free = true;
            costtext.Value = FreePrefix.For(Language) + pl.GetCountFreeSpin().ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            costtext.Value = costStart.ToString(CultureInfo.InvariantCulture);
            free = false;
        }

        costicon?.SetActive(!free);
    }

    /// <summary>Starts a spin that has been paid for: draws the sector, stores its prize as the spin's pending prize, and draws the turns and the time.</summary>
    public void StartKoleso()
    {
        chGLO = 0f;
        needid = FindWin();
        start = true;
        Prefs.SetInt(PrefKeys.SpinPrize, Prize(needid));

        var a = Random.Range(3, 5);
        var b = Random.Range(1, 99);
        var c = Random.Range(4, 8);
        countColeso = c;
        time = (b / 100f) + a;

        var d = AllAngle[needid] - AllAngle[nowid];
        var fraction = d > 0f ? d / 360f : (360f - Math.Abs(d)) / 360f;
        countColeso = c + fraction;
        nowid = needid;

        anglontic = countColeso / time * 360f;
        mod = anglontic / time;
        ty = countColeso * 360f;
    }

    /// <summary>One frame of the spin: slows the wheel, turns it, and pays when it reaches its total angle.</summary>
    public void tic()
    {
        if (!start || time <= 0f)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        var v = anglontic - (dt * mod);
        if (v < 10f)
        {
            v = 20f;
        }

        anglontic = v;
        var step = dt * v * 2.01f;

        // A long frame must not carry the wheel past its sector: the step stops on the total angle.
        if (chGLO + step > ty)
        {
            step = ty - chGLO;
            time = 0f;
        }

        chGLO += step;
        var turn = canterKoleso.Transform.LocalEulerAngles;
        canterKoleso.Transform.LocalEulerAngles = turn with { Z = turn.Z + step };
        if (time <= 0f)
        {
            YouWin(needid);
            start = false;
        }
    }

    /// <summary>Draws the winning sector: sector 8 on the first spin of a player's life, else by weight.</summary>
    public int FindWin()
    {
        if (!Prefs.HasKey(firstwin))
        {
            Prefs.SetInt(firstwin, 1);
            return WheelSectors.FirstSpinSector;
        }

        var sum = 0f;
        foreach (var rarity in AllAngleChanse)
        {
            sum += rarity;
        }

        var weights = new List<float>(AllAngleChanse.Count);
        var total = 0f;
        foreach (var rarity in AllAngleChanse)
        {
            weights.Add(sum / rarity);
            total += sum / rarity;
        }

        var r = Random.Range(0f, total);
        var running = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            running += weights[i];
            if (r <= running)
            {
                return i;
            }
        }

        return 1;
    }

    /// <summary>Pays sector <paramref name="id"/>'s prize, clearing the spin's pending prize in the same commit, and announces it.</summary>
    public void YouWin(int id)
    {
        var prize = Prize(id);
        using (Prefs.BeginUnitOfWork())
        {
            pl.CheckMoneyChange(prize);
            Prefs.SetInt(PrefKeys.SpinPrize, 0);
        }

        money.Value = prize.ToString(CultureInfo.InvariantCulture);
        pl.options.OpenGlobalMessage(WinMessage);
    }

    /// <summary>
    /// Simulates <see cref="TestSpins"/> paid spins of <see cref="TestSpinPrice"/> skulls against
    /// the draw, touching neither the wallet nor the wheel, and logs the simulated balance. The
    /// draw is the real one, so a missing "firstwin" is written by the first simulated spin.
    /// </summary>
    public void CheckWinTest()
    {
        var balance = 0L;
        for (var i = 0; i < TestSpins; i++)
        {
            balance -= TestSpinPrice;
            balance += (int)AllAngleWinSkulls[FindWin()];
        }

        Log.Log("WIN === " + balance.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnEnable() => CheckFreeSpin();

    public void Update() => tic();

    private int Prize(int sector) => (int)AllAngleWinSkulls[sector];

    // "無料": free of charge ("自由" would be freedom).
    private static readonly Wording FreePrefix = new("бесплатно x", "free x", "無料 x");
}
