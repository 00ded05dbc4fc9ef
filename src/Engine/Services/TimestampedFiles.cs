using System.Globalization;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// New files named by the local date and time (<c>PREFIX 2027-01-03 06-30-12.png</c>), never
/// overwriting one: a name already taken gets <c> (2)</c>, <c> (3)</c>, ... The file is made with
/// create-new, so even another program writing the same name at the same moment cannot be
/// overwritten. A write that fails part-way (a full disk) removes what it wrote.
/// </summary>
public static class TimestampedFiles
{
    /// <summary>Writes <paramref name="bytes"/> to a new file in <paramref name="folder"/> (made when missing) and gives its path.</summary>
    /// <exception cref="IOException">The folder cannot be made or the file cannot be written (full disk, I/O error).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is read-only or not ours.</exception>
    public static string Write(string folder, string prefix, string extension, ReadOnlySpan<byte> bytes, DateTime localTime)
    {
        Directory.CreateDirectory(folder);
        var stem = prefix + " " + localTime.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(folder, n == 1 ? stem + extension : $"{stem} ({n.ToString(CultureInfo.InvariantCulture)}){extension}");
            if (File.Exists(path))
            {
                continue;
            }

            FileStream file;
            try
            {
                file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                // Taken between the look and the creation: try the next name.
                continue;
            }

            try
            {
                using (file)
                {
                    file.Write(bytes);
                    file.Flush(flushToDisk: true);
                }

                return path;
            }
            catch
            {
                TryDelete(path);
                throw;
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done about a part-written file the disk will not let go of.
        }
    }
}
