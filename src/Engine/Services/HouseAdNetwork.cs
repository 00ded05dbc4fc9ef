using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// The game's own advertising network: house adverts for the game itself, nothing fetched from
/// outside. It starts when the world is made, loads a rewarded video, an interstitial and a banner
/// when asked, after the delays of its <see cref="AdSettings"/>, and draws its adverts as engine UI
/// on a canvas of its own above everything else ("Adverts", kept across scene loads). Its clock
/// is the game's real frame time, stopped while the application is paused. Every notice is posted
/// to the main-thread queue and reaches the handlers subscribed when it is delivered; a handler
/// that throws is logged and the others still hear the notice.
/// </summary>
public sealed partial class HouseAdNetwork : IAdvertisingSdk, IWorldAttached
{
    /// <summary>The advertising canvas's sorting order: above every canvas of the game.</summary>
    public const int LayerOrder = 10_000;

    private static readonly AdPlacement RewardedPlacement = new("DefaultRewardedVideo", "Virtual Item", 1);

    private readonly IMainThreadDispatcher dispatcher;
    private readonly IDebugLog log;
    private readonly Random random;
    private readonly List<(double At, Action Run)> timers = [];
    private Action? initialized;
    private bool startDelivered;
    private double clock;
    private int creatives;
    private readonly RetryBackoff rewardedRetry;
    private readonly RetryBackoff bannerRetry;
    private bool? rewardedAnnounced;
    private AdInfo? rewardedInfo;
    private AdInfo? bannerInfo;
    private HouseAdLayer? layer;
    private World? attachedTo;

    /// <summary>
    /// A network with these settings showing <paramref name="adverts"/> (the first language also
    /// for every one they are not written in; with none, no load ever fills), posting its notices
    /// to <paramref name="dispatcher"/>; <paramref name="seed"/> draws its delays, failures and
    /// video lengths.
    /// </summary>
    public HouseAdNetwork(AdSettings settings, IReadOnlyList<HouseAdCopy> adverts, IMainThreadDispatcher dispatcher, IDebugLog log, int seed = 1)
    {
        Settings = settings;
        Adverts = adverts;
        Copy = HouseAdCopy.For(adverts, null);
        this.dispatcher = dispatcher;
        this.log = log;
        random = new Random(seed);
        rewardedRetry = new RetryBackoff(settings.RetryDelay);
        bannerRetry = new RetryBackoff(settings.RetryDelay);
    }

    /// <inheritdoc/>
    public event Action SdkInitializationCompleted
    {
        add
        {
            initialized += value;

            // A late subscriber still learns that the network is up, as an early one did; one
            // that comes while the notice waits in the queue hears it with the others.
            if (startDelivered)
            {
                Post(() => Deliver(value, h => h()));
            }
        }

        remove => initialized -= value;
    }

    /// <inheritdoc/>
    public event Action<AdInfo>? RewardedVideoOpened;

    /// <inheritdoc/>
    public event Action<AdInfo>? RewardedVideoClosed;

    /// <inheritdoc/>
    public event Action<AdInfo>? RewardedVideoAvailable;

    /// <inheritdoc/>
    public event Action? RewardedVideoUnavailable;

    /// <inheritdoc/>
    public event Action<AdError, AdInfo>? RewardedVideoShowFailed;

    /// <inheritdoc/>
    public event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;

    /// <inheritdoc/>
    public event Action<AdPlacement, AdInfo>? RewardedVideoClicked;

    /// <inheritdoc/>
    public event Action<AdInfo>? InterstitialReady;

    /// <inheritdoc/>
    public event Action<AdError>? InterstitialLoadFailed;

    /// <inheritdoc/>
    public event Action<AdInfo>? BannerLoaded;

    /// <inheritdoc/>
    public event Action<AdError>? BannerLoadFailed;

    /// <inheritdoc/>
    public event Action<AdInfo>? BannerClicked;

    /// <inheritdoc/>
    public event Action<AdInfo>? BannerScreenPresented;

    /// <inheritdoc/>
    public event Action<AdInfo>? BannerScreenDismissed;

    /// <inheritdoc/>
    public event Action<AdInfo>? BannerLeftApplication;

    /// <summary>How the network behaves.</summary>
    public AdSettings Settings { get; }

    /// <summary>What it advertises, in every language it is written in.</summary>
    public IReadOnlyList<HouseAdCopy> Adverts { get; }

    /// <summary>Whether the network has finished starting.</summary>
    public bool Started { get; private set; }

    /// <summary>Whether the application is paused: the network's clock and video stand still.</summary>
    public bool Paused { get; private set; }

    /// <summary>Where the rewarded video stands.</summary>
    public AdState Rewarded { get; private set; }

