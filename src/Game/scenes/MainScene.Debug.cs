/*
 * Builds a hidden panel of three input rows with a readout line under them, and wires it to the
 * radar. The local function makes one row per call, and all rows share a running offset, so the
 * order of the calls is the order on screen. The radar receives the input fields, value labels,
 * readout and panel, and its own methods are what the row buttons run.
 */
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The radar's debug panel for testers, opened by F9 or a long press on the radar: set the two
/// countdowns and the next bearing, and read the radar's values.
/// </summary>
public static partial class MainScene
{
    private static GameObject BuildDebug(Wiring w)
    {
        var (kit, radar) = (w.Kit, w.Radar);
        var cheat = kit.Frame(w.Overlay, "Cheat").GameObject.Top(200, 1000, 1120);
        w.Follow(kit.Label(cheat, "Title", "ОТЛАДКА РАДАРА", Theme.HeadingSize, color: Theme.Phosphor, glow: true), new("ОТЛАДКА РАДАРА", "RADAR DEBUG", "レーダーのデバッグ")).GameObject.Band(30, 90, 160);
        kit.CloseButton(cheat, "closeCheat", radar.closeCheat).GameObject.Anchor(1, 1, 110, 110, -20, -20);

        // Distance from the panel's top to the next free row. Each Row call moves it on by 230, so
        // the rows start at 150, 380 and 610, and the readout takes 840 to 980 of the 1120 high
        // panel.
        var y = 150f;
        radar.Time1 = Row(new("До появления, с", "Until it appears, s", "出現まで（秒）"), "Time1", "SetTimeToSpawn", radar.SetTimeToSpawn, "tsp", out radar.tsp);
        radar.Time2 = Row(new("До исчезновения, с", "Until it vanishes, s", "消えるまで（秒）"), "Time2", "SetTimeToDeSpawn", radar.SetTimeToDeSpawn, "tdsp", out radar.tdsp);
        radar.Time3 = Row(new("Пеленг, ° (−999 — случайный)", "Bearing, ° (−999 random)", "方角（度、−999でランダム）"), "Time3", "SetAngle", radar.SetAngle, "angl", out radar.angl);
        radar.gyroCam = kit.FieldLabel(cheat, "gyroCam", "", Theme.MinTextSize, TextAnchor.MiddleLeft, Theme.Ash);
        radar.gyroCam.GameObject.Band(y, 140, 40);

        cheat.SetActive(false);
        radar.Cheat = cheat;
        return cheat;

        // Captures y, kit and cheat, so it works only inside this builder. The caption takes the
        // first 60 units; the field, button and value start 70 down and are 120 high, which leaves
        // 40 of the 230 step free.
        InputField Row(Wording caption, string field, string action, Action apply, string valueField, out Text value)
        {
            w.Follow(kit.Label(cheat, "Caption", "", Theme.SmallSize, TextAnchor.MiddleLeft, Theme.PhosphorCore), caption).GameObject.Band(y, 60, 40);
            var input = kit.Field(cheat, field, "число");
            w.Follow(input.Placeholder!, new("число", "number", "数値"));
            // The offset is negative because y points up: the first row, at 150, puts its field
            // 220 below the panel's top.
            input.GameObject.Anchor(0, 1, 300, 120, 40, -(y + 70));
            var set = kit.TextButton(cheat, action, "Задать", apply);
            w.Follow(UiKit.CaptionOf(set), new("Задать", "Set", "設定"));
            set.GameObject.Anchor(0, 1, 260, 120, 370, -(y + 70));
            value = kit.FieldLabel(cheat, valueField, "", Theme.SmallSize, TextAnchor.MiddleRight, Theme.Bone);
            value.GameObject.Anchor(1, 1, 300, 120, -40, -(y + 70));
            y += 230;
            return input;
        }
    }
}
