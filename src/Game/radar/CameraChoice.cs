using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// The settings' camera choice: the webcam, the virtual room or none, stepped with two arrows.
/// The camera changes at once and the choice is kept under <see cref="PrefKeys.CameraChoice"/>
/// for the next launch; a camera the command line fixed keeps the choice unchanged.
/// </summary>
public sealed class CameraChoice : Component, IUpdatable
{
    /// <summary>The choices' names, in the order the arrows step through them.</summary>
    public static readonly Wording[] Names =
    [
        new("Веб-камера", "Webcam", "ウェブカメラ"),
        new("Виртуальная комната", "Virtual room", "仮想の部屋"),
        new("Без камеры", "None", "カメラなし"),
    ];

    /// <summary>Shows the choice's name.</summary>
    public Text Label = null!;

    /// <summary>The language the name is shown in.</summary>
    public ILanguageSource Language = null!;

    /// <summary>The camera picture, which follows the device now filming.</summary>
    public CameraAsBackground Background = null!;

    private int shownLanguage = -1;
    private CameraSource shown = (CameraSource)(-1);

    /// <summary>What films the room now.</summary>
    public CameraSource Chosen { get; private set; }

    /// <summary>Raised when the player's choice has changed the camera.</summary>
    public event Action? CameraChanged;

    /// <summary>UI action: the next choice.</summary>
    public void Next() => Step(+1);

    /// <summary>UI action: the choice before.</summary>
    public void Previous() => Step(-1);

    public void Update()
    {
        var language = Language.getIDLANGUAGE();
        if (language != shownLanguage || Chosen != shown)
        {
            (shownLanguage, shown) = (language, Chosen);
            Label.Value = Names[(int)Chosen].In(language);
        }
    }

    /// <summary>The choice kept in <paramref name="prefs"/>: the webcam when none is kept or the kept one is not a choice.</summary>
    public static CameraSource Stored(IPreferenceStore prefs)
    {
        var stored = prefs.HasKey(PrefKeys.CameraChoice) ? prefs.GetInt(PrefKeys.CameraChoice) : (int)CameraSource.Webcam;
        return Enum.IsDefined((CameraSource)stored) ? (CameraSource)stored : CameraSource.Webcam;
    }

    protected override void Awake() => Chosen = Stored(World.Services.Prefs);

    private void Step(int step)
    {
        var next = (CameraSource)((((int)Chosen + step) % Names.Length + Names.Length) % Names.Length);
        if (!World.Services.Camera.Choose(next))
        {
            World.Services.Log.Log("camera: the command line fixed the camera; the settings' choice is not applied");
            return;
        }

        Chosen = next;
        World.Services.Prefs.SetInt(PrefKeys.CameraChoice, (int)next);
        Background.Restart();
        CameraChanged?.Invoke();
    }
}