    /// <summary>Where the interstitial stands.</summary>
    public AdState Interstitial { get; private set; }

    /// <summary>Where the banner stands.</summary>
    public AdState Banner { get; private set; }

    /// <summary>Whether the game has asked for the banner to be displayed.</summary>
    public bool BannerWanted { get; private set; }

    /// <summary>Whether the banner is on screen: loaded and wanted.</summary>
    public bool BannerShown => Banner == AdState.Ready && BannerWanted;

    /// <summary>
    /// Puts the network's layer into <paramref name="world"/>. The network serves one game at a
    /// time: attached to another (services handed on to a new world), it leaves the first, so that
    /// only one clock runs it; it starts only once.
    /// </summary>
    public void Attach(World world)
    {
        var first = layer == null;
        if (layer != null)
        {
            attachedTo!.Destroy(layer.GameObject);
        }

        attachedTo = world;
        var canvas = Canvas.Create(world.Scenes.Kept, "Adverts", CanvasLayer.Overlay, LayerOrder);
        layer = canvas.GameObject.AddComponent(new HouseAdLayer(this));
        if (!first)
        {
            return;
        }

        After(Settings.StartDelay, () =>
        {
            Started = true;
            log.Log($"House-ad network started ({Settings.Name}).");
            Post(() =>
            {
                startDelivered = true;
                Deliver(initialized, h => h());
            });
        });
    }

    /// <inheritdoc/>
    public bool IsRewardedVideoAvailable() => Rewarded == AdState.Ready;

    /// <inheritdoc/>
    public void ShowRewardedVideo()
    {
        if (Rewarded != AdState.Ready || layer == null)
        {
            Post(() => Deliver(RewardedVideoShowFailed, h => h(new AdError(509, "No ads to show"), AdInfo.None)));
            return;
        }

        var info = rewardedInfo!;
        Rewarded = AdState.Showing;
        var length = Between(Settings.VideoMin, Settings.VideoMax);
        layer.ShowVideo(info, length, MathF.Min(Settings.CloseAfter, length));
        Post(() => Deliver(RewardedVideoOpened, h => h(info)));
        AnnounceRewarded(false);
    }

    /// <inheritdoc/>
    public void LoadRewardedVideo()
    {
        if (Rewarded == AdState.Idle)
        {
            LoadRewarded();
        }
    }

    /// <inheritdoc/>
    public void LoadInterstitial()
    {
        if (Interstitial != AdState.Idle)
        {
            return;
        }

        Interstitial = AdState.Loading;
        Load(info =>
        {
            Interstitial = AdState.Ready;
            Post(() => Deliver(InterstitialReady, h => h(info)));
        }, error =>
        {
            Interstitial = AdState.Idle;
            Post(() => Deliver(InterstitialLoadFailed, h => h(error)));
        }, "interstitial");
    }

    /// <inheritdoc/>
    public void LoadBanner(BannerSize size, BannerPosition position)
    {
        layer?.PlaceBanner(size, position);
        if (Banner == AdState.Idle)
        {
            LoadBannerNow();
        }
    }

    /// <inheritdoc/>
    public void DisplayBanner()
    {
        BannerWanted = true;
        layer?.Refresh();
    }

    /// <inheritdoc/>
    public void HideBanner()
    {
        BannerWanted = false;
        layer?.Refresh();
    }

    /// <inheritdoc/>
    public void SetPause(bool paused)
    {
        Paused = paused;
        if (paused && layer?.LandingShown == true && bannerInfo is { } info)
        {
            Post(() => Deliver(BannerLeftApplication, h => h(info)));
        }
    }

    /// <summary>Runs the network's clock by one frame of real time (the layer calls it every frame).</summary>
    internal void Advance(float seconds)
    {
        if (Paused)
        {
            return;
        }

        clock += seconds;
        for (var i = 0; i < timers.Count;)
        {
            if (timers[i].At <= clock)
            {
                var run = timers[i].Run;
                timers.RemoveAt(i);
                run();
            }
            else
            {
                i++;
            }
        }
    }

    private void After(float seconds, Action run) => timers.Add((clock + seconds, run));

    private float Between(float min, float max) => max <= min ? min : min + (float)random.NextDouble() * (max - min);

    private void Post(Action notice) => dispatcher.Post(notice);

    /// <summary>Hands a notice to every handler subscribed now; one handler's failure does not keep it from the others.</summary>
    private void Deliver<T>(T? handlers, Action<T> call)
        where T : Delegate
    {
        if (handlers == null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                call((T)handler);
            }
            catch (Exception e)
            {
                log.Log($"An advertising notice's handler failed: {e}");
            }
        }
    }
}
