namespace Wraithwatch.Desktop.Text;

/// <summary>Whether a font file named on the command line can be used, told as one plain sentence when it cannot.</summary>
internal static class FontFileCheck
{
    /// <summary>Why the file at <paramref name="path"/> is no usable font, or null when it is one.</summary>
    public static string? Problem(string path)
    {
        if (Directory.Exists(path))
        {
            return $"--font expects a font file, but \"{path}\" is a folder.";
        }

        if (!File.Exists(path))
        {
            return $"--font names a file that does not exist: \"{path}\".";
        }

        try
        {
            FontFace.Open(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--font names a file that cannot be read: \"{path}\" ({e.Message}).";
        }
        catch (Exception e) when (e is InvalidDataException or OverflowException or ArgumentException)
        {
            return $"--font names a file that is not a usable TrueType or OpenType font: \"{path}\" ({e.Message}).";
        }
    }
}
