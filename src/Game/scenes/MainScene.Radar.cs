using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Physics;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

/// <summary>The radar screen: balance and settings on top, the radar disc, the dock of screens at the bottom.</summary>
public static partial class MainScene
{
    /// <summary>Side of the radar's picture; the disc's radius is 480/1024 of it, as the art paints it.</summary>
    public const float RadarSize = 720f;

    public const float RadarRadius = RadarSize * 480f / 1024f;

    /// <summary>The blip's distance from the radar's centre, as a share of the radius.</summary>
    public const float BlipRange = 0.6f;

    private const float DockHeight = 240f;

    private const float BeamWidth = 8f;

    private const float BlipRadius = 12f;

    private static void BuildRadar(GameObject overlay, UiKit kit, Options options, Player player, Gcam radar)
    {
        // No picture of its own: a press between the controls goes to the 3D view (and turns it).
        var screen = new GameObject("RadarScreen", overlay, ui: true).Fill();

        var top = new GameObject("TopBar", screen, ui: true).Band(0, 190);
        kit.Panel(top, "Shade", Color.Hex("#000000A0"), blocksTaps: false).GameObject.Fill();
        kit.Picture(top, "Skull", "art/skull", Theme.Bone).GameObject.Anchor(0, 0.5f, 110, 110, 40);
        player.monetTxt.Add(kit.FieldLabel(top, "monetTxt", "0", Theme.TitleSize, TextAnchor.MiddleLeft, Theme.Bone, glow: true));
        player.monetTxt[0].GameObject.Anchor(0, 0.5f, 420, 120, 170);

        kit.IconButton(top, "OpenOptions", "art/icon_options", null, options.OpenOptions, "⚙").GameObject.Anchor(1, 0.5f, 140, 140, -40);

        BuildRadarDisc(screen, kit, radar);
        BuildDock(screen, kit, options);
    }

    private static void BuildRadarDisc(GameObject screen, UiKit kit, Gcam radar)
    {
        var disc = kit.Picture(screen, "Radar", "art/radar", Color.Hex("#0A3323D0"), blocksTaps: true);
        disc.GameObject.Bottom(DockHeight + 10, RadarSize, RadarSize);
        if (disc.Sprite == null)
        {
            disc.CornerRadius = RadarSize / 2;
        }

        // Held for 1.5 s the disc opens the debug panel; an ordinary tap does nothing.
        disc.GameObject.AddComponent(new LongPress { Seconds = 1.5f }).OnLongPress.AddListener(radar.openCheat);

        // The beam turns clockwise; its trigger runs from the centre to the rim along the picture's
        // leading edge. Both colliders are thin, so the blip lights as the drawn edge reaches it
        // (an overlap begins about 4.5° early) yet a frame of 1/15 s cannot step over it.
        var beam = kit.Picture(disc.GameObject, "Flash", "art/beam", Theme.Glow, preserveAspect: false);
        beam.GameObject.Fill();
        beam.GameObject.AddComponent(new BoxCollider2D { IsTrigger = true, Offset = new Vector2(0, RadarRadius / 2), Size = new Vector2(BeamWidth, RadarRadius) });
        beam.GameObject.AddComponent(new FlashTriger());

        // The pivot carries the blip (straight up on the disc) round to the bearing.
        var pivot = new GameObject("center", disc.GameObject, ui: true).Fill();
        var blip = kit.Picture(pivot, "RadPoint", "art/blip", Theme.Danger);
        blip.GameObject.Center(110, 110, 0, RadarRadius * BlipRange);
        blip.Color = Color.White.WithAlpha(0f);
        blip.GameObject.Tag = FlashTriger.PointTag;
        blip.GameObject.AddComponent(new CircleCollider2D { Radius = BlipRadius });
        blip.GameObject.SetActive(false);

        radar.Flash = beam.GameObject;
        radar.center = pivot;
        radar.RadPoint = blip.GameObject;
    }

    private static void BuildDock(GameObject screen, UiKit kit, Options options)
    {
        var dock = new GameObject("Dock", screen, ui: true);
        dock.RectTransform.AnchorMin = Vector2.Zero;
        dock.RectTransform.AnchorMax = new Vector2(1, 0);
        dock.RectTransform.Pivot = new Vector2(0.5f, 0);
        dock.RectTransform.SizeDelta = new Vector2(0, DockHeight);
        kit.Panel(dock, "Shade", Color.Hex("#000000A0"), blocksTaps: false).GameObject.Fill();

        (string Action, string Icon, string Caption, Action Open)[] controls =
        [
            ("OpenShop", "art/icon_shop", "Магазин", options.OpenShop),
            ("OpenGMSpBox", "art/icon_spiritbox", "Спирит-бокс", options.OpenGMSpBox),
            ("OpenRituals", "art/icon_rituals", "Ритуалы", options.OpenRituals),
            ("OpenRuletka", "art/icon_roulette", "Рулетка", options.OpenRuletka),
        ];
        for (var i = 0; i < controls.Length; i++)
        {
            var c = controls[i];
            kit.IconButton(dock, c.Action, c.Icon, c.Caption, c.Open).GameObject.CenterAt((i + 0.5f) / controls.Length, 0.5f, 250, Theme.IconSize + 60);
        }
    }

    /// <summary>The hint panel under the top bar: how to turn the view. It is the panel that <c>CloseMessage</c> hides.</summary>
    private static void BuildHint(GameObject overlay, UiKit kit, Options options)
    {
        var hint = kit.Frame(overlay, "Message").GameObject.Top(220, 980, 230);
        kit.Label(hint, "Text", "Медленно поворачивайтесь: тяните мышью, стрелки или WASD. Радар покажет, где призрак.", Theme.SmallSize, TextAnchor.MiddleLeft).GameObject.Fill(40, 20, 170, 20);
        kit.CloseButton(hint, "CloseMessage", options.CloseMessage).GameObject.Anchor(1, 0.5f, 120, 120, -30);
        options.Message = hint;
    }
}
