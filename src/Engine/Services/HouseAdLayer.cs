using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// The house-ad network's presence in the game: on its own canvas above everything, it runs the
/// network's clock every frame on real time and draws the banner, the banner's page and the
/// video. While the video or the page is up, Esc belongs to it, not to the game behind.
/// </summary>
public sealed class HouseAdLayer(HouseAdNetwork network) : Component, IUpdatable
{
    private HouseAdBanner? banner;
    private HouseAdVideo? video;

    /// <summary>Whether the full-screen video is on screen.</summary>
    public bool VideoShown => video?.Shown == true;

    /// <summary>Seconds the video on screen has run.</summary>
    public float VideoElapsed => video?.Elapsed ?? 0f;

    /// <summary>Whether the banner's full-screen page is on screen.</summary>
    public bool LandingShown => banner?.PageShown == true;

    internal void PlaceBanner(BannerSize size, BannerPosition position) => banner?.Place(size, position, network.Settings.BannerLift);

    internal void ShowVideo(AdInfo info, float length, float closeAfter) => video?.Show(info, length, closeAfter);

    internal void OpenBannerPage(AdInfo info) => banner?.OpenPage(info);

    internal void CloseBannerPage() => banner?.ClosePage();

    internal void Refresh() => banner?.Show(network.BannerShown, network.BannerInfo);

    /// <summary>Writes the adverts' texts again, in the network's language now.</summary>
    internal void Relabel()
    {
        banner?.Relabel();
        video?.Relabel();
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        banner = new HouseAdBanner(network, GameObject);
        video = new HouseAdVideo(network, GameObject);
        Refresh();
    }

    /// <inheritdoc/>
    public void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        network.Advance(dt);
        if (network.Paused)
        {
            return;
        }

        banner!.Tick(dt);
        video!.Tick(dt);
        var input = World.Input;
        if ((video.Shown || banner.PageShown) && input.ConsumeKeyDown(Key.Escape))
        {
            if (video.Shown)
            {
                video.Close();
            }
            else
            {
                network.BannerPageClosed();
            }
        }
    }
}
