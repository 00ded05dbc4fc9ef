using System.Globalization;
using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// What the radar screen shows around the radar itself: the heading of the view with its compass
/// point, the bearing to the blip and a signal that rises as the view turns toward the
/// apparition, and the moment of discovery (the status turns to "detected", the screen flickers,
/// a floating "+N" rises from the balance, the blip lights at once and beats larger and brighter).
/// While the apparition is in view the radar disc shrinks, and never stands over the apparition
/// meanwhile, so the apparition is never hidden behind it. Reads the radar and the wallet; of the radar it changes
/// only the blip's light at a discovery, which then fades as after a crossing of the beam.
/// </summary>
public sealed class DetectionDisplay : Component, IUpdatable
{
    /// <summary>How long the screen flickers when an apparition appears, in real seconds.</summary>
    public const float FlickerSeconds = 0.7f;

    /// <summary>How long the floating gain rises and fades, in real seconds.</summary>
    public const float GainSeconds = 1.4f;

    /// <summary>How long the blip beats larger and brighter after a discovery, in real seconds.</summary>
    public const float DiscoverySeconds = 1.5f;

    /// <summary>The radar disc's size while the apparition is in view, as a share of its own.</summary>
    public const float DiscInView = 0.5f;

    private const float GainRise = 110f;

    /// <summary>Beats of the blip after a discovery; each begins large and settles.</summary>
    private const int DiscoveryBeats = 3;

    /// <summary>How much larger than its breathing the blip starts a discovery, as a share of its size.</summary>
    private const float DiscoverySwell = 1f;

    /// <summary>How far the glow spreads out of the blip in one beat, as a share of the blip's size.</summary>
    private const float GlowSpread = 1.8f;

    public Gcam Radar = null!;

    public Player Player = null!;

    public ALLTEXT Texts = null!;

    /// <summary>The status from the language file ("scanning"), shown while no apparition is.</summary>
    public Text ScanStatus = null!;

    /// <summary>The status while an apparition is shown.</summary>
    public Text DetectedStatus = null!;

    public Text Heading = null!;

    public Text BearingLabel = null!;

    /// <summary>The shade behind the bearing, shown with it; none when null.</summary>
    public GameObject? BearingShade;

    public Text Signal = null!;

    /// <summary>The floating "+N" over the balance.</summary>
    public Text Gain = null!;

    /// <summary>A full-screen tint behind the controls that flickers at a discovery.</summary>
    public Image Flicker = null!;

    /// <summary>The radar Disc, shrunk while the apparition is in view.</summary>
    public GameObject Disc = null!;

    /// <summary>The disc's round face, as a share of its picture's width.</summary>
    public float DiscFace = 1f;

    /// <summary>The picture of the radar's blip (<see cref="Gcam.RadPoint"/>), lit at a discovery.</summary>
    public Image Blip = null!;

    /// <summary>A glow over the blip that swells out of it after a discovery.</summary>
    public Image Glow = null!;

    private static readonly Func<int, int, string> HeadingText = static (l, d) => string.Create(CultureInfo.InvariantCulture, $"{RadarTexts.Heading(l)} {d:000}° {RadarTexts.Point(l, d)}");
    private static readonly Func<int, int, string> BearingText = static (l, i) => string.Create(CultureInfo.InvariantCulture, $"{RadarTexts.Bearing(l)} {i - 180:+0;−0;0}°");
    private static readonly Func<int, int, string> SignalText = static (l, s) => string.Create(CultureInfo.InvariantCulture, $"{RadarTexts.Signal(l)} {s}%");

    private readonly string?[][] headings = NewCache(360);
    private readonly string?[][] bearings = NewCache(361);
    private readonly string?[][] signals = NewCache(101);
    private int shownLanguage = -1;
    private bool wasSpawned;
    private int lastMoney;
    private float flickerLeft;
    private float gainLeft;
    private float discoveryLeft;
    private Vector2 gainHome;

