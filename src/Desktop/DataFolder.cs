namespace Wraithwatch.Desktop;

/// <summary>Where the game keeps its preferences, logs and analytics.</summary>
public static class DataFolder
{
    /// <summary>
    /// Creates the folder if needed and checks that a file can be made in it; null when it can,
    /// else why not. A folder that is only full passes: the game plays on and says that progress
    /// cannot be saved, whereas a read-only one could never keep anything.
    /// </summary>
    public static string? WhyNotWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    public static string Resolve(string? explicitDir)
    {
        if (!string.IsNullOrWhiteSpace(explicitDir))
        {
            return Path.GetFullPath(explicitDir);
        }

        return UserFolder.Of("Wraithwatch", Path.Combine("Application Support", "Wraithwatch"), "XDG_DATA_HOME", Path.Combine(".local", "share"));
    }
}
