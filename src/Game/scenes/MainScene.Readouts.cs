using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    private const float ReadoutHeight = 56f;

    /// <summary>
    /// The instruments around the radar: the "detected" status over the scanning one, a row with
    /// the Heading, the bearing to the blip and the signal strength, and the floating gain under
    /// the balance; the display that runs them also flickers the tint behind the controls.
    /// </summary>
    private static void BuildReadouts(GameObject screen, GameObject topBar, Wiring w, Image flicker, Text scan, RadarDisc disc)
    {
        var kit = w.Kit;
        var detected = kit.Label(screen, "DetectedStatus", "", Theme.HeadingSize, color: Theme.Danger, glow: true);
        detected.GameObject.Bottom(RadarTop + 10, 900, 70);
        detected.GameObject.SetActive(false);

        var row = new GameObject("Readouts", screen, ui: true).Bottom(RadarTop + 90, 1000, ReadoutHeight);
        var heading = kit.Label(row, "Heading", "", Theme.SmallSize, TextAnchor.MiddleLeft, Theme.PhosphorCore, glow: true);
        heading.GameObject.Anchor(0, 0.5f, 380, ReadoutHeight, 10);
        var bearing = kit.Label(row, "BearingToBlip", "", Theme.SmallSize, TextAnchor.MiddleCenter, Theme.Bone, glow: true);
        bearing.GameObject.Center(300, ReadoutHeight);
        var signal = kit.Label(row, "Signal", "", Theme.SmallSize, TextAnchor.MiddleRight, Theme.PhosphorCore, glow: true);
        signal.GameObject.Anchor(1, 0.5f, 300, ReadoutHeight, -10);

        var gain = kit.Label(topBar, "Gain", "", Theme.HeadingSize, TextAnchor.MiddleLeft, Theme.Phosphor, glow: true);
        gain.GameObject.Anchor(0, 0.5f, 260, 90, 380, -110);

        screen.AddComponent(new DetectionDisplay
        {
            Radar = w.Radar,
            Player = w.Player,
            Texts = w.Texts,
            ScanStatus = scan,
            DetectedStatus = detected,
            Heading = heading,
            BearingLabel = bearing,
            Signal = signal,
            Gain = gain,
            Flicker = flicker,
            Disc = disc.Disc,
            Blip = disc.Blip,
            Glow = disc.Glow,
            Hint = w.Hint,
        });
    }
}
