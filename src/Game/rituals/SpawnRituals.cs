using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Rituals;

/// <summary>
/// The ritual grids' builder on the hub object. Once before the first frame it builds the three
/// grids ("Light" 3 × 7 at 50 skulls, "Normal" 3 × 7 at 100, "Hard" 3 × 5 at 150), decides for
/// every slot whether its ritual is open, counts the open tiles per category and applies the
/// category rule of <see cref="Shell.Options.checkbuy"/>. It relabels the tiles after every
/// language load and rebuilds them from a progress snapshot. The layout arithmetic is in
/// SpawnRituals.Layout.cs.
/// <para>It must be created before the text tables on the hub: their first load walks the tile
/// lists, which therefore exist from the start.</para>
/// </summary>
public partial class SpawnRituals : Component
{
    /// <summary>The wallet; also the way to the catalogue, the text tables and the old-player key.</summary>
    public Player pl = null!;

    /// <summary>The confirm button of message 4.</summary>
    public Button ok = null!;

    /// <summary>The question label of message 4.</summary>
    public Text nameritual = null!;

    /// <summary>The price label of message 4.</summary>
    public Text Countcost = null!;

    public GameObject LightStart = null!;

    public GameObject NormalStart = null!;

    public GameObject HardStart = null!;

    /// <summary>The template of the open tiles the builder makes.</summary>
    public Func<GameObject> PrefabOpen = null!;

    /// <summary>The template of the closed tiles the builder makes.</summary>
    public Func<GameObject> PrefabClose = null!;

    public float sizex = 308f;

    public float sizey = 321f;

    public float screensizex = 1080f;

    public float modY = 20f;

    /// <summary>The catalogue, found on the hub when the builder is created.</summary>
    public AllRitual ar = null!;

    /// <summary>The builder's own local scale, captured at every build and given to every tile.</summary>
    public Vector3 scale = Vector3.One;

    /// <summary>The open tiles of all three grids.</summary>
    public List<GameObject> objopen = [];

    /// <summary>The closed tiles of all three grids.</summary>
    public List<GameObject> objclose = [];

    public string Light = PrefKeys.Light;

    public string Normal = PrefKeys.Normal;

    public string Hard = PrefKeys.Hard;

    private const int LineOpen = 20;

    /// <summary>Builds the three grids, counts the open tiles and applies the category rule.</summary>
    public void initstart()
    {
        objopen = [];
        objclose = [];
        scale = Transform.LocalScale;
        Spawn(LightStart, 3, 7, Light, 50);
        Spawn(NormalStart, 3, 7, Normal, 100);
        Spawn(HardStart, 3, 5, Hard, 150);
        CheckBuy();
    }

    /// <summary>The open decision for one slot; writes its ritual key.</summary>
    public bool CheckBuy(int id, string power)
    {
        var key = PrefKeys.Ritual(power, id);
        var old = pl.GetOldKey();
        if (Prefs.HasKey(old) && (Prefs.GetInt(old) == 1 || (power == Light && id <= 2)))
        {
            Prefs.SetInt(key, 1);
            return true;
        }

        if (!Prefs.HasKey(key))
        {
            Prefs.SetInt(key, 0);
            return false;
        }

        return Prefs.GetInt(key) == 1;
    }

    /// <summary>Fills a new open tile from the catalogue; false (the tile is not used) when the slot has no ritual.</summary>
    public bool SetTrigerOpen(GameObject gm, int id, string power, int cost) => Fill(gm, id, power, cost, open: true);

    /// <summary>Fills a new closed tile from the catalogue; false (the tile is not used) when the slot has no ritual.</summary>
    public bool SetTrigerClose(GameObject gm, int id, string power, int cost) => Fill(gm, id, power, cost, open: false);

    /// <summary>Counts the open tiles of each grid (children tagged with the category), stores the counts and applies the category rule.</summary>
    public void CheckBuy()
    {
        Prefs.SetInt(Light, CountOpen(LightStart, Light));
        Prefs.SetInt(Normal, CountOpen(NormalStart, Normal));
        Prefs.SetInt(Hard, CountOpen(HardStart, Hard));
        pl.options.checkbuy();
    }

    public void AddOpen(GameObject gm) => objopen.Add(gm);

    public void AddClose(GameObject gm) => objclose.Add(gm);

    public void RemoveClose(GameObject gm) => objclose.Remove(gm);

    /// <summary>
    /// Relabels every tile in the current language, closed tiles first; the "open" caption is
    /// line 20 of the language file the text tables hold, so <paramref name="txt"/> is not used.
    /// </summary>
    public virtual void ChangeLanguage(string txt)
    {
        if (objclose.Count == 0 && objopen.Count == 0)
        {
            return;
        }

        var open = pl.alt.GetTranslate(LineOpen);
        foreach (var gm in objclose)
        {
            var tile = gm.GetComponent<Ritual>()!;
            tile.ChangeLanguageClose(ar.GetName(tile.id, tile.Power), open);
        }

        foreach (var gm in objopen)
        {
            var tile = gm.GetComponent<Ritual>()!;
            tile.ChangeLanguageOpen(ar.GetName(tile.id, tile.Power));
        }
    }

    /// <summary>
    /// Restores a progress snapshot: stores each key with its value, destroys every tile and
    /// builds the grids anew from the keys.
    /// </summary>
    public void SetStatONLOAD(string[] iD, int[] value)
    {
        if (value.Length < iD.Length)
        {
            Log.Log($"rituals: a snapshot of {iD.Length} keys came with {value.Length} values; the keys without a value are left as they are");
        }

        for (var i = 0; i < iD.Length && i < value.Length; i++)
        {
            Prefs.SetInt(iD[i], value[i]);
        }

        // Destroyed tiles leave their grids at once, so the count after the rebuild sees only new ones.
        foreach (var gm in objclose)
        {
            World.Destroy(gm);
        }

        foreach (var gm in objopen)
        {
            World.Destroy(gm);
        }

        objclose.Clear();
        objopen.Clear();
        initstart();
    }

    protected override void Awake()
    {
        ar = GetComponent<AllRitual>()!;
        objopen = [];
        objclose = [];
    }

    protected override void Start() => initstart();

    private static int CountOpen(GameObject container, string power)
    {
        var count = 0;
        for (var i = 0; i < container.ChildCount; i++)
        {
            if (container.GetChild(i).Tag == power)
            {
                count++;
            }
        }

        return count;
    }

    private bool Fill(GameObject gm, int id, string power, int cost, bool open)
    {
        var folder = ar.getPatchSmallImg(id, power);
        var name = ar.GetName(id, power);
        if (folder.Length == 0 || name.Length == 0)
        {
            return false;
        }

        gm.GetComponent<Ritual>()!.Initialize(power, id, name, folder, cost, open, scale, ok, nameritual, Countcost, this);
        return true;
    }
}
