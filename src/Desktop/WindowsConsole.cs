using System.Runtime.InteropServices;

namespace Wraithwatch.Desktop;

/// <summary>
/// The Windows program is a windowed one, so starting it from Explorer opens no console beside
/// the game. Started from a terminal it attaches to that terminal's console, so that
/// <c>--help</c>, <c>--version</c> and error messages are still seen there; output redirected to
/// a file or a pipe is left as it is.
/// </summary>
internal static partial class WindowsConsole
{
    private const int StdErrorHandle = -12;
    private const int AttachParentProcess = -1;

    /// <summary>Whether someone can read what the program writes to stderr (always true off Windows).</summary>
    public static bool Heard { get; private set; } = true;

    /// <summary>On Windows, finds the console or the redirection the program's messages go to.</summary>
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows())
        {
            return;
        }

        var inherited = GetStdHandle(StdErrorHandle);
        if (inherited != 0 && inherited != -1)
        {
            // Redirected by whoever started the program (a file, a pipe, a terminal's console).
            return;
        }

        Heard = AttachConsole(AttachParentProcess);
        if (Heard)
        {
            // The console's own streams, now that there is one to write to.
            Console.SetOut(new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true });
            Console.SetError(new StreamWriter(Console.OpenStandardError()) { AutoFlush = true });
        }
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
