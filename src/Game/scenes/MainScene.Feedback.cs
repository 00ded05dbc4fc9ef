using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    /// <summary>
    /// Controls whose effect is not seen where they are tapped answer with a short note: the
    /// radar's re-centring changes where the next apparition stands, nothing on the settings screen.
    /// </summary>
    private static void BuildControlFeedback(Wiring w)
    {
        var (row, recenter) = w.Made.Recenter.Value;
        var label = w.Kit.Label(row, "Recentred", "", Theme.MinTextSize, TextAnchor.MiddleLeft, Theme.Phosphor, glow: true);
        label.GameObject.Anchor(0, 0.5f, OptionBandWidth - 300, OptionBandHeight, 290);
        w.Follow(label, new("Радар выровнен по взгляду", "Radar re-centred on your view", "レーダーを今の向きに合わせました"));
        label.GameObject.SetActive(false);
        recenter.OnClick.AddListener(row.AddComponent(new BriefNote { Note = label.GameObject }).Show);
    }
}
