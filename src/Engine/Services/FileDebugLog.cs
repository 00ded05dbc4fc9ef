using System.Globalization;
using System.Text;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// The game's debug log: lines appended to <c>logs/wraithwatch.log</c> in the data folder, each
/// after its UTC time, and with <c>--verbose</c> also written to stderr. Each line is flushed as it
/// is written, so the log is complete up to a crash. Safe to use from any thread; lines logged
/// after <see cref="Dispose"/> go to stderr only when echoing, and are otherwise dropped.
/// </summary>
public sealed class FileDebugLog : IDebugLog, IDisposable
{
    /// <summary>The log file's path inside the data folder.</summary>
    public static readonly string RelativePath = Path.Combine("logs", "wraithwatch.log");

    private readonly Lock _lock = new();
    private readonly StreamWriter _writer;
    private readonly bool _echo;
    private readonly TimeProvider _clock;
    private bool _disposed;

    /// <param name="dataFolder">The game's data folder; the logs folder is created in it if needed.</param>
    /// <param name="echoToStderr">Also write each line to stderr (<c>--verbose</c>).</param>
    /// <param name="clock">Where the time stamps come from; the system clock when null.</param>
    public FileDebugLog(string dataFolder, bool echoToStderr = false, TimeProvider? clock = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        FilePath = Path.Combine(Path.GetFullPath(dataFolder), RelativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // Shared, so that a player can read or tail the log while the game runs.
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        _echo = echoToStderr;
        _clock = clock ?? TimeProvider.System;
    }

    /// <summary>The full path of the log file.</summary>
    public string FilePath { get; }

    public void Log(string line)
    {
        var stamped = _clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + line;
        lock (_lock)
        {
            if (!_disposed)
            {
                _writer.WriteLine(stamped);
            }

            if (_echo)
            {
                Console.Error.WriteLine(stamped);
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            if (!_disposed)
            {
                _disposed = true;
                _writer.Dispose();
            }
        }
    }
}
