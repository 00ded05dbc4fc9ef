using System.Globalization;

namespace Wraithwatch.Desktop;

/// <summary>
/// Raylib's own screen capture: its F12 writes <c>screenshotNNN.png</c>, starting again at 000
/// every run, into the folder that was the working folder when the window was made. The window is
/// made with a private folder of the game's as the working folder, so raylib's files land there
/// (and are deleted) and never in the player's working folder; the game's own F12 screenshot goes
/// to the photo folder under a name that never overwrites.
/// </summary>
internal static class RaylibCaptureFolder
{
    /// <summary>The private folder of this process, made by <see cref="During"/>.</summary>
    public static string Folder { get; } = Path.Combine(Path.GetTempPath(), "wraithwatch-raylib-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));

    /// <summary>Runs <paramref name="makeWindow"/> with <see cref="Folder"/> as the working folder, then restores it.</summary>
    public static T During<T>(Func<T> makeWindow)
    {
        string? previous = null;
        try
        {
            Directory.CreateDirectory(Folder);
            previous = Directory.GetCurrentDirectory();
            Directory.SetCurrentDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a private folder raylib's capture is cleared from the working folder instead.
            previous = null;
        }

        try
        {
            return makeWindow();
        }
        finally
        {
            if (previous != null)
            {
                Directory.SetCurrentDirectory(previous);
            }
        }
    }

    /// <summary>Deletes what raylib's capture wrote.</summary>
    public static void Clear()
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(Folder, "screenshot*.png"))
            {
                File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Gone already, or another instance of this process id's folder: nothing of the player's.
        }
    }

    /// <summary>Removes the private folder at exit.</summary>
    public static void Remove()
    {
        Clear();
        try
        {
            Directory.Delete(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not empty or not there: left for the system's cleaning of its temporary folder.
        }
    }
}
