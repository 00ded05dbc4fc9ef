using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The text tables on the hub and every label they fill, found in the screens that are built
/// before them, plus the few labels that only carry texts. Built after every screen and message
/// and before repeated names are numbered, so paths here use the names as built.
/// <para>Language-file lines (<c>allText</c>): 0 the radar's status, 1 to 5 the titles of the
/// rituals, options, shop, spirit-box and roulette screens, 6 to 10 and 22 the option captions,
/// 11 the description caption, 12 to 14 the category screens' titles, 15 the options' close
/// button, 16 the radar hint, 17 the shop's text, 18 the spirit-box help (message 7), 19 the
/// shop's skull caption, 20 the confirm button of message 4, 21 the picker's title, 23 and 24 the
/// shop's and spirit box's dock captions, 25 to 28 the help messages 3 and 10.</para>
/// <para>Global rows (<c>listLngMassage</c>) go to the messages in order: 0 to 2 message 0; 3, 4
/// and 7 message 1; 5 message 2; 11 and 12 message 4; 13 and 17 message 5; 14 message 6; 15
/// message 7; 18 to 20 message 8; 23 to 25 message 9; 21 is the roulette's dock caption. The
/// empty rows (6, 8, 9, 10, 16, 26) and the roulette's spin caption (22, until the wheel has its
/// button) write to hidden spare labels named "listLngMassage".</para>
/// <para>Whatever the text tables call at creation (the ritual grid, <c>spwn</c>) must be added to
/// the hub before them; the spirit box (<c>gmp</c>) and the filter selector (<c>optini</c>) are
/// wired by the parts that build them.</para>
/// </summary>
public static partial class MainScene
{
    /// <summary>Lines of the language files: one label each.</summary>
    public const int LanguageLines = 29;

    private static ALLTEXT BuildTexts(GameObject hub, GameObject overlay, UiKit kit)
    {
        var texts = new ALLTEXT();
        var messages = overlay.Find("GlobalMessage")!;
        var line = new Text[LanguageLines];

        line[0] = kit.Label(overlay.Find("RadarScreen")!, "ScanStatus", "", Theme.BodySize, color: Theme.Phosphor, glow: true);
        line[0].GameObject.Bottom(DockHeight + RadarSize + 20, 800, 70);
        line[1] = Label(overlay, "Rituals/TitleBar/Title");
        line[2] = Label(overlay, "GMOptions/TitleBar/Title");
        line[3] = Label(overlay, "GMShop/TitleBar/Title");
        line[4] = Label(overlay, "GMSpBox/TitleBar/Title");
        line[5] = Label(overlay, "Ruletka/TitleBar/Title");
        foreach (var (band, number) in OptionRows)
        {
            line[number] = Label(overlay, "GMOptions/" + OptionCaption(band));
        }

        line[11] = kit.Label(overlay.Find("DescriptionMonsters")!, "Caption", "", Theme.SmallSize, TextAnchor.MiddleLeft, Theme.PhosphorDim);
        line[11].GameObject.Top(918, 900, 42);
        line[12] = Label(overlay, "LightRitual/TitleBar/Title");
        line[13] = Label(overlay, "NormalRitual/TitleBar/Title");
        line[14] = Label(overlay, "HardRitual/TitleBar/Title");
        line[15] = Label(overlay, "GMOptions/CloseOptions/Caption");
        line[16] = Label(overlay, "Message/Text");
        line[17] = kit.Label(overlay.Find("GMShop")!, "ShopText", "", Theme.BodySize, color: Theme.Ash);
        line[17].GameObject.Top(1090, ContentWidth, 220);
        line[18] = Label(messages, "Message7/Text");
        line[19] = SkullCaption(overlay.Find("GMShop")!, kit);
        line[20] = Label(messages, "Message4/Buy/Caption");
        line[23] = Label(overlay, "RadarScreen/Dock/OpenShop/Caption");
        line[24] = Label(overlay, "RadarScreen/Dock/OpenGMSpBox/Caption");
        line[25] = Label(messages, "Message3/Title");
        line[26] = Label(messages, "Message3/Text");
        line[27] = Label(messages, "Message10/Title");
        line[28] = Label(messages, "Message10/Text");

        var picker = BuildPicker(overlay, kit, texts);
        line[21] = Label(picker.GameObject, "Box/Title");
        texts.allText.AddRange(line);

        texts.Ritualsinterface = Label(overlay, "RadarScreen/Dock/OpenRituals/Caption");
        texts.OptionsSettingsTXT = line[2];
        texts.ScullsTEXT.AddRange([line[19], SkullCaption(overlay.Find("Rituals")!, kit)]);
        texts.OpenTXT.Add(line[20]);
        foreach (var category in new[] { "OpenLightRitual", "OpenNormalRitual", "OpenHardRitual" })
        {
            texts.RitualNameTXT.Add(Label(overlay, "Rituals/" + category + "/Caption"));
        }

        texts.GetSkull = Label(overlay, "GMShop/OpenMessage(8)/GetSkull");
        texts.listLngMassage.AddRange(GlobalLabels(messages, overlay, kit));
        texts.CategoryNot.AddRange([Label(messages, "Message1/CategoryNot"), Label(messages, "Message5/CategoryNot")]);
        texts.CategoryOpen.AddRange([Label(messages, "Message2/buyOpenNormalCategory(1000)/Caption"), Label(messages, "Message6/buyOpenHardCategory(2000)/Caption"), line[20]]);

        var row = overlay.Find("GMOptions/LanguageRow")!;
        texts.textleng = Label(row, "textleng");
        row.Find("previousL")!.GetComponent<Button>()!.OnClick.AddListener(texts.previousL);
        row.Find("nextL")!.GetComponent<Button>()!.OnClick.AddListener(texts.nextL);

        hub.AddComponent(texts);
        return texts;
    }

