using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Wraithwatch.Desktop;

/// <summary>
/// The Windows program is a windowed one, so starting it from Explorer opens no console beside
/// the game. Started from a terminal it attaches to that terminal's console, so that
/// <c>--help</c>, <c>--version</c> and error messages are still seen there; output redirected to
/// a file or a pipe is left as it is.
/// </summary>
internal static partial class WindowsConsole
{
    private const int StdOutputHandle = -11;
    private const int StdErrorHandle = -12;
    private const int AttachParentProcess = -1;
    private const uint FileTypeDisk = 1;
    private const uint FileTypeChar = 2;
    private const uint FileTypePipe = 3;
    private const uint GenericReadWrite = 0xC0000000;
    private const uint ShareReadWrite = 3;
    private const uint OpenExisting = 3;

    // The console's output, open for the program's life: it is the standard output then.
    private static SafeFileHandle? console;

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
        var type = inherited is 0 or -1 ? 0 : GetFileType(inherited);
        if (type is FileTypeDisk or FileTypePipe)
        {
            // Redirected by whoever started the program: a file or a pipe.
            return;
        }

        if (!AttachConsole(AttachParentProcess))
        {
            // No console to join: started from Explorer, unless the handle is a terminal already
            // (Wine hands a Unix terminal over as a character device).
            Heard = type == FileTypeChar;
            return;
        }

        // The console's output as the standard handles, then as .NET's streams over them.
        console = CreateFileW("CONOUT$", GenericReadWrite, ShareReadWrite, 0, OpenExisting, 0, 0);
        if (console.IsInvalid)
        {
            Heard = false;
            return;
        }

        var raw = console.DangerousGetHandle();
        _ = SetStdHandle(StdOutputHandle, raw);
        _ = SetStdHandle(StdErrorHandle, raw);
        Console.SetOut(new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true });
        Console.SetError(new StreamWriter(Console.OpenStandardError()) { AutoFlush = true });
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(nint handle);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16, SetLastError = true)]
    private static partial SafeFileHandle CreateFileW(string name, uint access, uint share, nint security, uint disposition, uint flags, nint template);
}
