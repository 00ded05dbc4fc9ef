using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Ads;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The advert controller and the analytics recorder, each on an object named as the screen
/// controller's field that holds it. The controller takes the two offers of a rewarded video (the
/// shop's and the not-enough-skulls message's), hidden until a video is ready, and the watch button
/// of message 9. Beside them, the adverts are kept in the game's language.
/// </summary>
public static partial class MainScene
{
    /// <summary>Canvas units from the bottom of the screen to the banner: it sits just above the dock.</summary>
    public const float BannerLift = DockHeight + 10f;

    private static void BuildAds(Wiring w)
    {
        var options = w.Options;
        var scene = w.Overlay.Scene!;
        var adverts = scene.CreateRoot("Ads");
        var controller = new GameObject("uab", adverts).AddComponent(new AdvertController
        {
            options = options,
            button = Offer(w.Made.ShopOffer.Value),
            button2 = Offer(w.Made.MessageOffer.Value),
            getreward = w.Made.WatchButton.Value,
        });
        options.uab = controller;
        options.analytics = new GameObject("analytics", adverts).AddComponent(new AnalyticsRecorder());
        new GameObject("AdvertLanguage", adverts).AddComponent(new AdvertLanguage { Language = w.Texts });

        static Button Offer(Button control)
        {
            control.GameObject.SetActive(false);
            return control;
        }
    }
}
