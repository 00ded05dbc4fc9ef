/*
 * Builds two inactive panels on the layer's canvas, then only switches them on and off and
 * rewrites their texts. Taps don't change the panels directly: they go to the network, which posts
 * its notices and comes back through the layer to open or close the page. The adverts last shown
 * and last opened are remembered, so a change of language can look up their wording again. The
 * layer calls the per-frame step, which turns the radar beam.
 */
using System.Numerics;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// The banner strip, with a small sweeping radar and the creative's headline, and the page a tap
/// on it opens over the game (the advertiser's page: here, more about the game itself). Both
/// speak the network's language and change with it.
/// </summary>
internal sealed class HouseAdBanner
{
    private const float BeamDegreesPerSecond = 90f;

    private readonly HouseAdNetwork network;
    private readonly GameObject strip;
    private readonly GameObject page;
    private readonly Text title;
    private readonly Text pageTitle;
    private readonly Text headline;
    private readonly Text badge;
    private readonly Text play;
    private readonly Text pageText;
    private readonly Text note;
    private readonly Text back;
    private readonly RectTransform beam;
    /// <summary>
    /// Set by Show and kept while the strip is hidden, so Relabel can translate the headline by the
    /// creative's name.
    /// </summary>
    private AdInfo? showing;
    private AdInfo? opened;
    private float angle;

    public HouseAdBanner(HouseAdNetwork network, GameObject canvas)
    {
        this.network = network;
        var box = AdUi.Box(canvas, "Banner", Color.Hex("#06110CF8"), 18f);
        strip = box.GameObject;
        strip.AddComponent(new Button()).OnClick.AddListener(network.BannerTapped);
        // Decorations are made with blocksTaps false so that a tap on them still reaches the
        // strip's button.
        var edge = AdUi.Box(strip, "Edge", AdUi.Glow.WithAlpha(0.9f), blocksTaps: false).At(new Vector2(0.5f, 1), 0, 4).RectTransform;
        (edge.AnchorMin, edge.AnchorMax) = (new Vector2(0, 1), Vector2.One);

        var disc = AdUi.Box(strip, "Disc", Color.Hex("#0A3323"), 55f, blocksTaps: false).At(new Vector2(0, 0.5f), 110, 110, 20);
        beam = AdUi.Box(disc.GameObject, "Beam", AdUi.Glow, blocksTaps: false).RectTransform;
        // The beam is 55 long, half the disc's 110, so it reaches from the centre to the rim as it
        // turns about its lower end.
        beam.Place(new Vector2(0.5f, 0.5f), new Vector2(6, 55), Vector2.Zero, new Vector2(0.5f, 0));
        title = AdUi.Label(strip, "Title", "", 46, AdUi.Glow, TextAnchor.MiddleLeft).At(new Vector2(0, 1), 560, 64, 150, -12);
        headline = AdUi.Label(strip, "Headline", "", 34, AdUi.Bone, TextAnchor.MiddleLeft).At(new Vector2(0, 0), 600, 60, 150, 14);

        // The badge is wide enough for the longest word for "advert" the adverts use.
        AdUi.Box(strip, "Badge", AdUi.Badge, 8f, blocksTaps: false).At(new Vector2(1, 1), 140, 40, -16, -12);
        badge = AdUi.Label(strip.Find("Badge")!, "Text", "", 28, AdUi.Ink).Filling(6, 0, 6, 0);
        AdUi.Box(strip, "Play", AdUi.Glow, 30f, blocksTaps: false).At(new Vector2(1, 0), 160, 64, -20, 16);
        play = AdUi.Label(strip.Find("Play")!, "Text", "", 36, AdUi.Ink).Filling(10, 0, 10, 0);
        strip.SetActive(false);

        page = AdUi.Box(canvas, "BannerPage", AdUi.Ink).Filling().GameObject;
        pageTitle = AdUi.Label(page, "Title", "", 96, AdUi.Glow).At(new Vector2(0.5f, 1), 1000, 140, 0, -300);
        pageText = AdUi.Label(page, "Text", "", 52, AdUi.Bone).At(new Vector2(0.5f, 0.5f), 900, 700, 0, 100);
        note = AdUi.Label(page, "Note", "", 44, AdUi.Dim).At(new Vector2(0.5f, 0.5f), 900, 100, 0, -320);
        // Closing goes through the network, not straight to ClosePage, so that the dismissed
        // notice is posted too; Esc takes the same route.
        back = AdUi.Caption(AdUi.Button(page, "CloseBannerPage", "", 52, AdUi.Glow, AdUi.Ink, () => network.BannerPageClosed()).At(new Vector2(0.5f, 0), 700, 140, 0, 260));
        page.SetActive(false);
        // Must come last, as it writes into the labels created above with empty texts. The
        // headline stays empty until Show supplies an advert.
        Relabel();
    }

    public bool PageShown => page.ActiveSelf;

    public void Place(BannerSize size, BannerPosition position, float lift)
    {
        var top = position == BannerPosition.Top;
        // The lift moves the strip inwards from its edge: a lift of 20 gives -20 at the top and 20
        // at the bottom.
        strip.RectTransform.Place(new Vector2(0.5f, top ? 1f : 0f), new Vector2(size.Width, size.Height), new Vector2(0, top ? -lift : lift));
    }

    public void Show(bool shown, AdInfo? info)
    {
        // Hiding, or showing without an advert, leaves the previous headline in place.
        if (shown && info != null)
        {
            showing = info;
            headline.Value = network.Copy.Creative(info.Creative).Headline;
        }

        strip.SetActive(shown);
    }

    public void OpenPage(AdInfo info)
    {
        opened = info;
        pageText.Value = PageText(network.Copy.Creative(info.Creative));
        page.SetActive(true);
    }

    /// <summary>Writes every text in the network's language now.</summary>
    public void Relabel()
    {
        var copy = network.Copy;
        title.Value = copy.Title;
        pageTitle.Value = copy.Title;
        badge.Value = copy.Badge;
        play.Value = copy.Play;
        note.Value = copy.AlreadyPlaying;
        back.Value = copy.BackToGame;
        if (showing != null)
        {
            headline.Value = copy.Creative(showing.Creative).Headline;
        }

        if (opened != null)
        {
            pageText.Value = PageText(copy.Creative(opened.Creative));
        }
    }

    public void ClosePage() => page.SetActive(false);

    public void Tick(float dt)
    {
        if (!strip.ActiveSelf)
        {
            return;
        }

        // At 90 degrees a second a turn takes four seconds. The remainder keeps the angle below
        // 360: from 340, half a second gives 385, stored as 25. While the strip is hidden the
        // angle stands still and later resumes from there.
        angle = (angle + dt * BeamDegreesPerSecond) % 360f;
        beam.LocalEulerAngles = new Vector3(0, 0, -angle);
    }

    private static string PageText(HouseAdCreative creative) => creative.Headline + "\n\n" + string.Join("\n", creative.Lines);
}
