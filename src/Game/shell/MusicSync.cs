using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// Keeps the options screen's music slider and music switch saying the same thing: the slider
/// has two positions (0 off, 1 on, as the music flag reads), a tap on the switch moves the
/// slider, and a slider moved to the other position flips the switch. Both already drive the
/// music flag; this only keeps the two in step on screen.
/// </summary>
public sealed class MusicSync : Component, IUpdatable
{
    /// <summary>The music slider, whole numbers from 0 to 1.</summary>
    public Slider Music = null!;

    /// <summary>The music switch.</summary>
    public SliderButtonOn Switch = null!;

    private bool started;
    private bool lastSwitch;
    private float lastSlider;

    public void Update()
    {
        var on = Switch.value;
        if (!started || on != lastSwitch)
        {
            // The switch leads at start (it has read the saved flag) and after every tap.
            started = true;
            Music.SetValueWithoutNotify(on ? 1f : 0f);
        }
        else if (Music.Value != lastSlider && (Music.Value >= 1f) != on)
        {
            Switch.Click();
        }

        lastSwitch = Switch.value;
        lastSlider = Music.Value;
    }
}
