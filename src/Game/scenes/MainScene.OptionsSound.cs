using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The sound controls of the options screen that go into its bands beside the sliders: the music
/// switch and the flashlight icon.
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

    /// <summary>
    /// Into the options screen's bands: the music switch beside the music slider, and the
    /// flashlight icon. The icon itself carries the picture the flashlight action swaps.
    /// </summary>
    private static SliderButtonOn BuildSoundControls(GameObject musicRow, GameObject flashlightRow, UiKit kit, Options options)
    {
        var musicSwitch = BuildSwitch(musicRow, kit, options, MusicSwitchName, MusicSwitchKey, music: true);
        musicSwitch.GameObject.Anchor(1, 0.5f, SwitchWidth, SwitchHeight);

        var flashlight = kit.Picture(flashlightRow, "FlashLightOn", Options.FlashLightOffSprite, Theme.Bone, blocksTaps: true).GameObject;
        flashlight.Anchor(0, 0.5f, OptionBandHeight, OptionBandHeight, 20);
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
