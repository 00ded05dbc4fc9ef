using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    /// <summary>The share of the torch's row that its own caption and icon keep; the camera choice takes the rest.</summary>
    private const float TorchShare = 360f;

    /// <summary>
    /// The camera choice shares the torch's row: its caption beside the torch's, and in the band,
    /// right of the torch's icon, the previous arrow, the choice's name and the next arrow.
    /// </summary>
    private static void BuildCameraChoice(GameObject screen, GameObject row, GameObject torchCaption, Wiring w)
    {
        var kit = w.Kit;
        var top = -torchCaption.RectTransform.AnchoredPosition.Y;
        var rest = OptionBandWidth - TorchShare;
        torchCaption.Top(top, TorchShare, OptionCaptionHeight, -(OptionBandWidth - TorchShare) / 2);
        w.Follow(kit.Label(screen, "CameraCaption", "", Theme.BodySize, TextAnchor.MiddleLeft, Theme.Phosphor, glow: true), new("Камера", "Camera", "カメラ"))
            .GameObject.Top(top, rest, OptionCaptionHeight, TorchShare / 2);

        var choice = w.Made.CameraChoice.Set(new CameraChoice { Language = w.Texts, Background = w.Picture.Image.GameObject.GetComponent<CameraAsBackground>()! });
        var side = new GameObject("CameraChoice", row, ui: true).Anchor(1, 0.5f, rest, OptionBandHeight);
        kit.IconButton(side, "PreviousCamera", "art/icon_left", null, choice.Previous, "<").GameObject.Anchor(0, 0.5f, OptionBandHeight, OptionBandHeight);
        choice.Label = kit.Label(side, "CameraName", "", Theme.SmallSize, TextAnchor.MiddleCenter, Theme.Bone, glow: true);
        choice.Label.GameObject.Center(rest - (2 * OptionBandHeight), OptionBandHeight);
        kit.IconButton(side, "NextCamera", "art/icon_right", null, choice.Next, ">").GameObject.Anchor(1, 0.5f, OptionBandHeight, OptionBandHeight);
        side.AddComponent(choice);
    }
}
