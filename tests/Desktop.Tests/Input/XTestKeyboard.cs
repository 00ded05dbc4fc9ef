using System.Runtime.InteropServices;

namespace Wraithwatch.Desktop.Tests.Input;

/// <summary>
/// Real key events for the test's window through the X server's XTest extension, as a keyboard
/// (or xdotool) sends them: presses and releases queued back to back, between two frames.
/// </summary>
internal sealed class XTestKeyboard : IDisposable
{
    private const int PointerRoot = 1;
    private const int RevertToPointerRoot = 1;

    private readonly nint display;

    public XTestKeyboard()
    {
        display = XOpenDisplay(null);
        Assert.True(display != 0, "the X display could not be opened");
    }

    /// <summary>Gives the keyboard to whatever window is under the pointer, and moves the pointer to this screen point.</summary>
    public void FocusAt(int x, int y)
    {
        XSetInputFocus(display, PointerRoot, RevertToPointerRoot, 0);
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XSync(display, 0);
    }

    /// <summary>Gives the keyboard to the display's root window, as clicking another program's window would: the game's window loses the focus.</summary>
    public void FocusElsewhere()
    {
        XSetInputFocus(display, XDefaultRootWindow(display), RevertToPointerRoot, 0);
        XSync(display, 0);
    }

    /// <summary>Sends the keys in order: a name alone presses it, "-" before a name releases it (X key names: F12, q, Control_L).</summary>
    public void Send(params string[] keys)
    {
        foreach (var key in keys)
        {
            var release = key.StartsWith('-');
            var symbol = XStringToKeysym(release ? key[1..] : key);
            Assert.True(symbol != 0, $"no X key named {key}");
            var code = XKeysymToKeycode(display, symbol);
            Assert.True(XTestFakeKeyEvent(display, code, release ? 0 : 1, 0) != 0, "the X server has no XTest extension");
        }

        XSync(display, 0);
    }

    public void Dispose() => XCloseDisplay(display);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XSetInputFocus(nint display, nint window, int revertTo, nint time);

    [DllImport("libX11.so.6")]
    private static extern nint XStringToKeysym(string name);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(nint display, nint keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
}
