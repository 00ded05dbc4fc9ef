using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.SpiritBox;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The spirit box's screen, a radio scanner. Children 0 and 1 ("SpBoxIntro", "SpBoxInfo") are
/// hidden whenever the screen opens, and the box's help is message 7 behind the "?"; child 2,
/// "SpiritBox", is the working box with <see cref="GMPBOX"/> on it:
/// <list type="bullet">
/// <item>the radio ("Radio"): a dead glass with the display <c>Screen</c> over it while the box is
/// on: the frequency <c>FMvalue</c>, a tuning scale whose needle follows it, and the word
/// <c>GMPText</c>; below the glass the lamp <c>Lamp</c> in its socket and the speaker grille;</item>
/// <item>the power button <c>ScreenOn</c> and the sound button <c>SoundOn</c>;</item>
/// <item>the volume slider <c>GMPVolume</c>, and the noise <c>GMPSource</c>.</item>
/// </list>
/// The box lives on its screen, so it runs while the screen is open and is put away with it.
/// </summary>
public static partial class MainScene
{
    private const float RadioTop = 290f;
    private const float RadioWidth = 920f;
    private const float RadioHeight = 760f;
    private const float GlassWidth = 848f;
    private const float GlassHeight = 520f;
    private const float BoxButtonSize = 230f;
    private const float FrequencySize = 120f;
    private const float WordSize = 92f;

    /// <summary>Frequencies between two ticks of the tuning scale.</summary>
    private const int TickStep = 10;

    private static readonly Color Glass = Color.Hex("#010402");
    private static readonly Color Display = Color.Hex("#03170DFA");

    /// <summary>Children 0 and 1 are hidden whenever the screen opens; child 2 is the working spirit box.</summary>
    private static GameObject BuildSpiritBoxScreen(Wiring w)
    {
        var (kit, options) = (w.Kit, w.Options);
        var screen = kit.Screen(w.Overlay, "GMSpBox", framed: false);
        new GameObject("SpBoxIntro", screen, ui: true).Fill(60, 120, 60, 280).SetActive(false);
        new GameObject("SpBoxInfo", screen, ui: true).Fill(60, 120, 60, 280).SetActive(false);

        // The working box carries the panel's frame, since the screen's own first children are taken.
        var box = new GameObject("SpiritBox", screen, ui: true).Fill();
        kit.Picture(box, "Frame", "art/panel", Theme.PanelFill, preserveAspect: false).GameObject.Fill();
        var gmp = new GMPBOX { alt = w.Texts };
        BuildRadio(box, kit, gmp);
        BuildBoxControls(box, kit, gmp);
        gmp.GMPSource = new GameObject("GMPSource", box).AddComponent(new AudioSource { Clip = kit.Clip("audio/radio_noise"), Loop = true });
        box.AddComponent(gmp);
        w.Texts.gmp = gmp;

        kit.HelpButton(screen, 6, options.OpenMessage);
        kit.TitleBar(screen, "ОБЩЕНИЕ С ДУХОМ", "CloseGMSpBox", options.CloseGMSpBox, LanguageLine.SpiritBoxTitle);
        w.Dock(new DockButton(2, "OpenGMSpBox", "art/icon_spiritbox", "Спирит-бокс", options.OpenGMSpBox, LanguageLine.SpiritBoxDock));
        return options.GMSpBox = screen;
    }

