using Wraithwatch.Engine;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.SpiritBox;

/// <summary>
/// The spirit box: a radio scanner said to pick up words from spirits. The power button switches
/// its display on and off; the sound button plays or pauses its looping noise; a slider sets the
/// noise's volume. While it is on, the frequency drifts up from 60 to 250 and starts again at 60,
/// and every 30 to 79 seconds a random word of the current language's list is shown; until the
/// first word comes, scanning dots run. Everything runs on unscaled time, so the box works while
/// its own screen holds the game still. The per-frame scan is in GMPBOX.Scan.cs.
/// <para>States: off (screen 0, noise paused), on and silent (screen 1, sound 0), on and sounding
/// (screen 1, sound 1, noise playing). Switching off keeps the sound switch, so switching on again
/// sounds at once when it was sounding. Until either button is first used, the buttons show the
/// pictures the scene gave them.</para>
/// </summary>
/// <remarks>Open for the text tables' tests, which stand in for the box to note the calls it gets.</remarks>
public partial class GMPBOX : Component, IUpdatable
{
    public const string PowerOnSprite = "Spirit box/павер";

    public const string PowerOffSprite = "Spirit box/павер2";

    /// <summary>On the sound button while the noise plays, and while the box is off.</summary>
    public const string SoundSprite = "Spirit box/аудио оф";

    /// <summary>On the sound button while the box is on and silent.</summary>
    public const string SilentSprite = "Spirit box/аудио оф 2";

    /// <summary>Where the frequency starts again.</summary>
    public const float LowestFrequency = 60f;

    /// <summary>Above this the frequency starts again at <see cref="LowestFrequency"/>.</summary>
    public const float HighestFrequency = 250f;

    /// <summary>Seconds between words: a whole number from this ...</summary>
    public const int ShortestWait = 30;

    /// <summary>... up to and without this.</summary>
    public const int WaitBelow = 80;

    /// <summary>One step of the scanning dots.</summary>
    public const string Dot = ". ";

    /// <summary>The text tables, which give the word list's path.</summary>
    public ALLTEXT alt = null!;

    /// <summary>The display, shown while the box is on.</summary>
    public GameObject Screen = null!;

    /// <summary>The power button.</summary>
    public GameObject ButtonOn = null!;

    /// <summary>The indicator lamp, shown while the box is on.</summary>
    public GameObject Lamp = null!;

    /// <summary>The sound button.</summary>
    public GameObject IMGsound = null!;

    /// <summary>Shows the frequency.</summary>
    public Text FMvalue = null!;

    /// <summary>Shows the current word or the scanning dots.</summary>
    public Text GMPText = null!;

    /// <summary>The sound switch, 0 or 1.</summary>
    public int sound;

    /// <summary>The noise; its clip and looping are set in the scene.</summary>
    public AudioSource GMPSource = null!;

    /// <summary>The volume slider.</summary>
    public Slider Volume = null!;

    /// <summary>The display switch, 0 or 1.</summary>
    public int screen;

    /// <summary>The frequency.</summary>
    public float Fvalue;

    /// <summary>The word list.</summary>
    public string[] slova = [];

    /// <summary>The word on show; empty while none is.</summary>
    public string nowslovo = "";

    /// <summary>The scanning dots.</summary>
    public string toch = "";

    /// <summary>Seconds until the next word.</summary>
    public float time;

    /// <summary>Seconds gathered toward the next step of the dots.</summary>
    public float timefs;

    /// <summary>Told of every new word shown, with the frequency it came on (the encounter journal keeps them).</summary>
    public Action<string, float>? WordShown;

    /// <summary>The line of <see cref="slova"/> on show; −1 while none is.</summary>
    public int idword = -1;

    private bool initialised;

    private string? reportedEmpty;

    /// <summary>The word lists read so far by path (null: it could not be read).</summary>
    private readonly Dictionary<string, string[]?> readLists = new(StringComparer.Ordinal);

    /// <summary>The volume, the frequency, the word list and the word timer; once, before the box's first frame (its screen's first opening).</summary>
    public void INI()
    {
        var v = StoredSetting.Read(Prefs, Log, "spirit box", PrefKeys.GMPVolume, PrefKeys.DefaultGMPVolume, isVolume: true);

        // Before the listener exists, so the stored value is not taken for a change.
        Volume.Value = v;
        GMPSource.Volume = v;
        Fvalue = Random.Range((int)LowestFrequency, (int)HighestFrequency);
        MakeFrequencyTexts();
        Volume.OnValueChanged.AddListener(valuechang);
        setSlova(alt.GetGMPWords());
        time = NextWait();
        initialised = true;
    }

