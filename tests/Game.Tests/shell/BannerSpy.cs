using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>Stands in for the advert controller: remembers the banner's last requested state.</summary>
public sealed class BannerSpy : IBannerControl
{
    public List<string> Calls { get; } = [];

    /// <summary>Null until asked; then whether the banner was last asked to show.</summary>
    public bool? Shown { get; private set; }

    public void ShowBanner()
    {
        Calls.Add("show");
        Shown = true;
    }

    public void HideBanner()
    {
        Calls.Add("hide");
        Shown = false;
    }
}
