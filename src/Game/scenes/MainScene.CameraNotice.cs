using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    private const float CameraNoticeHeight = 300f;

    /// <summary>
    /// In the column right of the apparition's place, across from the hint: a short note, in the
    /// player's language, that no camera was found, the picture is a virtual room, and the settings
    /// choose the camera. It takes no taps.
    /// </summary>
    private static void BuildCameraNotice(Wiring w)
    {
        var kit = w.Kit;
        var shade = kit.Panel(w.Overlay, "CameraNotice", Color.Hex("#000000B0"), Theme.Corner, blocksTaps: false);
        shade.GameObject.Top(SideNoteTop, SideNoteWidth, CameraNoticeHeight, SideNoteOffset);
        var text = kit.Label(shade.GameObject, "Text", "", Theme.MinTextSize, TextAnchor.MiddleCenter, Theme.Ash);
        text.GameObject.Fill(14, 16, 14, 16);
        w.Follow(text, new(
            "Веб-камера не найдена: вокруг виртуальная комната. Камеру можно выбрать в настройках.",
            "No webcam found: this is a virtual room. You can choose the camera in the settings.",
            "ウェブカメラが\u200B見つかりません。\u200B仮想の部屋を\u200B表示中。\u200Bカメラは\u200B設定で\u200B選べます。"));
        var notice = shade.GameObject.AddComponent(new CameraNotice { Fading = [shade, text] });
        w.Join(() => notice.Choice = w.Made.CameraChoice.Value);
    }
}
