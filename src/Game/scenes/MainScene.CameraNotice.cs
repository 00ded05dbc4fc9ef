using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    /// <summary>
    /// Under the hint: a short note, in the player's language, that no camera was found, the
    /// picture is a virtual room, and the command line chooses a camera. It takes no taps.
    /// </summary>
    private static void BuildCameraNotice(Wiring w)
    {
        var kit = w.Kit;
        var shade = kit.Panel(w.Overlay, "CameraNotice", Color.Hex("#000000B0"), Theme.Corner, blocksTaps: false);
        shade.GameObject.Top(StatusTop + 334, 980, 130);
        var text = kit.Label(shade.GameObject, "Text", "", Theme.MinTextSize, TextAnchor.MiddleCenter, Theme.Ash);
        text.GameObject.Fill(30, 10, 30, 10);
        w.Follow(text, new(
            "Веб-камера не найдена: вокруг виртуальная комната. Камеру выбирает ключ --camera.",
            "No webcam found: this is a virtual room. Choose a camera with --camera.",
            "ウェブカメラが見つかりません。仮想の部屋を表示中。カメラは --camera で選べます。"));
        shade.GameObject.AddComponent(new CameraNotice { Radar = w.Radar, Fading = [shade, text] });
    }
}
