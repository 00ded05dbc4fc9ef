namespace Wraithwatch.Desktop;

/// <summary>
/// Writes an exported document (the progress, the encounter journal) to the file the player
/// named: whole or not at all. The document goes to a temporary file beside the real target (the
/// file a symbolic link finally names, so that the link stays a link and its target is written
/// through), is flushed to the disk and moved over the target in one step; whatever fails, the
/// temporary file is removed.
/// </summary>
public static class ExportFile
{
    /// <summary>The exported progress.</summary>
    public static readonly ExportKind Progress = new("progress", "progress.xml");

    /// <summary>The exported encounter journal.</summary>
    public static readonly ExportKind Journal = new("journal", "journal.csv");

    /// <summary>Writes <paramref name="document"/> to <paramref name="target"/>; the sentence for stderr when it could not be, else null.</summary>
    public static string? Write(string document, string target, ExportKind kind)
    {
        string real;
        try
        {
            real = RealTarget(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"The {kind.What} could not be written to {target}: {e.Message}";
        }

        if (Directory.Exists(real))
        {
            return $"The {kind.What} could not be written to {target}: it is a folder. Name a file to write, such as {Path.Combine(target, kind.Example)}.";
        }

        var temporary = real + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                file.Write(new System.Text.UTF8Encoding(false).GetBytes(document));
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, real, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"The {kind.What} could not be written to {target}: {e.Message}";
        }
        finally
        {
            TryDelete(temporary);
        }
    }

    /// <summary>The file <paramref name="path"/> names once every symbolic link on the way is followed; the path itself when it is no link.</summary>
    private static string RealTarget(string path)
    {
        var full = Path.GetFullPath(path);
        var info = new FileInfo(full);
        return info.LinkTarget == null ? full : info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done for it; the export has already said whether it worked.
        }
    }
}
