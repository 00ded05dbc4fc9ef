using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The radar's debug panel for testers, opened by F12 or a long press on the radar: set the two
/// countdowns and the next bearing, and read the radar's values.
/// </summary>
public static partial class MainScene
{
    private static void BuildDebug(GameObject overlay, UiKit kit, Gcam radar)
    {
        var cheat = kit.Frame(overlay, "Cheat").GameObject.Top(200, 1000, 1120);
        kit.Label(cheat, "Title", "ОТЛАДКА РАДАРА", Theme.HeadingSize, color: Theme.Phosphor, glow: true).GameObject.Band(30, 90, 160);
        kit.CloseButton(cheat, "closeCheat", radar.closeCheat).GameObject.Anchor(1, 1, 110, 110, -20, -20);

        var y = 150f;
        radar.Time1 = Row("До появления, с", "Time1", "SetTimeToSpawn", radar.SetTimeToSpawn, "tsp", out radar.tsp);
        radar.Time2 = Row("До исчезновения, с", "Time2", "SetTimeToDeSpawn", radar.SetTimeToDeSpawn, "tdsp", out radar.tdsp);
        radar.Time3 = Row("Пеленг, ° (−999 — случайный)", "Time3", "SetAngle", radar.SetAngle, "angl", out radar.angl);
        radar.gyroCam = kit.FieldLabel(cheat, "gyroCam", "", Theme.MinTextSize, TextAnchor.MiddleLeft, Theme.Ash);
        radar.gyroCam.GameObject.Band(y, 140, 40);

        cheat.SetActive(false);
        radar.Cheat = cheat;

        InputField Row(string caption, string field, string action, Action apply, string valueField, out Text value)
        {
            kit.Label(cheat, "Caption", caption, Theme.SmallSize, TextAnchor.MiddleLeft, Theme.PhosphorCore).GameObject.Band(y, 60, 40);
            var input = kit.Field(cheat, field, "число");
            input.GameObject.Anchor(0, 1, 300, 120, 40, -(y + 70));
            kit.TextButton(cheat, action, "Задать", apply).GameObject.Anchor(0, 1, 260, 120, 370, -(y + 70));
            value = kit.FieldLabel(cheat, valueField, "", Theme.SmallSize, TextAnchor.MiddleRight, Theme.Bone);
            value.GameObject.Anchor(1, 1, 300, 120, -40, -(y + 70));
            y += 230;
            return input;
        }
    }
}
