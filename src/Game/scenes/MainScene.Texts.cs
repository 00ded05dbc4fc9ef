using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The text tables on the hub, and the labels they fill. Each builder binds the labels it makes
/// to a language line or a global row by name (<see cref="LanguageLine"/>, <see cref="GlobalRow"/>)
/// and hands the labels of the tables' named fields to them directly; the tables go onto the hub
/// once every builder has run. A row no label shows (a blank row) gets a hidden label named
/// "listLngMassage".
/// </summary>
public static partial class MainScene
{
    /// <summary>
    /// The text tables go onto the hub after every component that they call at creation, which
    /// the engine creates in the order they were added.
    /// </summary>
    private static void AddTexts(GameObject hub, Wiring w)
    {
        var spares = new GameObject("UnshownTexts", w.Overlay, ui: true);
        spares.SetActive(false);
        w.Kit.Texts.ApplyTo(w.Texts, spares, w.Kit);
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
        kit.Label(box, "Title", "", Theme.TitleSize, color: Theme.Phosphor, glow: true, bind: LanguageLine.PickerTitle).GameObject.Top(70, MessageInner, 120);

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

        box.AddComponent(new DialogKeys());
        panel.AddComponent(select);
        w.Options.FirstSelect = panel;
    }

    /// <summary>The word under a screen's balance (<see cref="LanguageLine.SkullCaption"/>, one of <c>ScullsTEXT</c>).</summary>
    private static Text SkullCaption(GameObject screen, Wiring w, TextRow? bind = null)
    {
        var label = w.Kit.FieldLabel(screen, "ScullsTEXT", "", Theme.SmallSize, TextAnchor.MiddleCenter, Theme.Bone, bind: bind);
        label.GameObject.Top(ContentTop + (Theme.TitleSize * 1.7f) + 4, 600, 56);
        w.Texts.ScullsTEXT.Add(label);
        return label;
    }
}
