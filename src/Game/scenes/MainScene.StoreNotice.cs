using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    /// <summary>
    /// The notice that progress cannot be saved: a band near the top, over every screen and
    /// message, that lets taps through to what lies below.
    /// </summary>
    private static void BuildStoreNotice(Wiring w)
    {
        var kit = w.Kit;
        var holder = new GameObject("SaveNotice", w.Overlay, ui: true);
        holder.Fill();
        var band = kit.Panel(holder, "Panel", Theme.PanelFill, Theme.Corner, blocksTaps: false).GameObject.Top(40, 1000, 200);
        var text = kit.Label(band, "Label", "", Theme.SmallSize, color: Theme.Danger).GameObject.Fill(30, 10, 30, 10).GetComponent<Text>()!;
        holder.AddComponent(new SaveNotice { Language = w.Texts, Panel = band, Label = text });
    }
}