    /// <summary>Every readout text being written ahead, from the display's start on.</summary>
    public Task ReadoutsMade { get; private set; } = Task.CompletedTask;

    protected override void Start()
    {
        lastMoney = Player.money;
        gainHome = Gain.RectTransform.AnchoredPosition;
        Gain.GameObject.SetActive(false);
        Flicker.Color = Flicker.Color.WithAlpha(0f);

        // Every readout in every language, written ahead off the frame: turning, a new bearing
        // or a language switch then only picks a text.
        var (h, b, s) = (headings, bearings, signals);
        ReadoutsMade = Task.Run(() =>
        {
            Fill(h, HeadingText);
            Fill(b, BearingText);
            Fill(s, SignalText);
        });
    }

    public void Update()
    {
        var language = Texts.getIDLANGUAGE();
        var spawned = Radar.spawned;
        if (spawned && !wasSpawned)
        {
            flickerLeft = FlickerSeconds;
            discoveryLeft = DiscoverySeconds;
            LightBlip();
        }

        if (language != shownLanguage || spawned != wasSpawned)
        {
            shownLanguage = language;
            DetectedStatus.Value = RadarTexts.Detected(language);
            ScanStatus.GameObject.SetActive(!spawned);
            DetectedStatus.GameObject.SetActive(spawned);
            BearingLabel.GameObject.SetActive(spawned);
            BearingShade?.SetActive(spawned);
        }

        wasSpawned = spawned;
        WatchBalance();
        ShowReadouts(language, spawned);
        Animate(spawned);
    }

    /// <summary>
    /// The beam may reach the new blip only a turn later: light it now, at full, and let the
    /// radar fade it as after a crossing (a crossing relights it as usual).
    /// </summary>
    private void LightBlip()
    {
        Radar.rgba = 1f;
        Radar.timerad = Gcam.BlipFade;
        Blip.Color = Color.White;
    }

    private void WatchBalance()
    {
        var money = Player.money;
        if (money > lastMoney)
        {
            Gain.Value = "+" + (money - lastMoney).ToString(CultureInfo.InvariantCulture);
            Gain.GameObject.SetActive(true);
            gainLeft = GainSeconds;
        }

        lastMoney = money;
    }

    private void ShowReadouts(int language, bool spawned)
    {
        var view = Radar.Transform.GetChild(0).Position;
        // A compass fixed in the room: 0 is the way the view first faced, 90 a quarter turn to its right.
        var yaw = MathF.Atan2(view.X, view.Z) * Bearing.Degrees;
        var degrees = (((int)MathF.Round(yaw) % 360) + 360) % 360;
        Set(Heading, headings, language, degrees, HeadingText);

        int strength;
        if (spawned)
        {
            var a = Radar.Screamer.Transform.Position;
            var alpha = Bearing.Alpha(a.X, a.Z, view.X, view.Z);
            var toward = 1f - (MathF.Abs(alpha) / 180f);
            strength = (int)MathF.Round(100f * toward * toward);
            var b = (int)MathF.Round(alpha);
            Set(BearingLabel, bearings, language, b + 180, BearingText);
        }
        else
        {
            // The noise floor of an empty room: a slow drift of a few percent, the same on every run.
            strength = (int)MathF.Round(3f + (2f * MathF.Sin((float)Time.UnscaledTime * 1.7f)));
        }

        Set(Signal, signals, language, Math.Clamp(strength, 0, 100), SignalText);
    }

