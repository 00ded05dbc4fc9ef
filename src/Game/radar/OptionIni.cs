using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// The vision-filter selector of the options screen, which also initialises the option panel.
/// It holds the filter number (0 Negative, 1 Thermal, 2 Night vision), steps it with the two
/// arrows, and applies a filter by switching the negative overlay, the thermal effect and the
/// tint of the camera picture. Nothing stores the number: each run starts with the scene's
/// filter, applied when the texts finish loading.
/// </summary>
public sealed class OptionIni : Component, IOptionPanel, IFilterRelabel
{
    /// <summary>Night vision keeps only the camera's green, at 78 %.</summary>
    public static readonly Color NightVisionTint = new(0f, 0.78f, 0f, 1f);

    private static readonly int[] NextTable = [1, 2, 0];
    private static readonly int[] PreviousTable = [2, 0, 1];

    /// <summary>The text tables: the filter names in the current language.</summary>
    public ALLTEXT alt = null!;

    /// <summary>The music switch, initialised with the panel.</summary>
    public SliderButtonOn music = null!;

    /// <summary>The negative overlay, shown only under filter 0.</summary>
    public GameObject negative = null!;

    /// <summary>The thermal effect, enabled only under filter 1.</summary>
    public CameraEffect termalvision = null!;

    /// <summary>The camera background; its colour tints the camera picture.</summary>
    public RawImage imgcam = null!;

    /// <summary>Shows the current filter's name.</summary>
    public Text txt = null!;

    /// <summary>0 Negative, 1 Thermal, 2 Night vision; any other number applies nothing.</summary>
    public int num;


    /// <summary>Initialises the music switch and labels the current filter (the filter itself is applied by <see cref="setVision"/>).</summary>
    public void Initialized()
    {
        music.Initialize();
        Label();
    }

    /// <summary>UI action: the next filter.</summary>
    public void Next()
    {
        if (num is >= 0 and <= 2)
        {
            num = NextTable[num];
        }

        setVision();
    }

    /// <summary>UI action: the previous filter.</summary>
    public void Previous()
    {
        if (num is >= 0 and <= 2)
        {
            num = PreviousTable[num];
        }

        setVision();
    }

    /// <summary>Applies the filter of <see cref="num"/> and labels it; a number outside 0 to 2 touches nothing.</summary>
    public void setVision()
    {
        switch (num)
        {
            case 2:
                NightVision();
                break;
            case 1:
                TermalVision();
                break;
            case 0:
                Negative();
                break;
            default:
                return;
        }

        Label();
    }

    public void Negative() => Apply(thermal: false, overlay: true, Color.White);

    public void TermalVision() => Apply(thermal: true, overlay: false, Color.White);

    public void NightVision() => Apply(thermal: false, overlay: false, NightVisionTint);

    private void Apply(bool thermal, bool overlay, Color tint)
    {
        termalvision.m_Enable = thermal;
        negative.SetActive(overlay);
        imgcam.Color = tint;
    }

    private void Label() => txt.Value = alt.GetNowFilterText(num);
}
