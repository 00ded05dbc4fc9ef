using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Rituals;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The ritual grids: the catalogue and the grid builder on the hub (the builder before the text
/// tables, which relabel its tiles from their first load on), one scrolling container in each
/// category screen's "Grid", the open and closed tile templates, and the controls of messages 2,
/// 4 and 6. Tiles are named by their ritual key ("Light3") once they are filled.
/// </summary>
public static partial class MainScene
{
    /// <summary>The tile size the grid's layout is computed for.</summary>
    private const float TileWidth = 308f;
    private const float TileHeight = 321f;

    /// <summary>The reference width a grid container spans, as its layout expects.</summary>
    private const float GridWidth = 1080f;

    /// <summary>A tile's texts may shrink below the game's smallest size: a long ritual name must stay whole on a 308-wide tile.</summary>
    private const float TileMinTextSize = 26f;

    private const float TilePad = 12f;
    private const float TilePictureHeight = 190f;

    private static readonly Color TileFace = Color.Hex("#0E3321F0");
    private static readonly Color ClosedFace = Color.Hex("#1A1F1DF0");
    private static readonly Color ClosedVeil = Color.Hex("#020504C0");

    private static void BuildRituals(Wiring w)
    {
        var (kit, options, player) = (w.Kit, w.Options, w.Player);
        var hub = options.GameObject;
        var world = hub.Scene!.World;
        world.RegisterTemplate(Ritual.OpenTemplate, () => RitualTile(kit, open: true, "OpenMonster"));

        var confirm = w.Made.RitualOffer.Value;
        var grid = hub.AddComponent(new SpawnRituals
        {
            pl = player,
            ok = confirm.Buy,
            nameritual = confirm.Name,
            Countcost = confirm.Cost,
            LightStart = w.Made.LightGrid.Value,
            NormalStart = w.Made.NormalGrid.Value,
            HardStart = w.Made.HardGrid.Value,
            PrefabOpen = () => RitualTile(kit, open: true, "PrefabOpen"),
            PrefabClose = () => RitualTile(kit, open: false, "PrefabClose"),
        });
        var catalogue = hub.AddComponent(new AllRitual { alt = w.Texts });
        player.alrit = catalogue;
        player.spwn = grid;
        w.Texts.spwn = grid;

        BindCategoryPurchase(w.Made.NormalCategoryOffer.Value, () => options.buyOpenNormalCategory(NormalCategoryPrice), options);
        BindCategoryPurchase(w.Made.HardCategoryOffer.Value, () => options.buyOpenHardCategory(HardCategoryPrice), options);
    }

    /// <summary>
    /// The category screen's "Grid" becomes a scrolling viewport (wheel and drag) over a container
    /// as wide as the reference width, its origin at its top-left corner; the builder sets its
    /// height. The balance shows under the grid.
    /// </summary>
    private static GameObject GridContainer(Wiring w, GameObject screen, GameObject viewport, string field)
    {
        viewport.AddComponent(new Image { Color = Color.Clear });
        viewport.AddComponent(new RectMask2D());
        var container = new GameObject(field, viewport, ui: true);
        var rt = container.RectTransform;
        rt.Place(new Vector2(0f, 1f), new Vector2(GridWidth, 0f), Vector2.Zero);
        viewport.AddComponent(new ScrollRect { Content = rt, Viewport = viewport.RectTransform });

        var balance = new GameObject("Balance", screen, ui: true).Bottom(10, ContentWidth, 100);
        w.Balance(w.Kit.Amount(balance, "monetTxt", "0", Theme.HeadingSize));
        return container;
    }

    /// <summary>
    /// A ritual tile: its face takes the tap; 0 the name under 1 the picture, 2 a veil over the
    /// picture (clear on an open tile), 3 a skull and 5 the price side by side over the veil, 4
    /// the "open" caption under them. An open tile keeps 3 to 5 hidden: every tile has the same
    /// six children.
    /// </summary>
    private static GameObject RitualTile(UiKit kit, bool open, string name)
    {
        var tile = new GameObject(name, null, ui: true);
        tile.RectTransform.Place(new Vector2(0f, 1f), new Vector2(TileWidth, TileHeight), Vector2.Zero, new Vector2(0.5f, 0.5f));
        tile.AddComponent(new Image { Color = open ? TileFace : ClosedFace, CornerRadius = 22f });

        var nameTop = TilePad + TilePictureHeight + 4;
        var label = kit.Label(tile, "Name", "", Theme.SmallSize, color: open ? Theme.PhosphorCore : Theme.Ash);
        label.MinFontSize = TileMinTextSize;
        label.RaycastTarget = false;
        label.GameObject.Band(nameTop, TileHeight - nameTop - TilePad, TilePad);

        kit.Picture(tile, "Picture", "", Color.White).GameObject.Band(TilePad, TilePictureHeight, TilePad);
        kit.Panel(tile, "Veil", open ? Color.Clear : ClosedVeil, 14f, blocksTaps: false).GameObject.Band(TilePad, TilePictureHeight, TilePad);

        var skull = kit.Picture(tile, "Lock", "art/skull", Theme.Bone);
        skull.GameObject.Anchor(0.5f, 1f, 80, 80, -50, -(TilePad + 24));
        var caption = kit.Label(tile, "Open", "", Theme.SmallSize, color: Theme.Phosphor, glow: true);
        caption.MinFontSize = TileMinTextSize;
        caption.RaycastTarget = false;
        caption.GameObject.Band(TilePad + 120, 56, TilePad);
        var price = kit.Label(tile, "Price", "", Theme.HeadingSize, TextAnchor.MiddleLeft, Theme.Bone, glow: true);
        price.RaycastTarget = false;
        price.GameObject.Anchor(0.5f, 1f, 150, 80, 5 + 75, -(TilePad + 24));
        foreach (var closedOnly in new[] { skull.GameObject, caption.GameObject, price.GameObject })
        {
            closedOnly.SetActive(!open);
        }

        tile.AddComponent(new Button());
        tile.AddComponent(new Ritual());
        return tile;
    }

    /// <summary>A category's buy control; a purchase that went through closes the offer, a refused one has replaced it by message 0.</summary>
    private static void BindCategoryPurchase(CategoryOffer offer, Action buy, Options options)
    {
        offer.Buy.OnClick.AddListener(() =>
        {
            buy();
            if (offer.Message.ActiveSelf)
            {
                options.CloseGlobalMessage();
            }
        });
    }
}
