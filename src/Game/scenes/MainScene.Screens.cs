using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The screens that the screen controller opens, each a full panel with its title and close
/// control: the shop, the rituals screen and the three category screens, whose grids go into
/// their "Grid" areas (the spirit box's screen is in MainScene.SpiritBox.cs, the roulette's is
/// built with the wheel).
/// </summary>
public static partial class MainScene
{
    private const float ContentTop = 300f;
    private const float ContentWidth = 880f;

    private static GameObject BuildShop(Wiring w)
    {
        var (kit, options) = (w.Kit, w.Options);
        var screen = kit.Screen(w.Overlay, "GMShop");
        var column = new Column(kit, screen, ContentTop, ContentWidth);
        w.Balance(column.Amount("monetTxt", "0"));
        column.Space(60);
        kit.Picture(screen, "Skulls", "art/skull", Theme.Bone).GameObject.Top(column.Cursor, 300, 300);
        column.Space(340);

        // The offer of a rewarded video (message 9): the advert controller binds it and shows it once a video is ready.
        var offer = w.Made.ShopOffer.Set(column.Button("OpenMessage", "Получить\nчерепки", null, 700, captionField: "GetSkull"));
        offer.GameObject.RectTransform.SizeDelta = offer.GameObject.RectTransform.SizeDelta with { Y = 200 };
        w.Texts.GetSkull = UiKit.CaptionOf(offer);

        // Before a video is ready the offer is hidden: a note in its place says offers come later.
        var note = w.Follow(kit.Label(screen, "NoOfferYet", "", Theme.SmallSize, color: Theme.PhosphorDim), new(
            "Бесплатных черепков пока нет: предложение появится здесь чуть позже.",
            "No free skulls on offer yet: an offer will appear here a little later.",
            "まだ\u200B無料の\u200Bドクロは\u200Bありません。\u200Bもう少し\u200Bあとで\u200Bここに\u200B出ます。"));
        note.GameObject.RectTransform.Place(offer.GameObject.RectTransform.AnchorMin, offer.GameObject.RectTransform.SizeDelta, offer.GameObject.RectTransform.AnchoredPosition, offer.GameObject.RectTransform.Pivot);
        screen.AddComponent(new EmptyOfferNote { Offer = offer.GameObject, Note = note.GameObject });
        kit.TitleBar(screen, "МАГАЗИН", "CloseShop", options.CloseShop, LanguageLine.ShopTitle);
        kit.Label(screen, "ShopText", "", Theme.BodySize, color: Theme.Ash, bind: LanguageLine.ShopText).GameObject.Top(1090, ContentWidth, 220);
        SkullCaption(screen, w, LanguageLine.SkullCaption);
        w.Dock(new DockButton(1, "OpenShop", "art/icon_shop", "Магазин", options.OpenShop, LanguageLine.ShopDock));
        return w.Options.GMShop = screen;
    }

    private static GameObject BuildRitualsScreen(Wiring w)
    {
        var (kit, options, texts) = (w.Kit, w.Options, w.Texts);
        var screen = kit.Screen(w.Overlay, "Rituals");
        var column = new Column(kit, screen, ContentTop, ContentWidth);
        w.Balance(column.Amount("monetTxt", "0"));
        column.Space(80);

        // Entries 0, 1, 2 of the category names show lines 12, 13, 14.
        texts.RitualNameTXT.Add(UiKit.CaptionOf(column.Button("OpenLightRitual", "БЕЗОПАСНЫЕ", options.OpenLightRitual, 760)));
        column.Space(20);
        texts.RitualNameTXT.Add(LockedLook(kit, options, column.Button("OpenNormalRitual", "ОПАСНЫЕ", options.OpenNormalRitual, 760), hard: false, NormalCategoryPrice));
        column.Space(20);
        texts.RitualNameTXT.Add(LockedLook(kit, options, column.Button("OpenHardRitual", "СМЕРТЕЛЬНЫЕ", options.OpenHardRitual, 760, danger: true), hard: true, HardCategoryPrice));
        kit.HelpButton(screen, 9, options.OpenMessage);
        kit.TitleBar(screen, "РИТУАЛЫ", "CloseRituals", options.CloseRituals, LanguageLine.RitualsTitle);
        SkullCaption(screen, w);
        w.Dock(new DockButton(3, "OpenRituals", "art/icon_rituals", "Ритуалы", options.OpenRituals, Made: b => texts.Ritualsinterface = UiKit.CaptionOf(b)));
        return options.Rituals = screen;
    }

    /// <summary>A closed category's button shows a padlock on its left and the price of opening it on its right; returns its caption.</summary>
    private static Text LockedLook(UiKit kit, Options options, Button button, bool hard, int price)
    {
        var caption = UiKit.CaptionOf(button);
        var badge = new GameObject("Lock", button.GameObject, ui: true).Fill();
        kit.Picture(badge, "Padlock", "art/icon_lock", Theme.Ash).GameObject.Anchor(0, 0.5f, 84, 84, 28);
        kit.Picture(badge, "Skull", "art/skull", Theme.Bone).GameObject.Anchor(1, 0.5f, 56, 56, -150);
        var amount = kit.Label(badge, "Price", price.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.SmallSize, TextAnchor.MiddleRight, Theme.Bone);
        amount.RaycastTarget = false;
        amount.GameObject.Anchor(1, 0.5f, 130, 80, -20);
        button.GameObject.AddComponent(new CategoryLock { Options = options, Hard = hard, Badge = badge, Caption = caption, ClosedColor = Theme.Ash });
        return caption;
    }

    // The three category screens; each ritual grid is built into its "Grid".
    private static GameObject BuildLightRitualScreen(Wiring w) =>
        w.Options.LightRitual = CategoryScreen(w, "LightRitual", "БЕЗОПАСНЫЕ", "CloseLightRitual", w.Options.CloseLightRitual, LanguageLine.LightTitle, "LightStart", w.Made.LightGrid);

    private static GameObject BuildNormalRitualScreen(Wiring w) =>
        w.Options.NormalRitual = CategoryScreen(w, "NormalRitual", "ОПАСНЫЕ", "CloseNormalRitual", w.Options.CloseNormalRitual, LanguageLine.NormalTitle, "NormalStart", w.Made.NormalGrid);

    private static GameObject BuildHardRitualScreen(Wiring w) =>
        w.Options.HardRitual = CategoryScreen(w, "HardRitual", "СМЕРТЕЛЬНЫЕ", "CloseHardRitual", w.Options.CloseHardRitual, LanguageLine.HardTitle, "HardStart", w.Made.HardGrid);

    private static GameObject CategoryScreen(Wiring w, string field, string title, string closeAction, Action close, LanguageLine titleLine, string gridField, Handoff<GameObject> grid)
    {
        var screen = w.Kit.Screen(w.Overlay, field);
        // As wide as the screen: the grid's layout spans the full reference width.
        var viewport = new GameObject("Grid", screen, ui: true).Fill(0, 120, 0, ContentTop);
        w.Kit.TitleBar(screen, title, closeAction, close, titleLine);
        grid.Set(GridContainer(w, screen, viewport, gridField));
        return screen;
    }
}
