using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    /// <summary>The options screen's progress row: save the player's progress to a file, or restore the newest saved one.</summary>
    private static void BuildProgressRow(GameObject screen, Wiring w, float top)
    {
        var (kit, options) = (w.Kit, w.Options);
        var row = new GameObject("ProgressRow", screen, ui: true).Top(top, OptionBandWidth, 120);
        var save = kit.TextButton(row, "SaveProgress", ProgressTexts.SaveCaption[0], options.SaveProgress);
        save.GameObject.Anchor(0, 0.5f, 420, 110);
        Follow(UiKit.CaptionOf(save), w, ProgressTexts.SaveCaption);
        var restore = kit.TextButton(row, "RestoreProgress", ProgressTexts.RestoreCaption[0], options.RestoreProgress);
        restore.GameObject.Anchor(1, 0.5f, 420, 110);
        Follow(UiKit.CaptionOf(restore), w, ProgressTexts.RestoreCaption);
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
        Follow(m.Text("Title", ProgressTexts.Title[0], Theme.HeadingSize, Theme.Phosphor, glow: true), w, ProgressTexts.Title);
        options.ProgressText = m.Text("ProgressText", "", Theme.SmallSize, field: true);
        options.ProgressText.GameObject.RectTransform.SizeDelta = options.ProgressText.GameObject.RectTransform.SizeDelta with { Y = 260 };
        m.Space(120);
        var confirm = m.Button("ConfirmRestoreProgress", ProgressTexts.ConfirmCaption[0], options.ConfirmRestoreProgress, danger: true);
        Follow(UiKit.CaptionOf(confirm), w, ProgressTexts.ConfirmCaption);
        options.ConfirmRestore = confirm.GameObject;
        box.GameObject.Center(MessageWidth, m.Cursor + 40);
        kit.CloseButton(box.GameObject, "CloseProgress", options.CloseProgress).GameObject.Anchor(1, 1, 110, 110, -20, -20);
        options.ProgressPanel = panel;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A label of our own words that follows the language; empty until it first shows.</summary>
    private static void Follow(Text label, Wiring w, string[] texts)
    {
        label.Value = "";
        label.GameObject.AddComponent(new LanguageLabel { Alt = w.Texts, Label = label, Texts = texts });
    }
}
