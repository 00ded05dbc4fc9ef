using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    /// <summary>Width of a readout column beside the radar disc.</summary>
    private const float ReadoutWidth = 200f;

    private const float ReadoutHeight = 120f;

    /// <summary>Top of the status band, just under the top bar.</summary>
    public const float StatusTop = 196f;

    private const float StatusHeight = 72f;

    /// <summary>Behind the instruments' words: dark enough to read them over any filter's picture, light enough to see the room.</summary>
    private static readonly Color InstrumentShade = Color.Hex("#000000A8");

    /// <summary>
    /// The instruments around the radar, laid out clear of the apparition, which stands in the
    /// middle of the view between the top bar and the disc: the "detected" status over the
    /// scanning one in a band under the top bar, the Heading and the bearing to the blip in a
    /// column left of the disc and the signal strength right of it, each on a dark shade, and the
    /// floating gain inside the top bar beside the balance; the display that runs them also
    /// flickers the tint behind the controls.
    /// </summary>
    /// <summary>The status band's shade; made before the status labels, so that it lies under them.</summary>
    private static void BuildStatusShade(GameObject screen, UiKit kit) =>
        kit.Panel(screen, "StatusShade", InstrumentShade, Theme.Corner, blocksTaps: false).GameObject.Top(StatusTop, 960, StatusHeight);

    private static void BuildReadouts(GameObject screen, GameObject topBar, Wiring w, Image flicker, Text scan, RadarDisc disc)
    {
        var kit = w.Kit;
        scan.GameObject.Top(StatusTop, 900, StatusHeight);
        var detected = kit.Label(screen, "DetectedStatus", "", Theme.HeadingSize, color: Theme.Danger, glow: true);
        detected.GameObject.Top(StatusTop, 900, StatusHeight);
        detected.GameObject.SetActive(false);

        var row = new GameObject("Readouts", screen, ui: true).Bottom(RadarLift, 1080, RadarSize);
        kit.Panel(row, "ShadeLeft", InstrumentShade, Theme.Corner, blocksTaps: false).GameObject.Anchor(0, 1, ReadoutWidth + 12, ReadoutHeight + 10, 4, -20);
        var bearingShade = kit.Panel(row, "BearingShade", InstrumentShade, Theme.Corner, blocksTaps: false).GameObject.Anchor(0, 1, ReadoutWidth + 12, ReadoutHeight + 10, 4, -(ReadoutHeight + 40));
        bearingShade.SetActive(false);
        kit.Panel(row, "ShadeRight", InstrumentShade, Theme.Corner, blocksTaps: false).GameObject.Anchor(1, 1, ReadoutWidth + 12, ReadoutHeight + 10, -4, -20);
        var heading = kit.Label(row, "Heading", "", Theme.SmallSize, TextAnchor.MiddleLeft, Theme.PhosphorCore, glow: true);
        heading.GameObject.Anchor(0, 1, ReadoutWidth, ReadoutHeight, 12, -25);
        var bearing = kit.Label(row, "BearingToBlip", "", Theme.SmallSize, TextAnchor.MiddleLeft, Theme.Bone, glow: true);
        bearing.GameObject.Anchor(0, 1, ReadoutWidth, ReadoutHeight, 12, -(ReadoutHeight + 45));
        var signal = kit.Label(row, "Signal", "", Theme.SmallSize, TextAnchor.MiddleRight, Theme.PhosphorCore, glow: true);
        signal.GameObject.Anchor(1, 1, ReadoutWidth, ReadoutHeight, -12, -25);

        // It rises from the bar's lower half past the balance's line and fades inside the bar.
        var gain = kit.Label(topBar, "Gain", "", Theme.HeadingSize, TextAnchor.MiddleLeft, Theme.Phosphor, glow: true);
        gain.GameObject.Anchor(0, 0.5f, 260, 90, 420, -50);

        screen.AddComponent(new DetectionDisplay
        {
            Radar = w.Radar,
            Player = w.Player,
            Texts = w.Texts,
            ScanStatus = scan,
            DetectedStatus = detected,
            Heading = heading,
            BearingLabel = bearing,
            BearingShade = bearingShade,
            Signal = signal,
            Gain = gain,
            Flicker = flicker,
            Disc = disc.Disc,
            DiscFace = RadarRadius / RadarSize,
            Blip = disc.Blip,
            Glow = disc.Glow,
        });
    }
}
