using Wraithwatch.Engine;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    /// <summary>
    /// The options screen's re-centre row: one button that takes the way the player faces now as
    /// the room's heading, so that the radar's "ahead" is straight in front again.
    /// </summary>
    private static void BuildRecenter(GameObject overlay, UiKit kit, Gcam radar)
    {
        var row = overlay.Find("GMOptions/RecenterRow")!;
        kit.TextButton(row, "ResetGyroRotation", "↺", radar.ResetGyroRotation).GameObject.Anchor(0, 0.5f, 240, OptionBandHeight, 20);
    }
}
