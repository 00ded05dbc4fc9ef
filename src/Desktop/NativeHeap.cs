using System.Runtime.InteropServices;

namespace Wraithwatch.Desktop;

/// <summary>
/// The C library's heap on Linux. Pictures are decoded on thread-pool threads, and glibc gives
/// each thread that meets a busy heap an arena of its own, whose freed pages it keeps: capped
/// at two arenas the decoded pictures' memory is reused instead (~7 MB less peak memory here).
/// </summary>
internal static partial class NativeHeap
{
    // malloc.h: M_ARENA_MAX.
    private const int ArenaMax = -8;

    /// <summary>Caps the arenas; called first thing, before the threads that decode pictures exist. Elsewhere it does nothing.</summary>
    public static void LimitArenas()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = MallOpt(ArenaMax, 2);
            }
            catch (EntryPointNotFoundException)
            {
                // Not glibc (musl has one heap): nothing to cap.
            }
            catch (DllNotFoundException)
            {
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);
}
