using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Ads;

/// <summary>
/// Drives the advertising SDK: listens to its notices, asks for a rewarded video, an
/// interstitial and a bottom banner once the SDK has started, shows and hides the banner for the
/// screen controller, offers rewarded videos through two buttons and pays 100 skulls for every
/// video the SDK reports as watched. No interstitial is ever shown; it is only loaded.
/// </summary>
public sealed partial class AdvertController : Component
{
    /// <summary>Skulls paid for every rewarded video watched to its end.</summary>
    public const int Reward = 100;

    /// <summary>The message that offers a rewarded video.</summary>
    public const int OfferMessage = 9;

    /// <summary>The hub: its message panel, and the analytics recorder in its field <c>analytics</c>.</summary>
    public Options options = null!;

    /// <summary>First offer button: opens the offer to watch a video; shown once a video is available.</summary>
    public Button? button;

    /// <summary>Second offer button, the same as <see cref="button"/>.</summary>
    public Button? button2;

    /// <summary>The watch button: shows a rewarded video, or asks for one when none is ready.</summary>
    public Button? getreward;

    private IAdvertisingSdk? sdk;
    private IDebugLog? log;

    private IAdvertisingSdk Sdk => sdk ?? World.Services.Advertising;

    /// <summary>Has the SDK display the banner.</summary>
    public void ShowBanner() => Sdk.DisplayBanner();

    /// <summary>Has the SDK hide the banner.</summary>
    public void HideBanner() => Sdk.HideBanner();

    /// <summary>Shows message 9, the offer to watch a rewarded video.</summary>
    public void OpenMessage() => options.OpenGlobalMessage(OfferMessage);

    /// <summary>Shows a rewarded video if one is available; otherwise asks for one, and this tap shows nothing.</summary>
    public void ShowRevard()
    {
        if (Sdk.IsRewardedVideoAvailable())
        {
            Sdk.ShowRewardedVideo();
        }
        else
        {
            Sdk.LoadRewardedVideo();
        }
    }

    protected override void OnEnable()
    {
        // One set of handlers however often the object is enabled again: a second set would pay
        // every watched video twice.
        if (sdk != null)
        {
            return;
        }

        sdk = World.Services.Advertising;
        log = World.Services.Log;
        Subscribe(sdk);
    }

    protected override void Start()
    {
        button?.OnClick.AddListener(OpenMessage);
        button2?.OnClick.AddListener(OpenMessage);
        getreward?.OnClick.AddListener(ShowRevard);
    }

    protected override void OnApplicationPause(bool pause) => Sdk.SetPause(pause);

    /// <summary>The SDK outlives the scene: it must not keep calling a controller that is gone.</summary>
    protected override void OnDestroy()
    {
        if (sdk != null)
        {
            Unsubscribe(sdk);
        }
    }

    /// <summary>True when the controller can no longer act on a notice: destroyed, or its scene is unloaded.</summary>
    private bool Gone => Stage == LifeStage.Destroyed || GameObject.World == null;

    private void Debug(string line) => log?.Log(line);

    private void SdkInitializationCompletedEvent()
    {
        Debug("zelvo-script: I got SdkInitializationCompletedEvent");
        if (Gone)
        {
            return;
        }

        var ads = Sdk;
        ads.LoadRewardedVideo();
        ads.LoadInterstitial();
        ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
    }

    private void ReardedVideoOnAdAvailable(AdInfo adInfo)
    {
        if (!Gone)
        {
            button?.GameObject.SetActive(true);
            button2?.GameObject.SetActive(true);
        }

        Debug("zelvo-script: I got ReardedVideoOnAdAvailable With AdInfo " + adInfo);
    }

    private void ReardedVideoOnAdRewardedEvent(AdPlacement placement, AdInfo adInfo)
    {
        if (Gone)
        {
            Debug("A rewarded video was watched while the game was changing scenes; its skulls could not be paid: " + adInfo);
            return;
        }

        var wallet = World.MainCamera?.GameObject.GetComponent<Player>();
        if (wallet == null)
        {
            Debug("A rewarded video was watched but no wallet was found; its skulls could not be paid: " + adInfo);
        }
        else
        {
            // The payment and the note that its event is owed are one commit; the event follows.
            using (Prefs.BeginUnitOfWork())
            {
                wallet.CheckMoneyChange(Reward);
                options.analytics?.OweRewardEvent();
            }

            options.analytics?.ReportOwedReward();
        }

        Debug("zelvo-script: I got ReardedVideoOnAdRewardedEvent With Placement" + placement + "And AdInfo " + adInfo);
    }

    private void BannerOnAdLoadedEvent(AdInfo adInfo)
    {
        Debug("zelvo-script: I got BannerOnAdLoadedEvent With AdInfo " + adInfo);
        if (!Gone)
        {
            Sdk.DisplayBanner();
        }
    }
}
