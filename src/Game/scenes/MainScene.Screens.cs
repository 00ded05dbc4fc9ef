using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The screens that the screen controller opens, each a full panel with its title and close
/// control. Their working content (spirit box, ritual grids, wheel, filter and language choice)
/// comes from the parts that own it; here they get the places for it.
/// </summary>
public static partial class MainScene
{
    private const float ContentTop = 300f;
    private const float ContentWidth = 880f;

    private static void BuildScreens(GameObject overlay, UiKit kit, Options options, Player player)
    {
        options.GMOptions = BuildOptionsScreen(overlay, kit, options);
        options.GMShop = BuildShop(overlay, kit, options, player);
        options.GMSpBox = BuildSpiritBoxScreen(overlay, kit, options);
        options.Ruletka = BuildRouletteScreen(overlay, kit, options, player);
        options.Rituals = BuildRitualsScreen(overlay, kit, options, player);
        options.LightRitual = BuildCategoryScreen(overlay, kit, "LightRitual", "БЕЗОПАСНЫЕ", "CloseLightRitual", options.CloseLightRitual);
        options.NormalRitual = BuildCategoryScreen(overlay, kit, "NormalRitual", "ОПАСНЫЕ", "CloseNormalRitual", options.CloseNormalRitual);
        options.HardRitual = BuildCategoryScreen(overlay, kit, "HardRitual", "СМЕРТЕЛЬНЫЕ", "CloseHardRitual", options.CloseHardRitual);
    }

    private static GameObject BuildShop(GameObject overlay, UiKit kit, Options options, Player player)
    {
        var screen = kit.Screen(overlay, "GMShop");
        var column = new Column(kit, screen, ContentTop, ContentWidth);
        player.monetTxt.Add(column.Amount("monetTxt", "0"));
        column.Space(60);
        kit.Picture(screen, "Skulls", "art/skull", Theme.Bone).GameObject.Top(column.Cursor, 300, 300);
        column.Space(340);

        // The offer of a rewarded video (message 9); the advert controller shows it only while a video is ready.
        var offer = column.Button("OpenMessage(8)", "", () => options.OpenMessage(8), 700);
        offer.GameObject.RectTransform.SizeDelta = offer.GameObject.RectTransform.SizeDelta with { Y = 200 };
        var caption = offer.GameObject.GetChild(0);
        caption.Name = "GetSkull";
        caption.GetComponent<Text>()!.Value = "Получить\nчерепки";
        kit.TitleBar(screen, "МАГАЗИН", "CloseShop", options.CloseShop);
        return screen;
    }

    /// <summary>Children 0 and 1 are hidden whenever the screen opens; child 2 is the working spirit box.</summary>
    private static GameObject BuildSpiritBoxScreen(GameObject overlay, UiKit kit, Options options)
    {
        var screen = kit.Screen(overlay, "GMSpBox", framed: false);
        new GameObject("SpBoxIntro", screen, ui: true).Fill(60, 120, 60, 280).SetActive(false);
        new GameObject("SpBoxInfo", screen, ui: true).Fill(60, 120, 60, 280).SetActive(false);
        // The working box carries the panel's frame, since the screen's own first children are taken.
        var box = new GameObject("SpiritBox", screen, ui: true).Fill();
        kit.Picture(box, "Frame", "art/panel", Theme.PanelFill, preserveAspect: false).GameObject.Fill();
        kit.RoundButton(screen, "OpenMessage(6)", "?", () => options.OpenMessage(6)).GameObject.Anchor(0, 1, Theme.CloseSize, Theme.CloseSize, 75, -105);
        kit.TitleBar(screen, "ОБЩЕНИЕ С ДУХОМ", "CloseGMSpBox", options.CloseGMSpBox);
        return screen;
    }

    private static GameObject BuildRouletteScreen(GameObject overlay, UiKit kit, Options options, Player player)
    {
        var screen = kit.Screen(overlay, "Ruletka");
        var column = new Column(kit, screen, ContentTop, ContentWidth);
        player.monetTxt.Add(column.Amount("monetTxt", "0"));
        column.Slot("Wheel", 1200);
        kit.TitleBar(screen, "РУЛЕТКА", "CloseRuletka", options.CloseRuletka);
        return screen;
    }

    private static GameObject BuildRitualsScreen(GameObject overlay, UiKit kit, Options options, Player player)
    {
        var screen = kit.Screen(overlay, "Rituals");
        var column = new Column(kit, screen, ContentTop, ContentWidth);
        player.monetTxt.Add(column.Amount("monetTxt", "0"));
        column.Space(80);
        column.Button("OpenLightRitual", "БЕЗОПАСНЫЕ", options.OpenLightRitual, 760);
        column.Space(20);
        column.Button("OpenNormalRitual", "ОПАСНЫЕ", options.OpenNormalRitual, 760);
        column.Space(20);
        column.Button("OpenHardRitual", "СМЕРТЕЛЬНЫЕ", options.OpenHardRitual, 760, danger: true);
        kit.RoundButton(screen, "OpenMessage(9)", "?", () => options.OpenMessage(9)).GameObject.Anchor(0, 1, Theme.CloseSize, Theme.CloseSize, 75, -105);
        kit.TitleBar(screen, "РИТУАЛЫ", "CloseRituals", options.CloseRituals);
        return screen;
    }

    /// <summary>A category screen; its ritual grid is built into "Grid" by the ritual part.</summary>
    private static GameObject BuildCategoryScreen(GameObject overlay, UiKit kit, string field, string title, string closeAction, Action close)
    {
        var screen = kit.Screen(overlay, field);
        new GameObject("Grid", screen, ui: true).Fill(60, 120, 60, ContentTop);
        kit.TitleBar(screen, title, closeAction, close);
        return screen;
    }
}
