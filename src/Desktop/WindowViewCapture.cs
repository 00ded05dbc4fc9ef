using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop;

/// <summary>The view capture of the window: the host, made after the services, draws it once it is set.</summary>
internal sealed class WindowViewCapture : IViewCapture
{
    /// <summary>The host's drawing of the view with a stamp; null until the host exists.</summary>
    public Func<string, ViewPicture>? Draw { get; set; }

    public ViewPicture? Capture(string stamp) => Draw?.Invoke(stamp);
}
