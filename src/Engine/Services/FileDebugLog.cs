using System.Globalization;
using System.Text;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// The game's debug log: lines appended to <c>logs/wraithwatch.log</c> in the data folder, each
/// after its UTC time, and with <c>--verbose</c> also written to stderr. Each line is flushed as it
/// is written, so the log is complete up to a crash. Safe to use from any thread; lines logged
/// after <see cref="Dispose"/> go to stderr only when echoing, and are otherwise dropped.
/// A log that cannot be written (a read-only folder, a full disk) never stops the game: stderr
/// says so once, and lines are dropped until writing works again.
/// </summary>
public sealed class FileDebugLog : IDebugLog, IDisposable
{
    /// <summary>The log file's path inside the data folder.</summary>
    public static readonly string RelativePath = Path.Combine("logs", "wraithwatch.log");

    private readonly Lock gate = new();
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // Unbuffered, and written a whole line at a time: a write the disk refuses leaves nothing
    // pending anywhere, so neither closing nor the finalizer has bytes left to fail on.
    private readonly FileStream? writer;
    private readonly bool echo;
    private readonly TimeProvider clock;
    private bool disposed;
    private bool failing;

    /// <param name="dataFolder">The game's data folder; the logs folder is created in it if needed.</param>
    /// <param name="echoToStderr">Also write each line to stderr (<c>--verbose</c>).</param>
    /// <param name="clock">Where the time stamps come from; the system clock when null.</param>
    public FileDebugLog(string dataFolder, bool echoToStderr = false, TimeProvider? clock = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        FilePath = Path.Combine(Path.GetFullPath(dataFolder), RelativePath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            // Shared, so that a player can read or tail the log while the game runs.
            writer = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failing = true;
            Console.Error.WriteLine($"The log file {FilePath} cannot be opened ({e.Message}); the game runs without it.");
        }

        echo = echoToStderr;
        this.clock = clock ?? TimeProvider.System;
    }

    /// <summary>The full path of the log file.</summary>
    public string FilePath { get; }

    /// <inheritdoc/>
    public void Log(string line)
    {
        var stamped = clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + line;
        lock (gate)
        {
            if (!disposed && writer != null)
            {
                Write(stamped);
            }

            if (echo)
            {
                Console.Error.WriteLine(stamped);
            }
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        lock (gate)
        {
            if (!disposed)
            {
                disposed = true;
                try
                {
                    writer?.Dispose();
                }
                catch (IOException)
                {
                    // Nothing is buffered, but closing a file on a failing disk may still report it.
                }
            }
        }
    }

    private void Write(string stamped)
    {
        try
        {
            writer!.Write(Utf8.GetBytes(stamped + Environment.NewLine));
            failing = false;
        }
        catch (IOException e)
        {
            if (!failing)
            {
                failing = true;
                Console.Error.WriteLine($"The log file {FilePath} cannot be written ({e.Message}); lines are dropped until it can.");
            }
        }
    }
}
