/*
 * Builds the quit dialog, a dimmed panel with a framed box, two labels and two buttons, and leaves
 * it hidden. The buttons' taps go to a QuitQuestion component, which is handed to the options
 * object at the end.
 */
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    /// <summary>The question Esc asks on the bare radar: quit, or keep playing. Its words are our own, in the three languages.</summary>
    private static void BuildQuitQuestion(Wiring w)
    {
        var kit = w.Kit;
        var panel = kit.Panel(w.Overlay, "QuitQuestion", Theme.Dimmer).GameObject.Fill();
        var box = kit.Frame(panel, "Box").GameObject.Center(860, 470);
        w.Follow(kit.Label(box, "Title", "", Theme.HeadingSize, color: Theme.Phosphor, glow: true), new("Выйти из игры?", "Quit the game?", "ゲームを終了しますか？")).GameObject.Band(50, 110, 40);
        w.Follow(kit.Label(box, "Text", "", Theme.SmallSize, color: Theme.Ash), new("Enter — выйти, Esc — вернуться к радару", "Enter: quit · Esc: back to the radar", "Enter：終了　Esc：レーダーに戻る")).GameObject.Band(160, 70, 40);
        // Created before the buttons, which take its methods as handlers. It sits on the overlay,
        // not on the panel it is given, so hiding the panel does not deactivate its own object.
        var question = w.Overlay.AddComponent(new QuitQuestion { Panel = panel, Click = w.Options.Click });
        var quit = kit.TextButton(box, "QuitGame", "", question.QuitGame, danger: true);
        quit.GameObject.Anchor(0, 0, 340, Theme.ButtonHeight, 60, 50);
        w.Follow(UiKit.CaptionOf(quit), new("Выйти", "Quit", "終了"));
        var stay = kit.TextButton(box, "KeepPlaying", "", question.KeepPlaying);
        // Mirrors the quit button: in the 860-wide box, 860 - 2 × 60 - 2 × 340 leaves a gap of 60
        // between them.
        stay.GameObject.Anchor(1, 0, 340, Theme.ButtonHeight, -60, 50);
        w.Follow(UiKit.CaptionOf(stay), new("Остаться", "Keep playing", "続ける"));
        panel.AddComponent(new DialogKeys());
        panel.SetActive(false);
        w.Options.Quit = question;
    }
}
