using Raylib_cs;
using Wraithwatch.Desktop.Files;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Desktop;

/// <summary>
/// The game's icon on its window (the title bar, the task bar, Alt+Tab): the picture ArtGen
/// paints for the Windows program, the macOS bundle and the Linux desktop entry too. On macOS
/// the window has no icon of its own; the bundle's is shown.
/// </summary>
internal static class WindowIcon
{
    private const int IconSize = 64;

    public static void Show()
    {
        if (OperatingSystem.IsMacOS() || NativeFiles.ReadImage(Path.Combine(FileResources.DefaultRoot, "art", "app_icon.png")) is not { } icon)
        {
            return;
        }

        // A title bar and a task bar show icons of 16 to 64 pixels; a 256-pixel one is more than
        // an X server takes in one property (it left the window without an icon).
        var picture = icon;
        Raylib.ImageFormat(ref picture, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageResize(ref picture, IconSize, IconSize);
        Raylib.SetWindowIcon(picture);
        Raylib.UnloadImage(picture);
    }
}
