using System.Runtime.InteropServices;

namespace Wraithwatch.Desktop;

/// <summary>
/// The display a window opens on under Linux: a DISPLAY whose X server answers, or, without one, a
/// Wayland display. Raylib starts its window system without checking that it started, and crashes
/// the process (signal 11) when the X server refuses the connection: on a DISPLAY that names no
/// server, and for a moment on a server that has just lost its last client, which then resets
/// itself and turns new clients away. So the server is asked first, through Xlib as the window
/// system itself does, and the game's own connection is held while the window system opens its
/// own: a server with a client does not reset.
/// </summary>
internal static partial class LinuxDisplay
{
    /// <summary>How long a refusing server is asked again: a reset takes milliseconds.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(25);

    /// <summary>
    /// A hold on the display named by the environment, to dispose of once the window is open; null
    /// when there is no display to open a window on.
    /// </summary>
    public static IDisposable? Hold()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            return Hold(display);
        }

        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? null : new Connection(IntPtr.Zero);
    }

    /// <summary>A connection to the X server <paramref name="display"/>, or null when it does not answer.</summary>
    public static IDisposable? Hold(string display)
    {
        try
        {
            // The window system calls XInitThreads when it starts, and Xlib wants that call
            // before any other: made here first, it keeps the later one harmless.
            _ = XInitThreads();
            var deadline = DateTime.UtcNow + Patience;
            while (true)
            {
                var connection = XOpenDisplay(display);
                if (connection != IntPtr.Zero)
                {
                    return new Connection(connection);
                }

                if (DateTime.UtcNow >= deadline)
                {
                    return null;
                }

                Thread.Sleep(Pause);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without Xlib the window system could not open a window either.
            return null;
        }
    }

    private sealed class Connection(IntPtr display) : IDisposable
    {
        private IntPtr display = display;

        public void Dispose()
        {
            if (display != IntPtr.Zero)
            {
                _ = XCloseDisplay(display);
                display = IntPtr.Zero;
            }
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XInitThreads();

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
