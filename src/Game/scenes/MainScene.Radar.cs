using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Physics;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

/// <summary>The radar screen: balance and settings on top, the radar disc, the advert banner's place and the dock of screens at the bottom.</summary>
public static partial class MainScene
{
    /// <summary>Side of the radar's picture; the disc's radius is 480/1024 of it, as the art paints it.</summary>
    public const float RadarSize = 640f;

    public const float RadarRadius = RadarSize * 480f / 1024f;

    /// <summary>The blip's distance from the radar's centre, as a share of the radius.</summary>
    public const float BlipRange = 0.6f;

    /// <summary>The disc's bottom edge: above the advert banner's top, with a margin, so that the banner hides no part of the disc or a blip.</summary>
    public static readonly float RadarLift = BannerLift + BannerSize.Standard.Height + 20f;

    /// <summary>The disc's top edge; the status and the readouts stand above it.</summary>
    public static readonly float RadarTop = RadarLift + RadarSize;

    private const float DockHeight = 240f;

    /// <summary>
    /// Width of the two columns beside the apparition's place, for the hint and the camera note:
    /// faced head-on, the apparition's hood and shoulders (all of it that stands beside the
    /// columns) span canvas x 359 to 719, and the columns keep 8 units from the canvas's edges.
    /// </summary>
    private const float SideNoteWidth = 336f;

    /// <summary>How far a side column's centre lies from the canvas's centre.</summary>
    private const float SideNoteOffset = (1080f / 2) - 8f - (SideNoteWidth / 2);

    /// <summary>The side columns' top, a little under the status band; they end above the apparition's arms and the readouts beside the disc.</summary>
    private const float SideNoteTop = StatusTop + StatusHeight + 16f;

    private const float HintHeight = 420f;

    private const float BeamWidth = 8f;

    private const float BlipRadius = 12f;

    private static void BuildRadar(Wiring w)
    {
        var (kit, options, radar) = (w.Kit, w.Options, w.Radar);

        // Behind every control: the tint that flickers when an apparition is detected.
        var flicker = kit.Panel(w.Overlay, "Flicker", Theme.Phosphor.WithAlpha(0f), blocksTaps: false);
        flicker.GameObject.Fill();

        // No picture of its own: a press between the controls goes to the 3D view (and turns it).
        var screen = new GameObject("RadarScreen", w.Overlay, ui: true).Fill();

        var top = w.Made.TopBar.Set(new GameObject("TopBar", screen, ui: true).Band(0, 190));
        kit.Panel(top, "Shade", Color.Hex("#000000A0"), blocksTaps: false).GameObject.Fill();
        kit.Picture(top, "Skull", "art/skull", Theme.Bone).GameObject.Anchor(0, 0.5f, 110, 110, 40);
        w.Balance(kit.FieldLabel(top, "monetTxt", "0", Theme.TitleSize, TextAnchor.MiddleLeft, Theme.Bone, glow: true)).GameObject.Anchor(0, 0.5f, 420, 120, 170);

        kit.IconButton(top, "OpenOptions", "art/icon_options", null, options.OpenOptions, "⚙").GameObject.Anchor(1, 0.5f, 140, 140, -40);

        var disc = BuildRadarDisc(screen, kit, radar);
        BuildDock(screen, w);
        BuildStatusShade(screen, kit);
        var scan = kit.Label(screen, "ScanStatus", "", Theme.BodySize, color: Theme.Phosphor, glow: true, bind: LanguageLine.RadarStatus);
        scan.GameObject.Bottom(RadarTop + 10, 800, 70);
        BuildReadouts(screen, top, w, flicker, scan, disc);
    }

