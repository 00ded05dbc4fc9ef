using System.Globalization;
using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Rituals;

/// <summary>
/// One tile of a ritual grid. An open tile shows the ritual's name and picture and, tapped, its
/// description; a closed tile shows them under its price and the "open" caption and, tapped,
/// offers the ritual for skulls in message 4, whose confirm button it binds to <see cref="Buy"/>.
/// Children by position: 0 the name, 1 the picture, 2 and 3 the tile's own, 4 the "open"
/// caption and 5 the price (a closed tile's).
/// </summary>
public sealed class Ritual : Component
{
    /// <summary>The object template of the open tile that replaces a tile opened for skulls.</summary>
    public const string OpenTemplate = "Prefab/OpenMonster";

    private const int ChildName = 0;
    private const int ChildPicture = 1;
    private const int ChildOpen = 4;
    private const int ChildPrice = 5;
    private const int LineOpen = 20;
    private const int GlobalOpenRitual = (int)GlobalRow.OpenRitual;
    private const int MessageConfirm = 4;

    /// <summary>The wallet.</summary>
    public Player pl = null!;

    /// <summary>The grid builder that made this tile.</summary>
    public SpawnRituals Spwn = null!;

    /// <summary>The ritual key: category string and ritual number ("Light3").</summary>
    public string Id = "";

    /// <summary>The ritual number.</summary>
    public int id;

    /// <summary>The category string.</summary>
    public string Power = "";

    /// <summary>The ritual's name in the current language.</summary>
    public string Name = "";

    /// <summary>The ritual's folder path.</summary>
    public string Patch = "";

    public int Cost;

    public string imgSmall = "/маленькая";

    public string imgBigg = "/Большая фотка";

    public Vector3 Scale = Vector3.One;

    /// <summary>The confirm button of message 4, shared by every tile.</summary>
    public Button Ok = null!;

    /// <summary>The question label of message 4, shared.</summary>
    public Text Nameritual = null!;

    /// <summary>The price label of message 4, shared.</summary>
    public Text Countcost = null!;

    /// <summary>Sets the tile up as an open or a closed one, joins the builder's list and names the tile by its key.</summary>
    public void Initialize(string power, int _id, string name, string patch, int cost, bool open, Vector3 scale, Button ok, Text nameritual, Text countcost, SpawnRituals spwn)
    {
        Power = power;
        id = _id;
        Name = name;
        Patch = patch;
        Cost = cost;
        Scale = scale;
        Ok = ok;
        Nameritual = nameritual;
        Countcost = countcost;
        Spwn = spwn;
        pl ??= spwn.pl;
        Id = PrefKeys.Ritual(power, _id);
        GameObject.Name = Id;

        SetLabel(ChildName, name);
        if (GameObject.GetChild(ChildPicture).GetComponent<Image>() is Image picture)
        {
            // A missing picture leaves the tile without one (not a blank rectangle); the loader logs it once.
            picture.Sprite = spwn.Resources.LoadSprite(patch + imgSmall);
            picture.Enabled = picture.Sprite != null;
        }

        var tap = GameObject.GetComponent<Button>()!;
        tap.OnClick.RemoveAllListeners();
        if (open)
        {
            tap.OnClick.AddListener(OpenDescription);
            GameObject.Tag = power;
            spwn.AddOpen(GameObject);
        }
        else
        {
            SetLabel(ChildOpen, spwn.pl.alt.GetTranslate(LineOpen));
            SetLabel(ChildPrice, cost.ToString(CultureInfo.InvariantCulture));
            tap.OnClick.AddListener(checkBuy);
            GameObject.Tag = "Close" + power;
            spwn.AddClose(GameObject);
        }

        Transform.LocalScale = scale;
    }

    /// <summary>Relabels an open tile with its name in the new language.</summary>
    public void ChangeLanguageOpen(string name)
    {
        Name = name;
        SetLabel(ChildName, name);
    }

    /// <summary>Relabels a closed tile: its name and the "open" caption.</summary>
    public void ChangeLanguageClose(string name, string txtopen)
    {
        Name = name;
        SetLabel(ChildName, name);
        SetLabel(ChildOpen, txtopen);
    }

    /// <summary>Tap on a closed tile: message 4 asks whether to open this ritual for its price, its confirm button bound to this tile.</summary>
    public void checkBuy()
    {
        Ok.OnClick.RemoveAllListeners();
        Ok.OnClick.AddListener(Buy);
        Nameritual.Value = pl.alt.getglobaltext(GlobalOpenRitual) + "\n<<" + Name + ">>?";
        Countcost.Value = Cost.ToString(CultureInfo.InvariantCulture);
        pl.options.OpenGlobalMessage(MessageConfirm);
    }

    /// <summary>
    /// The confirm button: pays the price, stores the key, puts an open tile in this one's place,
    /// counts it and applies the category rule; then this tile goes. Too few skulls: the wallet
    /// shows message 0 and nothing else changes, so a later tap tries the same ritual again.
    /// </summary>
    public void Buy()
    {
        // Refused before any skull is taken: without the template there would be nothing to show for them.
        if (!World.HasTemplate(OpenTemplate))
        {
            Log.Log($"rituals: no object template at \"{OpenTemplate}\"; {Id} stays closed");
            return;
        }

        // The price, the key, the count and a category the count opens are one commit.
        using var unit = Prefs.BeginUnitOfWork();
        if (!pl.CheckMoneyChange(-Cost))
        {
            return;
        }

        Prefs.SetInt(Id, 1);
        var container = GameObject.Parent!;
        var open = World.Instantiate(OpenTemplate, container)!;
        open.Transform.LocalPosition = Transform.LocalPosition;
        open.Transform.LocalScale = Vector3.One;
        open.GetComponent<Ritual>()!.Initialize(Power, id, Name, Patch, Cost, true, Vector3.One, Ok, Nameritual, Countcost, Spwn);

        Prefs.SetInt(Power, Prefs.HasKey(Power) ? Prefs.GetInt(Power) + 1 : 1);
        pl.options.checkbuy();
        Spwn.RemoveClose(GameObject);
        World.Destroy(GameObject);

        // The confirmation is done: the player sees the opened tile.
        pl.options.CloseGlobalMessage();
    }

    /// <summary>Tap on an open tile: the description panel shows the ritual's name, description and large picture.</summary>
    public void OpenDescription() => pl.options.SetDescription(Name, Spwn.ar.GetDescript(id, Power), Patch + imgBigg);

    protected override void Awake() => pl ??= World.MainCamera!.GameObject.GetComponent<Player>()!;

    /// <summary>A destroyed tile takes its handlers with it, the confirm button's included, so a tile that is gone never charges.</summary>
    protected override void OnDestroy()
    {
        GameObject.GetComponent<Button>()?.OnClick.RemoveAllListeners();
        Ok?.OnClick.RemoveListener(Buy);
    }

    private void SetLabel(int child, string text)
    {
        if (child < GameObject.ChildCount && GameObject.GetChild(child).GetComponent<Text>() is Text label)
        {
            label.Value = text;
        }
    }
}
