using Raylib_cs;

namespace Wraithwatch.Desktop;

/// <summary>How opening the native window went.</summary>
internal enum WindowOpening
{
    Opened,
    NoDisplay,
    Refused,
}

/// <summary>Opens Raylib's window, the one way the game and its window tests do it.</summary>
internal static class NativeWindow
{
    public static WindowOpening Open(int width, int height, string title, ConfigFlags flags)
    {
        // On Linux the display is held until the window system has its own connection.
        using var display = OperatingSystem.IsLinux() ? LinuxDisplay.Hold() : null;
        if (OperatingSystem.IsLinux() && display == null)
        {
            return WindowOpening.NoDisplay;
        }

        Raylib.SetConfigFlags(flags);
        return RaylibCaptureFolder.During(() =>
        {
            Raylib.InitWindow(width, height, title);
            return Raylib.IsWindowReady() ? WindowOpening.Opened : WindowOpening.Refused;
        });
    }
}
