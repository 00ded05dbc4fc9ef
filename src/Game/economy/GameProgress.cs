using System.Globalization;
using System.Xml.Serialization;

namespace Wraithwatch.Game.Economy;

/// <summary>
/// A snapshot of the player's progress: the skulls, the category flags and every ritual key with
/// its value. It is filled from the preference store (<see cref="Ini()"/>), written as an XML
/// document (<see cref="GetData"/>), read back from one (<see cref="SetData"/>, through the
/// checked reader in GameProgress.Reading.cs) and applied to the running game (<see cref="Load"/>).
/// It lives on no object: the wallet it is made with gives the store, the catalogue, the screen
/// controller and the ritual grid.
/// </summary>
public sealed partial class GameProgress
{
    private readonly Player? pl;

    /// <summary>An empty record, as the XML reader makes it; it can be read and written, not filled or applied.</summary>
    public GameProgress() => setNull();

    /// <summary>An empty record that fills from and applies to the game of <paramref name="player"/>.</summary>
    public GameProgress(Player player)
        : this() => pl = player;

    /// <summary>Carried in the document; nothing sets it to true or reads it.</summary>
    public bool Cloud;

    /// <summary>The skull balance; −1 marks a record that has not been filled.</summary>
    public int skulls;

    /// <summary>The "Light" category is open (always 1).</summary>
    public int openlight;

    /// <summary>The "Normal" category flag.</summary>
    public int opennormal;

    /// <summary>The "Hard" category flag.</summary>
    public int openhard;

    /// <summary>The ritual keys: "Light" rituals first, then "Normal", then "Hard", each in ritual-number order.</summary>
    public string[] ritualName = [];

    /// <summary>The value stored under each key of <see cref="ritualName"/> (0 for a key never written).</summary>
    public int[] ritualvalue = [];

    /// <summary>Resets every field to its value after construction.</summary>
    public void setNull()
    {
        Cloud = false;
        skulls = -1;
        openlight = 1;
        opennormal = 0;
        openhard = 0;
        ritualName = [];
        ritualvalue = [];
    }

    /// <summary>Fills the record from the preference store: the balance (150 when none is stored), the two flags and every ritual key of the catalogue.</summary>
    public void Ini()
    {
        var player = Wallet();
        var prefs = player.Prefs;
        Cloud = false;
        skulls = 150;
        openlight = 1;
        opennormal = 0;
        openhard = 0;

        var catalogue = player.alrit;
        var categories = Categories;
        var counts = categories.Select(catalogue.GetCountRituals).ToArray();
        ritualName = new string[counts.Sum()];
        ritualvalue = new int[ritualName.Length];
        var at = 0;
        for (var c = 0; c < categories.Length; c++)
        {
            for (var i = 0; i < counts[c]; i++, at++)
            {
                var key = categories[c] + i.ToString(CultureInfo.InvariantCulture);
                ritualName[at] = key;
                ritualvalue[at] = prefs.HasKey(key) ? prefs.GetInt(key) : 0;
            }
        }

        if (prefs.HasKey(PrefKeys.Money))
        {
            skulls = prefs.GetInt(PrefKeys.Money);
        }

        if (prefs.HasKey(PrefKeys.OpenNormalCategory))
        {
            opennormal = StoredSetting.Flag(player.Log, "progress", PrefKeys.OpenNormalCategory, prefs.GetInt(PrefKeys.OpenNormalCategory));
        }

        if (prefs.HasKey(PrefKeys.OpenHardCategory))
        {
            openhard = StoredSetting.Flag(player.Log, "progress", PrefKeys.OpenHardCategory, prefs.GetInt(PrefKeys.OpenHardCategory));
        }
    }

    /// <summary>Copies everything but <see cref="Cloud"/> from <paramref name="g"/>; the arrays are shared, not copied.</summary>
    public void Ini(GameProgress g)
    {
        skulls = g.skulls;
        openlight = g.openlight;
        opennormal = g.opennormal;
        openhard = g.openhard;
        ritualName = g.ritualName;
        ritualvalue = g.ritualvalue;
    }

    /// <summary>Fills the record from the store and returns it as an XML document.</summary>
    public string GetData()
    {
        Ini();
        using var text = new Utf8StringWriter();
        new XmlSerializer(typeof(GameProgress)).Serialize(text, this);
        return text.ToString();
    }

    /// <summary>
    /// Applies the record to the running game: the balance, then the category flags, then the
    /// ritual keys, which rebuild the grids and run the category rule again; all in one commit.
    /// A record whose ritual lists do not match the game's catalogue is refused with
    /// <see cref="SnapshotRefusedException"/> before anything is written.
    /// </summary>
    public void Load()
    {
        var player = Wallet();
        CheckAgainstCatalogue(player.alrit);
        // All of it or none of it: a crash part-way would leave a mix of two players' progress.
        using var unit = player.Prefs.BeginUnitOfWork();
        player.SetMoneyONLOAD(skulls);
        player.options.SetStatONLOAD(opennormal, openhard);
        player.spwn.SetStatONLOAD(ritualName, ritualvalue);
    }

    /// <summary>The number of ritual values equal to 1 (open rituals).</summary>
    public int CheckOpenRituals() => ritualvalue.Count(v => v == 1);

    /// <summary>"Open" for a flag other than 0, "Close" for 0.</summary>
    public string CheckCategory(int categoryr) => categoryr != 0 ? "Open" : "Close";

    private Player Wallet() => pl ?? throw new InvalidOperationException("this progress record was made without a game to fill from or apply to");

    /// <summary>Writes the document's declaration as UTF-8, which is what the file holds.</summary>
    private sealed class Utf8StringWriter : StringWriter
    {
        public Utf8StringWriter()
            : base(CultureInfo.InvariantCulture)
        {
        }

        public override System.Text.Encoding Encoding => new System.Text.UTF8Encoding(false);
    }
}
