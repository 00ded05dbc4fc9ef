namespace Wraithwatch.Desktop;

/// <summary>
/// Raylib's own screen capture: its F12 writes <c>screenshotNNN.png</c>, starting again at 000
/// every run, into the folder that was the working folder when the window was made. The window is
/// made with a fresh private folder as the working folder, which is deleted as soon as the window
/// exists: raylib's capture then has nowhere to write and writes nothing, neither in the player's
/// working folder nor anywhere else. The game's own F12 screenshot goes to the photo folder under a
/// name that never overwrites.
/// </summary>
internal static class RaylibCaptureFolder
{
    /// <summary>Runs <paramref name="makeWindow"/> with a private, then deleted, folder as the working folder, and restores the working folder.</summary>
    public static T During<T>(Func<T> makeWindow)
    {
        string? previous = null;
        string? folder = null;
        try
        {
            folder = Directory.CreateTempSubdirectory("wraithwatch-raylib-").FullName;
            previous = Directory.GetCurrentDirectory();
            Directory.SetCurrentDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No private folder to be had: the window is made where the game was started.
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

            TryDelete(folder);
        }
    }

    private static void TryDelete(string? folder)
    {
        if (folder == null)
        {
            return;
        }

        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left to the system's cleaning of its temporary folder.
        }
    }
}