    private static RadarDisc BuildRadarDisc(GameObject screen, UiKit kit, Gcam radar)
    {
        var disc = kit.Picture(screen, "Radar", "art/radar", Color.Hex("#0A3323D0"), blocksTaps: true);
        disc.GameObject.Bottom(RadarLift, RadarSize, RadarSize);
        if (disc.Sprite == null)
        {
            disc.CornerRadius = RadarSize / 2;
        }

        // Held still for 1.5 s the disc opens the debug panel; dragged, it turns the view like the room around it.
        disc.GameObject.AddComponent(new LongPress { Seconds = 1.5f }).OnLongPress.AddListener(radar.openCheat);
        disc.GameObject.AddComponent(new ViewDrag());

        // The beam turns clockwise; its trigger is the picture's leading edge, from the centre to
        // the rim, and lights the blip as that edge reaches the blip's rim.
        var beam = kit.Picture(disc.GameObject, "Flash", "art/beam", Theme.Glow, preserveAspect: false);
        beam.GameObject.Fill();
        var reach = MathF.Atan2(BlipRadius + (BeamWidth / 2), RadarRadius * BlipRange) * (180f / MathF.PI);
        beam.GameObject.AddComponent(new FlashTriger { Reach = reach });

        // The pivot carries the blip (straight up on the disc) round to the bearing.
        var pivot = new GameObject("center", disc.GameObject, ui: true).Fill();
        var blip = kit.Picture(pivot, "RadPoint", "art/blip", Theme.Danger);
        blip.GameObject.Center(110, 110, 0, RadarRadius * BlipRange);
        blip.Color = Color.White.WithAlpha(0f);
        blip.GameObject.Tag = FlashTriger.PointTag;
        blip.GameObject.SetActive(false);

        // Over the blip, shown only at a discovery: a second glow that swells out of it.
        var glow = kit.Picture(blip.GameObject, "Glow", "art/blip", Theme.Danger);
        glow.GameObject.Fill();
        glow.GameObject.SetActive(false);

        radar.Flash = beam.GameObject;
        radar.center = pivot;
        radar.RadPoint = blip.GameObject;
        return new RadarDisc(disc.GameObject, blip, glow);
    }

    /// <summary>The dock along the bottom; each screen's builder declares its button in it (<see cref="DockButton"/>).</summary>
    private static void BuildDock(GameObject screen, Wiring w)
    {
        var kit = w.Kit;
        var dock = new GameObject("Dock", screen, ui: true);
        dock.RectTransform.AnchorMin = Vector2.Zero;
        dock.RectTransform.AnchorMax = new Vector2(1, 0);
        dock.RectTransform.Pivot = new Vector2(0.5f, 0);
        dock.RectTransform.SizeDelta = new Vector2(0, DockHeight);
        kit.Panel(dock, "Shade", Color.Hex("#000000A0"), blocksTaps: false).GameObject.Fill();
        w.Made.Dock.Set(dock);
    }

    /// <summary>
    /// The hint panel in the column left of the apparition's place, under the status: how to turn
    /// the view. It is the panel that <c>CloseMessage</c> hides; once closed it stays closed on later
    /// launches.
    /// </summary>
    private static GameObject BuildHint(Wiring w)
    {
        var kit = w.Kit;
        var hint = kit.Frame(w.Overlay, "Message").GameObject.Top(SideNoteTop, SideNoteWidth, HintHeight, -SideNoteOffset);
        kit.Label(hint, "Text", "Медленно поворачивайтесь: тяните мышью, стрелки или WASD. Радар покажет, где призрак.", Theme.SmallSize, TextAnchor.UpperLeft, bind: LanguageLine.RadarHint).GameObject.Fill(14, 16, 14, 104);
        kit.CloseButton(hint, "CloseMessage", w.Options.CloseMessage).GameObject.Anchor(1, 1, 100, 100, -8, -8);
        w.Options.Message = hint;
        w.Hint.Hint = hint;
        return hint;
    }

    /// <summary>What the instruments around the radar change on it: the disc, the blip and the blip's discovery glow.</summary>
    private sealed record RadarDisc(GameObject Disc, Image Blip, Image Glow);
}
