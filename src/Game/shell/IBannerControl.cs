namespace Wraithwatch.Game.Shell;

/// <summary>
/// What the screen controller asks of the advert controller: the bottom banner shown or hidden.
/// The advert controller implements it; until it is in the scene the banner calls are skipped.
/// </summary>
public interface IBannerControl
{
    void ShowBanner();

    void HideBanner();
}
