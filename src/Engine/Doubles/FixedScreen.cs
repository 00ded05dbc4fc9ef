using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Doubles;

/// <summary>A screen of a fixed pixel size (the window's default without a window).</summary>
public sealed class FixedScreen(int width = 540, int height = 960) : IScreen
{
    /// <inheritdoc/>
    public int Width { get; set; } = width;

    /// <inheritdoc/>
    public int Height { get; set; } = height;

    /// <inheritdoc/>
    public bool FullScreen { get; private set; }

    /// <inheritdoc/>
    public void ToggleFullScreen() => FullScreen = !FullScreen;
}
