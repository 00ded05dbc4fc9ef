using Raylib_cs;

namespace Wraithwatch.Desktop;

/// <summary>Keeps the window on the screen: a size asked for that is larger than the screen is shrunk to fit, keeping its shape.</summary>
public static class WindowFit
{
    /// <summary>The share of the screen's height a window may take, leaving room for its title bar and the desktop's panels.</summary>
    public const double HeightShare = 0.94;

    /// <summary>The largest size of the shape of <paramref name="width"/> × <paramref name="height"/> that fits the screen, or that size when it fits already.</summary>
    public static (int Width, int Height) Clamp(int width, int height, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return (width, height);
        }

        var scale = Math.Min(1.0, Math.Min(screenWidth / (double)width, screenHeight * HeightShare / height));
        return scale >= 1.0 ? (width, height) : (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    /// <summary>Shrinks the open window to fit its screen when it does not, and centres it there; returns the message to log, or null.</summary>
    public static string? Apply()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var (fitWidth, fitHeight) = Clamp(width, height, screenWidth, screenHeight);
        if ((fitWidth, fitHeight) == (width, height))
        {
            return null;
        }

        Raylib.SetWindowSize(fitWidth, fitHeight);
        var position = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)position.X + ((screenWidth - fitWidth) / 2), (int)position.Y + ((screenHeight - fitHeight) / 2));
        return $"The window {width}x{height} is larger than the screen ({screenWidth}x{screenHeight}); it opens at {fitWidth}x{fitHeight}.";
    }
}
