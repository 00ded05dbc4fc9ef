using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The sound rows of the options screen: the effects volume with its percentage, the music slider
/// with the music switch beside it, and the flashlight icon.
/// </summary>
public static partial class MainScene
{
    /// <summary>The music switch's object; the option panel initialises the switch it carries.</summary>
    public const string MusicSwitchName = "MusicSwitch";

    /// <summary>
    /// The music switch saves its state under the music flag's own key, so the switch and the
    /// music slider share one value and a first launch starts with the switch on and the music
    /// playing (any other key would start it off, pausing the music and writing 0).
    /// </summary>
    public const string MusicSwitchKey = PrefKeys.Music;

    /// <summary>The switch's knob crosses the track in a quarter of a second.</summary>
    private const float SwitchSpeed = 4f;

    private const float SwitchWidth = 200f;
    private const float SwitchHeight = 90f;
    private const float KnobSize = 62f;
    private const float RowHeight = 100f;

    /// <summary>Fills the options screen's sound bands; the text tables caption them.</summary>
    private static SliderButtonOn BuildSoundRows(GameObject screen, UiKit kit, Options options)
    {
        var volumeRow = screen.Find("SoundRow")!;
        options.Volume = kit.Slider(volumeRow, "Volume");
        options.Volume.GameObject.Anchor(0, 0.5f, 660, 48, 20);
        options.volumetxt = kit.FieldLabel(volumeRow, "volumetxt", "100%", Theme.HeadingSize, TextAnchor.MiddleRight, Theme.Bone);
        options.volumetxt.GameObject.Anchor(1, 0.5f, 180, RowHeight);

        var musicRow = screen.Find("MusicRow")!;
        options.Music = kit.Slider(musicRow, "Music");
        options.Music.GameObject.Anchor(0, 0.5f, 580, 48, 20);
        var musicSwitch = BuildSwitch(musicRow, kit, options, MusicSwitchName, MusicSwitchKey, music: true);
        musicSwitch.GameObject.Anchor(1, 0.5f, SwitchWidth, SwitchHeight);

        var flashRow = screen.Find("FlashlightRow")!;
        var flashlight = kit.Picture(flashRow, "FlashLightOn", Options.FlashLightOffSprite, Theme.Bone, blocksTaps: true).GameObject;
        flashlight.Anchor(1, 0.5f, RowHeight, RowHeight, -15);
        flashlight.AddComponent(new Button()).OnClick.AddListener(options.FlashLightOn);
        options.FlashLight = flashlight;
        return musicSwitch;
    }

    /// <summary>
    /// A toggle switch: the pill picture behind a knob that slides along it. The object itself takes
    /// the tap; the knob's track is not interactive, so a tap never drags the knob.
    /// </summary>
    private static SliderButtonOn BuildSwitch(GameObject parent, UiKit kit, Options options, string name, string key, bool music)
    {
        var go = new GameObject(name, parent, ui: true);
        go.AddComponent(new Image { Color = Color.Clear });
        var background = kit.Picture(go, "background", SliderButtonOn.OffSprite, Theme.Danger, preserveAspect: false);
        background.GameObject.Fill();

        var inset = SwitchHeight / 2f;
        var track = new GameObject("Slider", go, ui: true).Fill(inset, 0, inset, 0);
        var handle = new GameObject("Handle", track, ui: true);
        kit.Picture(handle, "Knob", "art/slider_knob", Theme.Bone).GameObject.Center(KnobSize, KnobSize);
        var slider = track.AddComponent(new Slider { HandleRect = handle.RectTransform, Interactable = false });
        slider.SetValueWithoutNotify(0f);

        var toggle = go.AddComponent(new SliderButtonOn
        {
            Name = key,
            Music = music,
            options = options,
            Slider = slider,
            background = background,
            mod = SwitchSpeed,
        });
        go.AddComponent(new Button()).OnClick.AddListener(toggle.Click);
        return toggle;
    }
}
