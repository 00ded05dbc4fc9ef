using Raylib_cs;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop;

/// <summary>The window's drawing size in pixels.</summary>
public sealed class RaylibScreen : IScreen
{
    public int Width => Raylib.GetRenderWidth();

    public int Height => Raylib.GetRenderHeight();
}
