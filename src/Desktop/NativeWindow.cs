using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
    /// <summary>What a player is told when there is no display for the window.</summary>
    public const string NoDisplay = "There is no display to open the window on. Start the game from a desktop session, or run it with --headless (and --script or --frames).";

    /// <summary>What a player is told when the display refuses the window.</summary>
    public const string Refused = "The window could not be opened on this display. Start the game from a desktop session, or run it with --headless (and --script or --frames).";

    /// <summary>What a player is told when the graphics cannot make an OpenGL 3.3 context.</summary>
    public const string NoOpenGl = "Wraithwatch needs OpenGL 3.3, which this computer's graphics do not offer (a virtual machine, a remote desktop or an old graphics driver): update the graphics driver, or play on a computer whose graphics offer OpenGL 3.3.";

    // GLFW's error codes for a context it cannot make: no OpenGL at all, or not version 3.3.
    private const int ApiUnavailable = 65542;
    private const int VersionUnavailable = 65543;

    private static Action<string>? onFatal;
    private static bool verbose;

    /// <param name="fatal">
    /// Told the sentence for the player (<see cref="NoOpenGl"/>, <see cref="Refused"/>) when the
    /// window system or the graphics fail inside raylib's window creation; the program then ends
    /// with exit code 1 at once, because raylib does not survive those failures.
    /// </param>
    public static WindowOpening Open(int width, int height, string title, ConfigFlags flags, Action<string>? fatal = null, bool verboseNotes = false)
    {
        // On Linux the display is held until the window system has its own connection.
        using var display = OperatingSystem.IsLinux() ? LinuxDisplay.Hold() : null;
        if (OperatingSystem.IsLinux() && display == null)
        {
            return WindowOpening.NoDisplay;
        }

        Raylib.SetConfigFlags(flags);
        onFatal = fatal;
        verbose = verboseNotes;
        Watch(true);
        try
        {
            return RaylibCaptureFolder.During(() =>
            {
                Raylib.InitWindow(width, height, title);
                return Raylib.IsWindowReady() ? WindowOpening.Opened : WindowOpening.Refused;
            });
        }
        finally
        {
            Watch(false);
            onFatal = null;
        }
    }

    /// <summary>
    /// The player's sentence for a note of raylib's during window creation after which it cannot
    /// go on: no OpenGL 3.3 context, or no window system (GLFW failed to start or to make the
    /// window); null for any other note.
    /// </summary>
    internal static string? FatalSentence(string note)
    {
        const string error = "GLFW: Error: ";
        if (note.StartsWith(error, StringComparison.Ordinal))
        {
            var digits = note[error.Length..].TakeWhile(char.IsAsciiDigit).ToArray();
            return int.TryParse(digits, out var code) && code is ApiUnavailable or VersionUnavailable ? NoOpenGl : null;
        }

        return note.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal) ? Refused : null;
    }

    private static unsafe void Watch(bool on)
    {
        if (on)
        {
            // Raylib sends GLFW's errors as warnings: they must reach the callback.
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetTraceLogCallback(&OnNote);
        }
        else
        {
            Raylib.SetTraceLogCallback(null);
            Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnNote(int level, sbyte* text, sbyte* args)
    {
        var note = Logging.GetLogMessage((nint)text, (nint)args);
        if (verbose || level >= (int)TraceLogLevel.Error)
        {
            Console.Error.WriteLine(note);
        }

        if (FatalSentence(note) is string sentence)
        {
            // Raylib goes on without a window or a context and crashes: end here instead.
            onFatal?.Invoke(sentence);
            Environment.Exit(1);
        }
    }
}
