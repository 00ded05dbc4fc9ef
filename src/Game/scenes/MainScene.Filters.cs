using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The camera picture and the vision filters: the live picture over the dark room, the negative
/// overlay above it, the thermal effect on the main camera, and the filter row of the options
/// screen with its selector, which is also the option panel's initialiser.
/// </summary>
public static partial class MainScene
{
    /// <summary>The thermal effect's material: pass 0 the heat image, pass 1 its false colours, pass 2 the display.</summary>
    public const string ThermalShader = "shaders/thermal";

    /// <summary>
    /// The filter the game starts with (0 Negative, 1 Thermal, 2 Night vision): night vision,
    /// which suits the green radar and keeps the dark room dark when there is no camera (a
    /// negative would turn it into a glaring white screen).
    /// </summary>
    public const int StartFilter = 2;

    /// <summary>The camera picture and the negative overlay, as the filter selector switches them.</summary>
    private readonly record struct CameraPicture(RawImage Image, GameObject Negative);

    /// <summary>
    /// The live picture covers the whole screen, cropped rather than letterboxed, over the dark
    /// room, which shows wherever there is no picture (no camera, or none yet). The negative
    /// overlay inverts everything drawn below it, the picture and the room.
    /// </summary>
    private static CameraPicture BuildCameraPicture(GameObject canvas, UiKit kit, Options options)
    {
        var go = new GameObject("imgcam", canvas, ui: true).Fill();
        var image = go.AddComponent(new RawImage { Color = Color.White, RaycastTarget = false });
        go.AddComponent(new AspectRatioFitter { Mode = AspectMode.EnvelopeParent });
        go.AddComponent(new CameraAsBackground());

        // Where a hand-held torch points: a little above the picture's middle.
        var spot = kit.Picture(canvas, "TorchSpot", "art/torch_spot", Color.Clear, preserveAspect: false);
        spot.GameObject.Center(1000, 780, 0, 120).SetActive(false);
        canvas.AddComponent(new TorchLight { Options = options, Spot = spot, Picture = image });

        var negative = new GameObject("negative", canvas, ui: true).Fill();
        negative.AddComponent(new Image { Color = Color.White, Invert = true, RaycastTarget = false });
        negative.SetActive(false);
        return new CameraPicture(image, negative);
    }

    /// <summary>The thermal effect post-processes the main camera's finished image; the selector switches it on.</summary>
    private static CameraEffect AddThermalEffect(GameObject camera) =>
        camera.AddComponent(new CameraEffect { m_Mat = new Material(ThermalShader, 3) });

    /// <summary>
    /// The "vision filter" band: the previous arrow, the current filter's name and the next arrow.
    /// The band carries the selector, which the screen controller runs as its option panel; the
    /// selector switches the negative overlay, the thermal effect and the picture's tint, and the
    /// text tables apply its filter after every load, their first at creation.
    /// </summary>
    private static OptionIni BuildFilterRow(GameObject row, Wiring w)
    {
        var kit = w.Kit;
        var selector = row.AddComponent(new OptionIni
        {
            num = StartFilter,
            negative = w.Picture.Negative,
            imgcam = w.Picture.Image,
            termalvision = w.Thermal,
            alt = w.Texts,
        });
        kit.IconButton(row, "Previous", "art/icon_left", null, selector.Previous, "<").GameObject.Anchor(0, 0.5f, OptionBandHeight, OptionBandHeight);
        selector.txt = kit.FieldLabel(row, "txt", "", Theme.HeadingSize, TextAnchor.MiddleCenter, Theme.Bone, glow: true);
        selector.txt.GameObject.Center(OptionBandWidth - (3 * OptionBandHeight), OptionBandHeight);
        kit.IconButton(row, "Next", "art/icon_right", null, selector.Next, ">").GameObject.Anchor(1, 0.5f, OptionBandHeight, OptionBandHeight);
        w.Options.optin = selector;
        w.Texts.optini = selector;
        return selector;
    }
}
