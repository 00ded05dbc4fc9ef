using Raylib_cs;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop;

/// <summary>
/// The window's drawing size in pixels. Made with the size the window is asked for, it answers
/// that size, windowed, until <see cref="FollowWindow"/>: the game's world is built while the
/// window is being made.
/// </summary>
public sealed class RaylibScreen : IScreen
{
    private (int Width, int Height)? planned;

    /// <summary>A screen that follows the open window.</summary>
    public RaylibScreen()
    {
    }

    /// <summary>A screen of the size a window is asked for, until <see cref="FollowWindow"/>.</summary>
    public RaylibScreen(int width, int height) => planned = (width, height);

    public int Width => planned?.Width ?? Raylib.GetRenderWidth();

    public int Height => planned?.Height ?? Raylib.GetRenderHeight();

    public bool FullScreen => planned == null && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>From now on the window's own size is answered (call on the window's thread, once it is open).</summary>
    public void FollowWindow() => planned = null;

    /// <summary>A borderless window over the whole screen at its own resolution, where the portrait game stands in the middle.</summary>
    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();
}