    /// <summary>The radio's face: the glass with the display over it, the lamp and the speaker grille.</summary>
    private static void BuildRadio(GameObject box, UiKit kit, GMPBOX gmp)
    {
        var radio = kit.Frame(box, "Radio").GameObject.Top(RadioTop, RadioWidth, RadioHeight);
        var glass = kit.Panel(radio, "Glass", Glass, 18).GameObject.Top(40, GlassWidth, GlassHeight);

        var display = kit.Panel(glass, "Screen", Display, 18).GameObject.Fill(6, 6, 6, 6);
        kit.Label(display, "Band", "FM", Theme.SmallSize, TextAnchor.MiddleLeft, Theme.PhosphorDim).GameObject.Top(70, 700, 60);
        kit.Label(display, "Unit", "MHz", Theme.SmallSize, TextAnchor.MiddleRight, Theme.PhosphorDim).GameObject.Top(70, 700, 60);
        gmp.FMvalue = kit.FieldLabel(display, "FMvalue", "", FrequencySize, TextAnchor.MiddleCenter, Theme.Phosphor, glow: true);
        gmp.FMvalue.GameObject.Top(30, 460, 150);
        BuildDial(display, kit, gmp);
        gmp.GMPText = kit.FieldLabel(display, "GMPText", "", WordSize, TextAnchor.MiddleCenter, Theme.PhosphorCore, glow: true);
        gmp.GMPText.GameObject.Top(290, 780, 200);
        display.SetActive(false);
        gmp.Screen = display;

        // The socket stays dark; the lamp over it is its glow, the bulb and a glint.
        var socket = kit.Panel(radio, "LampSocket", Theme.PanelEdge, 32).GameObject.Anchor(0, 0, 64, 64, 68, 68);
        kit.Panel(socket, "Hole", Theme.Ink, 29, blocksTaps: false).GameObject.Fill(3, 3, 3, 3);
        var lamp = new GameObject("Lamp", socket, ui: true).Fill();
        kit.Panel(lamp, "Halo", Theme.DangerGlow, 46, blocksTaps: false).GameObject.Center(92, 92);
        var bulb = kit.Panel(lamp, "Bulb", Theme.Danger, 23, blocksTaps: false).GameObject.Center(46, 46);
        kit.Panel(bulb, "Glint", Color.Hex("#FFD0C8C0"), 7, blocksTaps: false).GameObject.Center(14, 14, -7, 8);
        lamp.SetActive(false);
        gmp.Lamp = lamp;

        kit.Picture(radio, "Grille", "art/speaker_grille", Theme.ButtonFill, preserveAspect: false).GameObject.Bottom(40, 640, 130, 60);
    }

    /// <summary>The tuning scale: a line with a tick every ten, and the needle that the dial moves.</summary>
    private static void BuildDial(GameObject display, UiKit kit, GMPBOX gmp)
    {
        var dial = new GameObject("Dial", display, ui: true).Top(200, 740, 80);
        kit.Panel(dial, "Scale", Theme.PhosphorDim, 2, blocksTaps: false).GameObject.Fill(0, 37, 0, 37);
        var span = (int)(GMPBOX.HighestFrequency - GMPBOX.LowestFrequency);
        for (var f = 0; f <= span; f += TickStep)
        {
            var tall = f % 50 == 0 ? 44f : 22f;
            kit.Panel(dial, "Tick", Theme.PhosphorDim, 0, blocksTaps: false).GameObject.CenterAt(f / (float)span, 0.5f, 4, tall);
        }

        var needle = new GameObject("Needle", dial, ui: true);
        needle.RectTransform.Place(Vector2.Zero, new Vector2(8, 0), Vector2.Zero, new Vector2(0.5f, 0.5f));
        needle.RectTransform.AnchorMax = new Vector2(0f, 1f);
        kit.Panel(needle, "Halo", Theme.DangerGlow, 8, blocksTaps: false).GameObject.Fill(-10, -6, -10, -6);
        kit.Panel(needle, "Line", Theme.Danger, 3, blocksTaps: false).GameObject.Fill();
        dial.AddComponent(new FrequencyDial { Box = gmp, Needle = needle.RectTransform });
    }

    /// <summary>
    /// The power and sound buttons side by side, and the volume slider under them with a speaker
    /// beside it, all above the advert banner, which stays up over this screen.
    /// </summary>
    private static void BuildBoxControls(GameObject box, UiKit kit, GMPBOX gmp)
    {
        var top = RadioTop + RadioHeight + 40;
        gmp.ButtonOn = BoxButton(box, kit, "ScreenOn", GMPBOX.PowerOffSprite, gmp.ScreenOn, top, -190);
        gmp.IMGsound = BoxButton(box, kit, "SoundOn", GMPBOX.SoundSprite, gmp.SoundOn, top, 190);

        var row = new GameObject("VolumeRow", box, ui: true).Top(top + BoxButtonSize + 40, 880, 120);
        kit.Picture(row, "Speaker", GMPBOX.SoundSprite, Theme.PhosphorDim).GameObject.Anchor(0, 0.5f, 110, 110);
        gmp.Volume = kit.Slider(row, "GMPVolume");
        gmp.Volume.GameObject.Anchor(0, 0.5f, 700, 48, 150);
    }

    /// <summary>A round picture button named after its action; without its picture, a plain round face.</summary>
    private static GameObject BoxButton(GameObject box, UiKit kit, string action, string sprite, Action onClick, float top, float dx)
    {
        var face = kit.Picture(box, action, sprite, Theme.ButtonFill, blocksTaps: true);
        face.CornerRadius = BoxButtonSize / 2;
        face.GameObject.Top(top, BoxButtonSize, BoxButtonSize, dx);
        kit.Named(face.GameObject.AddComponent(new Button())).OnClick.AddListener(onClick);
        return face.GameObject;
    }
}
