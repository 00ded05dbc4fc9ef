using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Pictures;
using Wraithwatch.Tools.ArtGen.Rituals;

namespace Wraithwatch.Tools.ArtGen;

/// <summary>
/// Every picture ArtGen paints, by the resource path the game loads it from. Large pictures are
/// painted at their design size and shrunk to the size the game draws them at on its 1080×1920
/// canvas (the radar disc and its beam 640, the wheel 780): no larger in memory than they are on
/// screen. The screens' panel, a smooth dark surface over the whole screen, is kept at half the
/// canvas. The radar screen's pictures are not a power of two on a side (the skull coin and the
/// blip 120, the wisp 240): software GL compiles a program for each kind of texture a frame
/// samples, and their first frame then needs fewer.
/// </summary>
public static class Catalogue
{
    public static readonly IReadOnlyList<Picture> All =
    [
        new("Настройки/dlya_pipki", ToggleArt.On),
        new("Настройки/dlya_pipki_krasn", ToggleArt.Off),
        new("Настройки/FLESh", FlashlightArt.Off),
        new("Настройки/FLESh2", FlashlightArt.On),
        new("Spirit box/павер", SpiritBoxArt.PowerOn),
        new("Spirit box/павер2", SpiritBoxArt.PowerOff),
        new("Spirit box/аудио оф", SpiritBoxArt.Sound),
        new("Spirit box/аудио оф 2", SpiritBoxArt.Silent),
        new("art/speaker_grille", SpiritBoxArt.Grille),
        new("art/radar", () => RadarArt.Disc().Shrunk(640, 640)),
        new("art/beam", SweepArt.Beam),
        new("art/blip", () => SweepArt.Blip().Shrunk(120, 120)),
        new("art/ghost", GhostArt.Figure),
        new("art/wisp", () => WispArt.Target().Shrunk(240, 240)),
        new("art/skull", () => SkullArt.Coin().Shrunk(120, 120)),
        new("art/icon_options", IconArt.Options),
        new("art/icon_shop", IconArt.Shop),
        new("art/icon_spiritbox", IconArt.SpiritBox),
        new("art/icon_rituals", IconArt.Rituals),
        new("art/icon_roulette", IconArt.Roulette),
        new("art/icon_close", IconArt.Close),
        new("art/icon_left", IconArt.Left),
        new("art/icon_right", IconArt.Right),
        new("art/icon_lock", IconArt.Lock),
        new("art/torch_spot", FlashlightArt.Spot),
        new("art/icon_camera", FieldKitIcons.Camera),
        new("art/icon_journal", FieldKitIcons.Journal),
        new("art/icon_recorder", FieldKitIcons.Recorder),
        new("art/button", FrameArt.Button),
        new("art/panel", () => FrameArt.Panel().Shrunk(540, 960)),
        new("art/slider_track", FrameArt.SliderTrack),
        new("art/slider_knob", FrameArt.SliderKnob),
        new("art/vignette", BackdropArt.Vignette),
        new("art/noise_bg", BackdropArt.Room),
        new("art/wheel", () => WheelArt.Disc().Shrunk(780, 780)),
        new("art/wheel_pointer", () => WheelArt.Pointer().Shrunk(780, 780)),
        new("art/app_icon", AppIconArt.Window),
        .. RitualTable.Pictures,
    ];
}
