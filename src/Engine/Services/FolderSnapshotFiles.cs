using System.Globalization;
using System.Text;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// Progress snapshots as files <c>progress-TIMESTAMP.xml</c> in a folder. A snapshot is written
/// to a temporary file, flushed to the disk and then moved into place, so a crash leaves either
/// no new file or a whole one, never half of one.
/// </summary>
public sealed class FolderSnapshotFiles(string folder, TimeProvider? clock = null) : ISnapshotFiles
{
    private const string Prefix = "progress-";
    private const string Extension = ".xml";

    private readonly TimeProvider time = clock ?? TimeProvider.System;

    /// <summary>The folder that holds the snapshots.</summary>
    public string Folder => folder;

    /// <inheritdoc/>
    public string Save(string document)
    {
        Directory.CreateDirectory(folder);
        var stamp = time.GetUtcNow().ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, Prefix + stamp + Extension);
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, Prefix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture) + Extension);
        }

        var temporary = path + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(new UTF8Encoding(false).GetBytes(document));
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path);
        }
        catch (UnauthorizedAccessException e)
        {
            TryDelete(temporary);
            throw new IOException(e.Message, e);
        }
        catch (IOException)
        {
            TryDelete(temporary);
            throw;
        }

        return path;
    }

    /// <inheritdoc/>
    public string? Newest()
    {
        if (!Directory.Exists(folder))
        {
            return null;
        }

        return Directory.EnumerateFiles(folder, Prefix + "*" + Extension)
            .OrderBy(File.GetLastWriteTimeUtc)
            .ThenBy(Path.GetFileName, StringComparer.Ordinal)
            .LastOrDefault();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
