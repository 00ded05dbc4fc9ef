using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// A toggle switch drawn as a small slider whose knob slides to the other end when tapped. It takes
/// its starting state from the preference key <see cref="Name"/>. The music switch also drives the
/// music flag: at once when tapped, so the player hears the answer, and it saves its own state
/// when the knob arrives. Any other switch only shows its state and never writes its key.
/// <para>States: off (value false, not moving, time 0), moving on (value true, moving), on (value
/// true, not moving, time 1), moving off (value false, moving). A tap turns off and moving off
/// into moving on, on and moving on into moving off, reversing the knob from where it is. The
/// knob runs on unscaled time, so it keeps moving under the options screen's time scale of 0.</para>
/// </summary>
public sealed class SliderButtonOn : Component, IUpdatable
{
    public const string OnSprite = "Настройки/dlya_pipki";

    public const string OffSprite = "Настройки/dlya_pipki_krasn";

    /// <summary>The preference key of this switch.</summary>
    public string Name = "";

    /// <summary>True for the music switch, which drives the music flag and writes its key.</summary>
    public bool Music;

    public Options options = null!;

    /// <summary>The track whose value, from 0 to 1, places the knob.</summary>
    public Slider Slider = null!;

    public Image background = null!;

    /// <summary>The state the switch is in or is moving to: true for on.</summary>
    public bool value;

    /// <summary>True while the knob is moving.</summary>
    public bool start;

    /// <summary>The knob's position, 0 (off) to 1 (on).</summary>
    public float time;

    /// <summary>The knob's speed in slider units per second of unscaled time.</summary>
    public float mod;

    /// <summary>Puts the switch straight into on or off from its saved value; a missing key counts as off.</summary>
    public void Initialize()
    {
        var saved = Prefs.HasKey(Name) ? Prefs.GetFloat(Name) : 0f;
        Slider.Value = saved;
        if (saved <= 0f)
        {
            SetOff();
        }
        else
        {
            SetOn();
        }
    }

    /// <summary>UI action: a tap on the switch.</summary>
    public void Click()
    {
        var was = value;
        value = !value;
        start = true;
        if (Music)
        {
            options.ChangeMusic(was ? 0f : 1f);
        }
    }

    public void SetOn()
    {
        time = 1f;
        Slider.Value = 1f;
        start = false;
        background.Sprite = Resources.LoadSprite(OnSprite);
        value = true;
        if (Music)
        {
            options.ChangeMusic(1f);
            Prefs.SetFloat(Name, 1f);
        }
    }

    public void SetOff()
    {
        time = 0f;
        Slider.Value = 0f;
        start = false;
        background.Sprite = Resources.LoadSprite(OffSprite);
        value = false;
        if (Music)
        {
            options.ChangeMusic(0f);
            Prefs.SetFloat(Name, 0f);
        }
    }

    public void Update()
    {
        if (!start)
        {
            return;
        }

        var d = Time.UnscaledDeltaTime * mod;
        if (value)
        {
            time += d;
            Slider.Value = time;
            if (time >= 1f)
            {
                SetOn();
            }
        }
        else
        {
            time -= d;
            Slider.Value = time;
            if (time <= 0f)
            {
                SetOff();
            }
        }
    }
}
