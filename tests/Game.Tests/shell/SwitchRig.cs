using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>Builds further toggle switches into the options screen, and finds the scene's own.</summary>
public static class SwitchRig
{
    public const float Speed = 4f;

    /// <summary>A switch on <paramref name="key"/> beside the music switch, wired to the screen controller; tests run its <see cref="SliderButtonOn.Click"/> themselves.</summary>
    public static SliderButtonOn Add(Scene scene, string name, string key, bool music)
    {
        var options = scene.Find("Hub")!.GetComponent<Options>()!;
        var go = new GameObject(name, options.GMOptions, ui: true);
        var background = go.AddComponent(new Image());
        var track = new GameObject("Slider", go, ui: true);
        var toggle = go.AddComponent(new SliderButtonOn
        {
            Name = key,
            Music = music,
            options = options,
            Slider = track.AddComponent(new Slider { Interactable = false }),
            background = background,
            mod = Speed,
        });
        return toggle;
    }

    /// <summary>The music switch of the options screen.</summary>
    public static SliderButtonOn MusicSwitch(Scene scene) => scene.Find("MusicSwitch")!.GetComponent<SliderButtonOn>()!;

    /// <summary>Off, moving on, on or moving off, as the player sees it.</summary>
    public static string State(this SliderButtonOn s) => (s.value, s.start) switch
    {
        (false, false) => "off",
        (true, true) => "moving on",
        (true, false) => "on",
        (false, true) => "moving off",
    };
}
