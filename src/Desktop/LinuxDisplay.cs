using System.Runtime.InteropServices;

namespace Wraithwatch.Desktop;

/// <summary>
/// Whether a window can be opened on Linux: a DISPLAY whose X server answers, or, without one, a
/// Wayland display. Raylib's window creation crashes the process (signal 11) on a DISPLAY that
/// names no server, so the server is asked first, through Xlib as the window system itself does.
/// </summary>
internal static partial class LinuxDisplay
{
    public static bool CanOpen()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            return XServerAnswers(display);
        }

        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    private static bool XServerAnswers(string display)
    {
        try
        {
            // The window system calls XInitThreads when it starts, and Xlib wants that call
            // before any other: made here first, it keeps the later one harmless.
            _ = XInitThreads();
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without Xlib the window system could not open a window either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XInitThreads();

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
