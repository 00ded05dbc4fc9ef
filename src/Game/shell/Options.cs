using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Ads;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// The screen controller on the hub object: opens and closes every screen, holds the game still
/// under modal screens, shows messages by number, fills the description panel and watches the
/// network. The sound settings live in Options.Sound.cs, called from the creation and first-frame
/// steps here through the partial hooks below.
/// </summary>
public sealed partial class Options : Component, IUpdatable
{
    /// <summary>The advert controller, for the banner; banner calls are skipped while it is null.</summary>
    public AdvertController? uab;

    /// <summary>The wallet, found on the main camera's object when this component is created.</summary>
    public Player pl = null!;

    public AudioSource Click = null!;

    /// <summary>The find sound that the radar plays when its beam crosses the blip.</summary>
    public AudioSource Flash = null!;

    public AudioSource MusicSource = null!;

    /// <summary>Effects-volume slider of the options screen.</summary>
    public Slider Volume = null!;

    public Slider Music = null!;

    public GameObject GMOptions = null!;

    public GameObject GMShop = null!;

    /// <summary>The spirit-box screen: child 2 is the working box, children 0 and 1 are hidden on every opening.</summary>
    public GameObject GMSpBox = null!;

    public GameObject Rituals = null!;

    public GameObject LightRitual = null!;

    public GameObject NormalRitual = null!;

    public GameObject HardRitual = null!;

    /// <summary>Child 0 the name label, child 1 the picture, the description label at path 2, 0, 0, 0.</summary>
    public GameObject DescriptionMonsters = null!;

    public GameObject FlashLight = null!;

    /// <summary>A further panel, hidden by <see cref="CloseMessage"/> together with the message panel.</summary>
    public GameObject Message = null!;

    /// <summary>The message panel: child i is message i.</summary>
    public GameObject GlobalMessage = null!;

    public GameObject Ruletka = null!;

    /// <summary>The skull amount announced for a rewarded video.</summary>
    public Text CountReward = null!;

    /// <summary>Reached by the advert controller through the hub; this component never calls it.</summary>
    public AnalyticsRecorder? analytics;

    /// <summary>The option panel's initialiser.</summary>
    public IOptionPanel? optin;

    /// <summary>The text tables, for the current language of the messages this controller writes; Russian while unset.</summary>
    public ILanguageSource? Language;

    public Text volumetxt = null!;

    public bool flashlight;

    public float volume;

    public float music;

    public int openlightritual;

    public int opennormalritual;

    public int openhardritual;

    /// <summary>1 when the Normal category is open; gates <see cref="OpenNormalRitual"/>.</summary>
    public int openNormalCategory;

    /// <summary>1 when the Hard category is open; gates <see cref="OpenHardRitual"/>.</summary>
    public int openHardCategory;

    public Text no_internet = null!;

    public Text no_internet_button = null!;

    /// <summary>Unscaled seconds until the next reachability check.</summary>
    public float internet_timer = 3f;

    /// <summary>True while a modal screen holds the time scale at 0.</summary>
    public bool game_paused;

    protected override void Awake()
    {
        CountReward.Value = "100";
        openNormalCategory = 0;
        openHardCategory = 0;
        pl = World.MainCamera!.GameObject.GetComponent<Player>()!;
        SoundAwake();
        openNormalCategory = ReadCategoryFlag(PrefKeys.OpenNormalCategory);
        openHardCategory = ReadCategoryFlag(PrefKeys.OpenHardCategory);
        SoundApply();
    }

    protected override void Start()
    {
        optin?.Initialized();
        SoundStart();
    }

    public void Update()
    {
        TickInternetWatchdog();
        HandleKeys();
    }

    protected override void OnDestroy() => Volume.OnValueChanged.RemoveAllListeners();

    /// <summary>Reads the effects volume and the music flag onto their sliders and labels (creation, before the category flags).</summary>
    partial void SoundAwake();

    /// <summary>Applies the effects volume and the music flag to the audio sources (creation, after the category flags).</summary>
    partial void SoundApply();

    /// <summary>Attaches the sliders' listeners, once before the first frame, after the option panel is initialised.</summary>
    partial void SoundStart();

    /// <summary>A category flag, 0 or 1 whatever a tool stored (0 stored when missing).</summary>
    private int ReadCategoryFlag(string key) => StoredSetting.Flag(Log, "options", key, ReadFlag(key));

    private int ReadFlag(string key)
    {
        if (Prefs.HasKey(key))
        {
            return Prefs.GetInt(key);
        }

        Prefs.SetInt(key, 0);
        return 0;
    }
}
