using System.Runtime;

namespace Wraithwatch.Desktop;

/// <summary>
/// The runtime's record of the methods a start in a window compiles (framework code over the
/// game's own types, which cannot be compiled ahead), kept in the user's cache folder: the next
/// start compiles them on another core before the main thread asks for them. A record the
/// runtime finds stale or damaged it ignores; a cache folder that cannot be made costs nothing
/// but the head start.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "window-start.jitprofile";

    // A start that opens no window (the help, a transfer, a headless run) is not recorded: its
    // record would stand in for the window's.
    private static readonly string[] Windowless = ["--headless", "--export-progress", "--import-progress", "--export-journal", "--help", "-h", "-?", "--version"];

    /// <summary>
    /// Starts recording, and compiling ahead from the last record, unless the command line asks
    /// for no window (call first thing: the command line's own parsing is compiled ahead too).
    /// </summary>
    public static void Start(string[] args)
    {
        if (!OpensWindow(args) || Folder() is not string folder)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Whether the arguments leave the game to open its window (no option that does without one).</summary>
    internal static bool OpensWindow(string[] args) =>
        !args.Any(a => Windowless.Any(w => a == w || a.StartsWith(w + "=", StringComparison.Ordinal) || a.StartsWith(w + ":", StringComparison.Ordinal)));

    /// <summary>The game's folder among the user's caches, or null when the platform names none.</summary>
    internal static string? Folder()
    {
        var folder = UserFolder.Of(Path.Combine("Wraithwatch", "Cache"), Path.Combine("Caches", "Wraithwatch"), "XDG_CACHE_HOME", ".cache");
        return Path.IsPathRooted(folder) ? folder : null;
    }
}