    /// <summary>
    /// Loads the word list at <paramref name="path"/>. A word on show is replaced by the word on
    /// the same line of the new list (the lists hold the same words line for line in every
    /// language). A list that cannot be read leaves the words as they were; a list too short for
    /// the word on show clears it, and the dots go on.
    /// </summary>
    public virtual void setSlova(string path)
    {
        // Each list is read once a session: switching back to a language reads nothing again.
        if (!readLists.TryGetValue(path, out var words))
        {
            // The resource loader has logged why, once for the path.
            words = Resources.LoadText(path) is string text ? TextLines.Split(text) : null;
            readLists[path] = words;
        }

        if (words is null)
        {
            return;
        }

        slova = words;

        // Every language load hands the list over again: say it once.
        if (slova.Length == 0 && reportedEmpty != path)
        {
            Log.Log($"spirit box: the word list \"{path}\" has no words; it goes on scanning without any");
            reportedEmpty = path;
        }

        if (idword < 0)
        {
            return;
        }

        if (idword < slova.Length)
        {
            nowslovo = slova[idword];
            GMPText.Value = nowslovo;
        }
        else
        {
            ClearWord();
            GMPText.Value = toch;
        }
    }

    /// <summary>The volume slider's listener: the noise follows at once; nothing is stored.</summary>
    public void valuechang(float v) => GMPSource.Volume = v;

    /// <summary>UI action of the power button: switches the box on, or off when it is on.</summary>
    public void ScreenOn()
    {
        if (screen != 0)
        {
            ScreenOff();
            return;
        }

        screen = 1;
        Screen.SetActive(true);
        ShowSprite(ButtonOn, PowerOnSprite);
        Lamp.SetActive(true);
        checkSound();
    }

    /// <summary>Switches the box off: the word goes at once, and the next switch-on scans again. The frequency stays where it is.</summary>
    public void ScreenOff()
    {
        ClearWord();
        GMPText.Value = "";
        timefs = 0f;
        toch = "";
        time = NextWait();
        screen = 0;
        Screen.SetActive(false);
        ShowSprite(ButtonOn, PowerOffSprite);
        Lamp.SetActive(false);
        checkSound();
    }

    /// <summary>UI action of the sound button: toggles the sound while the box is on; while it is off, the sound is set off.</summary>
    public void SoundOn()
    {
        sound = screen == 1 && sound == 0 ? 1 : 0;
        checkSound();
    }

    /// <summary>Plays the noise while the box is on with its sound on, and pauses it otherwise.</summary>
    public void checkSound()
    {
        if (screen == 1 && sound == 1)
        {
            SoundPlay();
        }
        else
        {
            SoundPause();
        }
    }

    protected override void Start() => INI();

    public void Update() => Tic();

    /// <summary>
    /// The box sits on its screen, so it is put away when the screen closes: its noise stops
    /// with it and comes back when the screen opens again with the box still sounding.
    /// </summary>
    protected override void OnEnable()
    {
        if (initialised && screen == 1 && sound == 1 && !GMPSource.IsPlaying)
        {
            GMPSource.Play();
        }
    }

    protected override void OnDisable()
    {
        if (GMPSource.IsPlaying)
        {
            GMPSource.Pause();
        }
    }

    protected override void OnDestroy() => Volume.OnValueChanged.RemoveAllListeners();

    private void SoundPlay()
    {
        GMPSource.Play();
        ShowSprite(IMGsound, SoundSprite);
    }

    private void SoundPause()
    {
        GMPSource.Pause();
        ShowSprite(IMGsound, screen == 1 ? SilentSprite : SoundSprite);
    }

    private void ClearWord()
    {
        nowslovo = "";
        idword = -1;
    }

    private int NextWait() => Random.Range(ShortestWait, WaitBelow);

    /// <summary>A picture that is missing (logged by the loader) leaves the button with the one it has.</summary>
    private void ShowSprite(GameObject button, string path)
    {
        if (button.GetComponent<Image>() is { } image && Resources.LoadSprite(path) is { } sprite)
        {
            image.Sprite = sprite;
        }
    }
}
