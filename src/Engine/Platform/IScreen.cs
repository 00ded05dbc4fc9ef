namespace Wraithwatch.Engine.Platform;

/// <summary>The drawing surface's size in pixels.</summary>
public interface IScreen
{
    /// <summary>The drawing area's width in pixels.</summary>
    int Width { get; }

    /// <summary>The drawing area's height in pixels.</summary>
    int Height { get; }

    /// <summary>Whether the game fills the whole screen (a desktop window can; a phone always does).</summary>
    bool FullScreen => false;

    /// <summary>Goes to full screen, or back to a window, where the platform can; elsewhere nothing happens.</summary>
    void ToggleFullScreen()
    {
    }
}
