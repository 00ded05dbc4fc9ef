using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    /// <summary>A progress button: two lines of a long caption («Восстановить» over «прогресс») with room around them.</summary>
    private const float ProgressButtonWidth = 430f;

    private const float ProgressButtonHeight = 136f;

    /// <summary>The options screen's progress row: save the player's progress to a file, or restore the newest saved one.</summary>
    private static void BuildProgressRow(GameObject screen, Wiring w, float top)
    {
        var (kit, options) = (w.Kit, w.Options);
        var row = new GameObject("ProgressRow", screen, ui: true).Top(top, OptionBandWidth, ProgressButtonHeight);
        var save = kit.TextButton(row, "SaveProgress", ProgressTexts.SaveCaption.Russian, options.SaveProgress);
        save.GameObject.Anchor(0, 0.5f, ProgressButtonWidth, ProgressButtonHeight);
        w.Follow(UiKit.CaptionOf(save), ProgressTexts.SaveCaption);
        var restore = kit.TextButton(row, "RestoreProgress", ProgressTexts.RestoreCaption.Russian, options.RestoreProgress);
        restore.GameObject.Anchor(1, 0.5f, ProgressButtonWidth, ProgressButtonHeight);
        w.Follow(UiKit.CaptionOf(restore), ProgressTexts.RestoreCaption);
    }

    /// <summary>
    /// The progress panel over the options screen: what saving or restoring did, and the confirm
    /// control of a restore. It lies over the message panel's place, beside it rather than in it,
    /// since the message panel's children are the numbered messages.
    /// </summary>
    private static GameObject BuildProgressPanel(Wiring w)
    {
        var (kit, options) = (w.Kit, w.Options);
        var panel = kit.Panel(w.Overlay, "ProgressPanel", Theme.Dimmer).GameObject.Fill();
        var box = kit.Frame(panel, "Box");
        var m = new Column(kit, box.GameObject, 110, MessageInner);
        w.Follow(m.Text("Title", ProgressTexts.Title.Russian, Theme.HeadingSize, Theme.Phosphor, glow: true), ProgressTexts.Title);
        options.ProgressText = m.Text("ProgressText", "", Theme.SmallSize, field: true);
        options.ProgressText.GameObject.RectTransform.SizeDelta = options.ProgressText.GameObject.RectTransform.SizeDelta with { Y = 340 };
        m.Space(200);
        var confirm = m.Button("ConfirmRestoreProgress", ProgressTexts.ConfirmCaption.Russian, options.ConfirmRestoreProgress, danger: true);
        w.Follow(UiKit.CaptionOf(confirm), ProgressTexts.ConfirmCaption);
        options.ConfirmRestore = confirm.GameObject;

        // In the confirm control's place: a restore asks, a save offers its folder.
        var folder = kit.TextButton(box.GameObject, "OpenProgressFolder", ProgressTexts.OpenFolderCaption.Russian, options.OpenProgressFolder);
        folder.GameObject.RectTransform.Place(confirm.GameObject.RectTransform.AnchorMin, confirm.GameObject.RectTransform.SizeDelta, confirm.GameObject.RectTransform.AnchoredPosition, confirm.GameObject.RectTransform.Pivot);
        w.Follow(UiKit.CaptionOf(folder), ProgressTexts.OpenFolderCaption);
        folder.GameObject.SetActive(false);
        options.OpenSavedFolder = folder.GameObject;
        box.GameObject.Center(MessageWidth, m.Cursor + 40);
        kit.CloseButton(box.GameObject, "CloseProgress", options.CloseProgress).GameObject.Anchor(1, 1, 110, 110, -20, -20);
        box.GameObject.AddComponent(new DialogKeys());
        options.ProgressPanel = panel;
        panel.SetActive(false);
        return panel;
    }
}
