using Raylib_cs;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop;

/// <summary>The window's drawing size in pixels.</summary>
public sealed class RaylibScreen : IScreen
{
    public int Width => Raylib.GetRenderWidth();

    public int Height => Raylib.GetRenderHeight();

    public bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>A borderless window over the whole screen at its own resolution, where the portrait game stands in the middle.</summary>
    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();
}
