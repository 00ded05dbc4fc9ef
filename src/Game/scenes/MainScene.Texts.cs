using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The text tables on the hub, and the labels they fill. Each builder binds the labels it makes
/// (<see cref="TextRow"/>) and hands the labels of the tables' named fields to them directly; the
/// tables go onto the hub once every builder has run.
/// <para>Language-file lines (<c>allText</c>): 0 the radar's status, 1 to 5 the titles of the
/// rituals, options, shop, spirit-box and roulette screens, 6 to 10 and 22 the option captions,
/// 11 the description caption, 12 to 14 the category screens' titles, 15 the options' close
/// button, 16 the radar hint, 17 the shop's text, 18 the spirit-box help (message 7), 19 the
/// shop's skull caption, 20 the confirm button of message 4, 21 the picker's title, 23 and 24 the
/// shop's and spirit box's dock captions, 25 to 28 the help messages 3 and 10.</para>
/// <para>Global rows (<c>listLngMassage</c>): 0 to 2 message 0; 3, 4 and 7 message 1; 5 message
/// 2; 11 and 12 message 4; 13 and 17 message 5; 14 message 6; 15 message 7; 18 to 20 message 8;
/// 21 the roulette's dock caption; 22 the roulette's spin button; 23 to 25 message 9. The rows of <see cref="UnshownGlobalRows"/>
/// have hidden labels named "listLngMassage".</para>
/// </summary>
public static partial class MainScene
{
    /// <summary>Lines of the language files: one label each.</summary>
    public const int LanguageLines = 29;

    /// <summary>Rows of the global text table: one label each.</summary>
    public const int GlobalRows = 27;

    /// <summary>The empty global rows.</summary>
    private static readonly HashSet<int> UnshownGlobalRows = [6, 8, 9, 10, 16, 26];

    /// <summary>
    /// The text tables go onto the hub after every component that they call at creation, which
    /// the engine creates in the order they were added.
    /// </summary>
    private static void AddTexts(GameObject hub, Wiring w)
    {
        var spares = new GameObject("UnshownTexts", w.Overlay, ui: true);
        spares.SetActive(false);
        w.Kit.Texts.ApplyTo(w.Texts, UnshownGlobalRows, spares, w.Kit);
        hub.AddComponent(w.Texts);
    }

    /// <summary>
    /// The picker of the first launch, over everything: the title (a language-file line) and one
    /// button per language, each captioned in its own language.
    /// </summary>
    private static void BuildPicker(Wiring w)
    {
        var kit = w.Kit;
        var panel = kit.Panel(w.Overlay, "FirstSelect", Theme.Dimmer).GameObject.Fill();
        var select = new FirstSelectL { alt = w.Texts };
        var box = kit.Frame(panel, "Box").GameObject.Center(MessageWidth, 900);
        kit.Label(box, "Title", "", Theme.TitleSize, color: Theme.Phosphor, glow: true, bind: TextRow.Line(21)).GameObject.Top(70, MessageInner, 120);

        // The picker shows before any language is chosen: under the title (in Russian, the first
        // launch's language) it asks in the other two as well.
        kit.Label(box, "Subtitle", "Choose a language · 言語を選んでください", Theme.SmallSize, color: Theme.PhosphorCore).GameObject.Top(200, MessageInner, 90);
        (string Action, string Caption, Action Pick)[] buttons =
        [
            ("SelectRus", "Русский", select.SelectRus),
            ("SelectEng", "English", select.SelectEng),
            ("SelectJpn", "日本語", select.SelectJpn),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            kit.TextButton(box, buttons[i].Action, buttons[i].Caption, buttons[i].Pick).GameObject.Top(320 + (i * 180), 640, Theme.ButtonHeight);
        }

        panel.AddComponent(select);
        w.Options.FirstSelect = panel;
    }

    /// <summary>The word under a screen's balance (line 19, one of <c>ScullsTEXT</c>).</summary>
    private static Text SkullCaption(GameObject screen, Wiring w, TextRow? bind = null)
    {
        var label = w.Kit.FieldLabel(screen, "ScullsTEXT", "", Theme.SmallSize, TextAnchor.MiddleCenter, Theme.Bone, bind: bind);
        label.GameObject.Top(ContentTop + (Theme.TitleSize * 1.7f) + 4, 600, 56);
        w.Texts.ScullsTEXT.Add(label);
        return label;
    }
}
