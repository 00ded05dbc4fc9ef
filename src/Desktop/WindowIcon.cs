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
    public static void Show()
    {
        if (OperatingSystem.IsMacOS() || NativeFiles.ReadImage(Path.Combine(FileResources.DefaultRoot, "art", "app_icon.png")) is not { } icon)
        {
            return;
        }

        var picture = icon;
        Raylib.ImageFormat(ref picture, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(picture);
        Raylib.UnloadImage(picture);
    }
}