    /// <summary>The labels of the global rows 0 to 26, in row order.</summary>
    private static IEnumerable<Text> GlobalLabels(GameObject messages, GameObject overlay, UiKit kit)
    {
        var shown9 = messages.Find("Message9")!.Children.Where(c => c.Name == "Text").Select(c => c.GetComponent<Text>()!).ToArray();
        return
        [
            Label(messages, "Message0/Text"),
            Label(messages, "Message0/OpenMessage(8)/Caption"),
            Label(messages, "Message0/GlobalMessageOpenShop/Caption"),
            Label(messages, "Message1/CategoryNot"),
            Label(messages, "Message1/Text"),
            Label(messages, "Message2/Text"),
            Spare(messages.Find("Message2")!, kit),
            Label(messages, "Message1/OpenMessage(1)/Caption"),
            Spare(messages.Find("Message3")!, kit),
            Spare(messages.Find("Message3")!, kit),
            Spare(messages.Find("Message3")!, kit),
            Label(messages, "Message4/nameritual"),
            Label(messages, "Message4/Text"),
            Label(messages, "Message5/Text"),
            Label(messages, "Message6/Text"),
            Label(messages, "Message7/Title"),
            Spare(messages.Find("Message7")!, kit),
            Label(messages, "Message5/OpenMessage(5)/Caption"),
            Label(messages, "Message8/Title"),
            Label(messages, "Message8/Text"),
            Label(messages, "Message8/CloseGlobalMessage/Caption"),
            Label(overlay, "RadarScreen/Dock/OpenRuletka/Caption"),
            Spare(overlay.Find("Ruletka/Wheel")!, kit),
            shown9[0],
            shown9[1],
            Label(messages, "Message9/ShowRevard/Caption"),
            Spare(messages.Find("Message9")!, kit),
        ];
    }

    /// <summary>
    /// The picker of the first launch, over everything: the title (a language-file line) and one
    /// button per language, each captioned in its own language.
    /// </summary>
    private static FirstSelectL BuildPicker(GameObject overlay, UiKit kit, ALLTEXT texts)
    {
        var panel = kit.Panel(overlay, "FirstSelect", Theme.Dimmer).GameObject.Fill();
        var select = new FirstSelectL { alt = texts };
        var box = kit.Frame(panel, "Box").GameObject.Center(MessageWidth, 900);
        kit.Label(box, "Title", "", Theme.TitleSize, color: Theme.Phosphor, glow: true).GameObject.Top(90, MessageInner, 160);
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

        return panel.AddComponent(select);
    }

    /// <summary>The word under a screen's balance (one of <c>ScullsTEXT</c>).</summary>
    private static Text SkullCaption(GameObject screen, UiKit kit)
    {
        var label = kit.FieldLabel(screen, "ScullsTEXT", "", Theme.SmallSize, TextAnchor.MiddleCenter, Theme.Bone);
        label.GameObject.Top(ContentTop + (Theme.TitleSize * 1.7f) + 4, 600, 56);
        return label;
    }

    /// <summary>A hidden label for a global row that has no place of its own.</summary>
    private static Text Spare(GameObject parent, UiKit kit)
    {
        var label = kit.FieldLabel(parent, "listLngMassage", "");
        label.GameObject.SetActive(false);
        return label;
    }

    private static Text Label(GameObject root, string path) =>
        root.Find(path)?.GetComponent<Text>() ?? throw new InvalidOperationException($"the scene has no label at {root.Name}/{path}");
}
