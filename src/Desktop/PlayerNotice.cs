using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wraithwatch.Desktop;

/// <summary>
/// A sentence that ends the game before its window could open: written to stderr, and, where
/// nobody reads stderr (the game started from Explorer or the Finder), shown in the system's
/// message box.
/// </summary>
internal static partial class PlayerNotice
{
    private const uint IconError = 0x10;

    /// <param name="onStderrAlready">The sentence reached stderr already (the log is copied there with <c>--verbose</c>).</param>
    public static void Fatal(string sentence, bool onStderrAlready = false)
    {
        if (!onStderrAlready)
        {
            Console.Error.WriteLine(sentence);
        }

        if (OperatingSystem.IsWindows() && !WindowsConsole.Heard)
        {
            _ = MessageBoxW(0, sentence, "Wraithwatch", IconError);
        }
        else if (OperatingSystem.IsMacOS() && Console.IsErrorRedirected)
        {
            ShowMacAlert(sentence);
        }
    }

    private static void ShowMacAlert(string sentence)
    {
        // The alert stays on screen after the game has ended; the text goes as an argument, never as script.
        var start = new ProcessStartInfo("osascript") { UseShellExecute = false };
        foreach (var arg in new[] { "-e", "on run argv", "-e", "display alert \"Wraithwatch\" message (item 1 of argv) as critical", "-e", "end run", sentence })
        {
            start.ArgumentList.Add(arg);
        }

        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception)
        {
            // No osascript: stderr has the sentence.
        }
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
