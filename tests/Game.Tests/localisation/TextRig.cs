using System.Globalization;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>
/// A small scene that holds only the text tables, the language picker and labels for every list,
/// over a resource tree of the test's choosing: the text tables on their own, without the rest of
/// the game. It is brought up as the main scene by <see cref="GameFixture"/>. Labels are numbered
/// by list ("allText 3", "listLngMassage 11"), so a test can see which label got which text.
/// </summary>
internal sealed class TextRig
{
    private TextRig(string resourceRoot, MemoryPreferenceStore prefs, bool wireRelabels)
    {
        Game = new GameFixture(prefs: prefs, languagePicked: false, resourceRoot: resourceRoot, buildMain: scene => Build(scene, wireRelabels));
    }

    public GameFixture Game { get; }

    public HeadlessHost Host => Game.Host;

    public MemoryPreferenceStore Prefs => Game.Prefs;

    public IResources Resources => Game.World.Services.Resources;

    public MemoryDebugLog Log => Game.Log;

    public RecordingRelabels Relabels { get; } = new();

    public ALLTEXT Texts { get; private set; } = null!;

    public FirstSelectL Picker { get; private set; } = null!;

    /// <summary>
    /// Boots into the scene (creation of every component) and runs its first frame (the
    /// first-frame step). <paramref name="wireRelabels"/> false leaves the ritual grid, spirit box
    /// and filter selector unset.
    /// </summary>
    public static TextRig Launch(string resourceRoot, MemoryPreferenceStore? prefs = null, bool wireRelabels = true)
    {
        var rig = new TextRig(resourceRoot, prefs ?? new MemoryPreferenceStore(), wireRelabels);
        rig.Game.Start();
        return rig;
    }

    /// <summary>How many labels the line list holds: one for every line of the files that <see cref="LanguageTree"/> writes.</summary>
    public const int LineLabels = 23;

    public static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>The texts of a list's labels, in list order.</summary>
    public static string[] Values(IEnumerable<Text> labels) => labels.Select(l => l.Value).ToArray();

    private void Build(Scene scene, bool wireRelabels)
    {
        var hub = scene.CreateRoot("Hub");
        var canvas = Canvas.Create(scene, "Canvas", CanvasLayer.Overlay).GameObject;

        var options = new GameObject("GMOptions", canvas, ui: true);
        options.RectTransform.Stretch();
        var texts = new ALLTEXT
        {
            textleng = Label(options, "textleng"),
            Ritualsinterface = Label(canvas, "Ritualsinterface"),
            OptionsSettingsTXT = Label(canvas, "OptionsSettingsTXT"),
            GetSkull = Label(canvas, "GetSkull"),
        };
        if (wireRelabels)
        {
            texts.spwn = Relabels.Grid;
            texts.gmp = Relabels;
            texts.optini = Relabels;
        }

        Fill(texts.allText, canvas, "allText", LineLabels);

        // Unequal counts on purpose: every label of each list is set, whatever its length.
        Fill(texts.ScullsTEXT, canvas, "ScullsTEXT", 2);
        Fill(texts.OpenTXT, canvas, "OpenTXT", 4);
        Fill(texts.RitualNameTXT, canvas, "RitualNameTXT", 3);
        Fill(texts.listLngMassage, canvas, "listLngMassage", 27);
        Fill(texts.CategoryNot, canvas, "CategoryNot", 2);
        Fill(texts.CategoryOpen, canvas, "CategoryOpen", 3);
        Button(options, "previousL", new(-300, 0), texts.previousL);
        Button(options, "nextL", new(300, 0), texts.nextL);
        Texts = hub.AddComponent(texts);

        // Over everything, as in the game: the title is line 21 of the language file.
        var panel = new GameObject("FirstSelect", canvas, ui: true);
        panel.RectTransform.Stretch();
        panel.AddComponent(new Image { Color = Color.Black });
        var title = texts.allText[21];
        title.GameObject.SetParent(panel);
        Picker = panel.AddComponent(new FirstSelectL { alt = texts });
        Button(panel, "SelectRus", new(0, 300), Picker.SelectRus);
        Button(panel, "SelectEng", new(0, 0), Picker.SelectEng);
        Button(panel, "SelectJpn", new(0, -300), Picker.SelectJpn);
    }

    private static Text Label(GameObject parent, string name) =>
        new GameObject(name, parent, ui: true).AddComponent(new Text { Value = "(" + name + ")" });

    private static void Fill(List<Text> list, GameObject parent, string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            list.Add(Label(parent, name + " " + Number(i)));
        }
    }

    private static void Button(GameObject parent, string action, System.Numerics.Vector2 at, Action onClick)
    {
        var go = new GameObject(action, parent, ui: true);
        go.RectTransform.Place(new(0.5f, 0.5f), new(400, 200), at);
        go.AddComponent(new Image());
        go.AddComponent(new Button()).OnClick.AddListener(onClick);
    }
}
