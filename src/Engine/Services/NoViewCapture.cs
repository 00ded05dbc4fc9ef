using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>The capture of a host that draws nothing: there is never a picture to take.</summary>
public sealed class NoViewCapture : IViewCapture
{
    /// <inheritdoc/>
    public ViewPicture? Capture(string stamp) => null;
}
