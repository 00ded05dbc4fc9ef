using System.Numerics;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// The full-screen rewarded video: an animated house advert for the game (a radar sweeping for
/// an apparition, the creative's lines in turn), a countdown to the reward, a progress bar, a
/// "Play now" call to action, and a close control that appears once closing is allowed. It speaks
/// the network's language, and changes with it even while it plays.
/// </summary>
internal sealed class HouseAdVideo
{
    private const float DiscSize = 560f;
    private const float LineSeconds = 2.5f;
    private const float BeamDegreesPerSecond = 120f;
    private const float BlipBearing = 60f;

    private readonly HouseAdNetwork network;
    private readonly GameObject root;
    private readonly Text title;
    private readonly Text badge;
    private readonly Text countdown;
    private readonly Text headline;
    private readonly Text line;
    private readonly Text playNow;
    private readonly GameObject close;
    private readonly RectTransform beam;
    private readonly Image blip;
    private readonly RectTransform progress;
    private HouseAdCopy copy;
    private HouseAdCreative creative;
    private AdInfo info = AdInfo.None;
    private float length;
    private float closeAfter;
    private bool completed;
    private float shownLeft = float.NaN;

    /// <summary>The countdown's texts by whole seconds left, in the language on show, made as the video starts or the language changes.</summary>
    private string[] countdowns = [];

    public HouseAdVideo(HouseAdNetwork network, GameObject canvas)
    {
        this.network = network;
        copy = network.Copy;
        creative = copy.Creative("");
        root = AdUi.Box(canvas, "RewardedVideo", AdUi.Ink).Filling().GameObject;

        // The badge is wide enough for the longest word for "advert" the adverts use.
        AdUi.Box(root, "Badge", AdUi.Badge, 12f, blocksTaps: false).At(new Vector2(0, 1), 200, 64, 40, -50);
        badge = AdUi.Label(root.Find("Badge")!, "Text", "", 40, AdUi.Ink).Filling(8, 0, 8, 0);
        countdown = AdUi.Label(root, "Countdown", "", 42, AdUi.Bone, TextAnchor.MiddleLeft).At(new Vector2(0, 1), 700, 64, 270, -50);
        close = AdUi.Button(root, "CloseAdvert", "X", 60, Color.Hex("#000000C0"), AdUi.Bone, () => Close()).At(new Vector2(1, 1), 120, 120, -30, -30).GameObject;

        title = AdUi.Label(root, "Title", copy.Title, 96, AdUi.Glow).At(new Vector2(0.5f, 1), 1000, 140, 0, -220);
        var disc = AdUi.Box(root, "Disc", Color.Hex("#0A3323"), DiscSize / 2, blocksTaps: false).At(new Vector2(0.5f, 0.5f), DiscSize, DiscSize, 0, 120);
        AdUi.Box(disc.GameObject, "Ring", Color.Hex("#39FF8830"), DiscSize * 0.3f, blocksTaps: false).At(new Vector2(0.5f, 0.5f), DiscSize * 0.6f, DiscSize * 0.6f);
        beam = AdUi.Box(disc.GameObject, "Beam", AdUi.Glow.WithAlpha(0.8f), blocksTaps: false).RectTransform;
        beam.Place(new Vector2(0.5f, 0.5f), new Vector2(10, DiscSize / 2), Vector2.Zero, new Vector2(0.5f, 0));
        var bearing = BlipBearing * MathF.PI / 180f;
        blip = AdUi.Box(disc.GameObject, "Blip", AdUi.Red, 28f, blocksTaps: false)
            .At(new Vector2(0.5f, 0.5f), 56, 56, MathF.Sin(bearing) * DiscSize * 0.3f, MathF.Cos(bearing) * DiscSize * 0.3f);

        headline = AdUi.Label(root, "Headline", "", 60, AdUi.Bone).At(new Vector2(0.5f, 0.5f), 1000, 120, 0, -280);
        line = AdUi.Label(root, "Line", "", 48, AdUi.Glow).At(new Vector2(0.5f, 0.5f), 1000, 100, 0, -400);
        playNow = AdUi.Caption(AdUi.Button(root, "PlayNow", "", 52, AdUi.Glow, AdUi.Ink, () => network.VideoClicked(info)).At(new Vector2(0.5f, 0), 560, 140, 0, 260));

        AdUi.Box(root, "Track", Color.Hex("#FFFFFF30"), blocksTaps: false).At(new Vector2(0.5f, 0), 1000, 12, 0, 140);
        progress = AdUi.Box(root, "Progress", AdUi.Glow, blocksTaps: false).RectTransform;
        progress.Place(new Vector2(0, 0), new Vector2(0, 12), new Vector2(40, 140), new Vector2(0, 0));
        root.SetActive(false);
        Relabel();
    }

    public bool Shown => root.ActiveSelf;

    /// <summary>Seconds the video has run.</summary>
    public float Elapsed { get; private set; }

    public bool Closable => Shown && (completed || Elapsed >= closeAfter);

    public void Show(AdInfo advert, float seconds, float closableAfter)
    {
        info = advert;
        length = seconds;
        closeAfter = closableAfter;
        Elapsed = 0f;
        completed = false;
        root.SetActive(true);
        Relabel();
    }

    /// <summary>Writes every text in the network's language now, the line and the countdown included.</summary>
    public void Relabel()
    {
        copy = network.Copy;
        creative = copy.Creative(info.Creative);
        title.Value = copy.Title;
        badge.Value = copy.Badge;
        playNow.Value = copy.PlayNow;
        headline.Value = creative.Headline;
        countdowns = new string[(int)MathF.Ceiling(length) + 1];
        for (var i = 0; i < countdowns.Length; i++)
        {
            countdowns[i] = copy.Countdown(i);
        }

        shownLeft = float.NaN;
        Tick(0f);
    }

    public void Tick(float dt)
    {
        if (!Shown)
        {
            return;
        }

        Elapsed = MathF.Min(length, Elapsed + dt);
        var angle = Elapsed * BeamDegreesPerSecond % 360f;
        beam.LocalEulerAngles = new Vector3(0, 0, -angle);
        var since = (angle - BlipBearing + 360f) % 360f;
        blip.Color = AdUi.Red.WithAlpha(MathF.Max(0f, 1f - since / 240f));
        line.Value = creative.Lines[(int)(Elapsed / LineSeconds) % creative.Lines.Count];
        progress.SizeDelta = new Vector2(1000f * (length > 0 ? Elapsed / length : 1f), 12);

        if (!completed && Elapsed >= length)
        {
            completed = true;
            network.VideoCompleted(info);
        }

        // The countdown's text changes once a second, to one of the texts made ahead.
        var left = completed ? 0f : MathF.Ceiling(length - Elapsed);
        if (left != shownLeft)
        {
            shownLeft = left;
            countdown.Value = completed ? copy.RewardEarned : countdowns[Math.Clamp((int)left, 0, countdowns.Length - 1)];
        }

        close.SetActive(Closable);
    }

    /// <summary>Closes the video if closing is allowed yet; true when it closed.</summary>
    public bool Close()
    {
        if (!Closable)
        {
            return false;
        }

        root.SetActive(false);
        network.VideoClosed(info);
        return true;
    }
}