    private void Animate(bool spawned)
    {
        var dt = Time.UnscaledDeltaTime;
        if (flickerLeft > 0)
        {
            // Lit in the frame of the discovery, then on and off 12 times a second, dimming.
            var since = FlickerSeconds - flickerLeft;
            var k = flickerLeft / FlickerSeconds;
            var on = ((int)(since * 24f) & 1) == 0;
            Flicker.Color = Flicker.Color.WithAlpha((on ? 0.28f : 0.06f) * k);
            flickerLeft -= dt;
            if (flickerLeft <= 0)
            {
                Flicker.Color = Flicker.Color.WithAlpha(0f);
            }
        }

        if (gainLeft > 0)
        {
            gainLeft -= dt;
            var k = MathF.Max(0f, gainLeft / GainSeconds);
            Gain.RectTransform.AnchoredPosition = gainHome + new Vector2(0, GainRise * (1f - k));
            Gain.Color = Gain.Color.WithAlpha(MathF.Min(1f, 2f * k));
            if (gainLeft <= 0)
            {
                Gain.GameObject.SetActive(false);
            }
        }

        // The blip breathes while an apparition is out there (scaled time: it stands still under a screen).
        var pulse = spawned ? 1f + (0.35f * (0.5f + (0.5f * MathF.Sin((float)Time.Time * 7.5f)))) : 1f;
        pulse += Discovery(spawned, dt);
        Radar.RadPoint.Transform.LocalScale = new Vector3(pulse, pulse, 1f);

        var inView = spawned && InView(Radar.Screamer.Transform.Position);
        var target = inView ? DiscInView : 1f;
        var scale = Disc.Transform.LocalScale.X;
        scale += (target - scale) * MathF.Min(1f, dt * 6f);

        // Easing smaller takes a moment; the apparition must not spend it under the disc.
        if (spawned && World.MainCamera is Camera camera && Radar.Screamer.GetComponent<SpriteQuad>() is { } quad)
        {
            scale = MathF.Min(scale, DiscClearance.LargestScale(camera, quad, Disc.RectTransform, DiscFace, DiscInView));
        }
        Disc.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>
    /// After a discovery, on real time like the flicker: the blip beats larger, each beat starting
    /// large and settling, while a glow swells out of it and fades. Gives the blip's extra scale.
    /// </summary>
    private float Discovery(bool spawned, float dt)
    {
        if (!spawned)
        {
            discoveryLeft = 0f;
        }

        if (discoveryLeft <= 0f)
        {
            if (Glow.GameObject.ActiveSelf)
            {
                Glow.GameObject.SetActive(false);
            }

            return 0f;
        }

        var since = DiscoverySeconds - discoveryLeft;
        discoveryLeft -= dt;
        var k = discoveryLeft / DiscoverySeconds;
        var beat = since * DiscoveryBeats / DiscoverySeconds % 1f;
        var spread = 1f + (GlowSpread * beat);
        Glow.GameObject.SetActive(true);
        Glow.Transform.LocalScale = new Vector3(spread, spread, 1f);
        Glow.Color = Color.White.WithAlpha(MathF.Max(0f, k) * (1f - beat));
        return DiscoverySwell * MathF.Max(0f, k) * (1f - beat);
    }

    private bool InView(Vector3 point)
    {
        if (World.MainCamera is not Camera camera)
        {
            return false;
        }

        var v = camera.WorldToViewportPoint(point);
        return v.Z > 0 && v.X > -0.15f && v.X < 1.15f && v.Y > -0.15f && v.Y < 1.15f;
    }

    /// <summary>Shows entry <paramref name="index"/> of a cache of Texts, made on first use, so a steady frame allocates nothing.</summary>
    private static void Set(Text label, string?[][] cache, int language, int index, Func<int, int, string> make)
    {
        var row = cache[language is 0 or 1 ? language : 2];
        var text = row[index] ??= make(language, index);
        if (!ReferenceEquals(label.Value, text))
        {
            label.Value = text;
        }
    }

    private static void Fill(string?[][] cache, Func<int, int, string> make)
    {
        for (var language = 0; language < cache.Length; language++)
        {
            var row = cache[language];
            for (var i = 0; i < row.Length; i++)
            {
                Interlocked.CompareExchange(ref row[i], make(language, i), null);
            }
        }
    }

    private static string?[][] NewCache(int size) => [new string?[size], new string?[size], new string?[size]];
}
