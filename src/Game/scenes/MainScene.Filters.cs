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
    /// <summary>The thermal effect's material: pass 0 the heat image, pass 1 its false colours.</summary>
    public const string ThermalShader = "shaders/thermal";

    /// <summary>The filter the game starts with (0 Negative, 1 Thermal, 2 Night vision).</summary>
    public const int StartFilter = 0;

    private const float FilterRowHeight = 130f;
    private const float FilterArrowSize = 120f;

    /// <summary>The camera picture and the negative overlay, as the filter selector switches them.</summary>
    private readonly record struct CameraPicture(RawImage Image, GameObject Negative);

    /// <summary>
    /// The live picture covers the whole screen, cropped rather than letterboxed, over the dark
    /// room, which shows wherever there is no picture (no camera, or none yet). The negative
    /// overlay inverts everything drawn below it, the picture and the room.
    /// </summary>
    private static CameraPicture BuildCameraPicture(GameObject canvas)
    {
        var go = new GameObject("CameraBackground", canvas, ui: true).Fill();
        var image = go.AddComponent(new RawImage { Color = Color.White, RaycastTarget = false });
        go.AddComponent(new AspectRatioFitter { Mode = AspectMode.EnvelopeParent });
        go.AddComponent(new CameraAsBackground());

        var negative = new GameObject("negative", canvas, ui: true).Fill();
        negative.AddComponent(new Image { Color = Color.White, Invert = true, RaycastTarget = false });
        negative.SetActive(false);
        return new CameraPicture(image, negative);
    }

    /// <summary>The thermal effect post-processes the main camera's finished image; the selector switches it on.</summary>
    private static CameraEffect AddThermalEffect(GameObject camera) =>
        camera.AddComponent(new CameraEffect { m_Mat = new Material(ThermalShader, 2), m_Enable = false });

    /// <summary>
    /// The "vision filter" row: the previous arrow, the current filter's name and the next arrow.
    /// Its object carries the selector, which the screen controller runs as its option panel.
    /// </summary>
    private static OptionIni BuildFilterRow(Column column, UiKit kit, Options options)
    {
        column.Text("VisionCaption", "Фильтр камеры", Theme.HeadingSize, Theme.Phosphor, glow: true);
        var row = column.Slot("optin", FilterRowHeight);
        var selector = row.AddComponent(new OptionIni { num = StartFilter });
        kit.IconButton(row, "Previous", "art/icon_left", null, selector.Previous, "<")
            .GameObject.Anchor(0, 0.5f, FilterArrowSize, FilterArrowSize, 20);
        selector.txt = kit.FieldLabel(row, "txt", "Негатив", Theme.HeadingSize, TextAnchor.MiddleCenter, Theme.Bone);
        selector.txt.GameObject.Fill(FilterArrowSize + 40, 0, FilterArrowSize + 40, 0);
        kit.IconButton(row, "Next", "art/icon_right", null, selector.Next, ">")
            .GameObject.Anchor(1, 0.5f, FilterArrowSize, FilterArrowSize, -20);
        options.optin = selector;
        return selector;
    }

    /// <summary>Gives the selector what its filters switch: the overlay, the thermal effect and the picture's tint.</summary>
    private static void WireFilters(OptionIni selector, CameraPicture picture, CameraEffect thermal)
    {
        selector.negative = picture.Negative;
        selector.imgcam = picture.Image;
        selector.termalvision = thermal;
    }
}
