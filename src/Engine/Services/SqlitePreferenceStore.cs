using System.Globalization;
using Microsoft.Data.Sqlite;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// The preference store of the desktop game: the SQLite file <c>prefs.db</c> in the data folder.
/// </summary>
/// <remarks>
/// <para>The file is a documented format that tools may read and write while the game is not
/// running: one table <c>prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL)</c>,
/// <c>kind</c> 0 for an int (an INTEGER value) and 1 for a float (a REAL value), and the
/// application id <see cref="ApplicationId"/>.</para>
/// <para>Every set is its own commit in write-ahead-log mode with full sync, so a value is on disk
/// when the call returns, even if the process is killed right after. Reads come from a copy in
/// memory and never touch the disk; a set that leaves the value as it was writes nothing.</para>
/// <para>The file is held with an exclusive lock while the store is open: a second copy of the
/// game on the same data folder gets <see cref="PreferenceStoreLockedException"/> at once instead
/// of overwriting the first one's progress. A file that cannot be ours is moved aside as
/// <c>prefs.db.damaged-yyyyMMddTHHmmssZ</c> (with its <c>-wal</c> and <c>-shm</c> files), one line
/// is logged and the store starts empty. Busy, I/O and disk-full errors are not damage: they are
/// thrown as <see cref="SqliteException"/> and the file is left as it is.</para>
/// <para>An int read as a float gives the nearest float; a float read as an int is truncated
/// toward zero and clamped to the int range. NaN cannot be stored.</para>
/// <para>Not meant for use from several threads at once, but calls are serialised by a lock.</para>
/// </remarks>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "prefs.db";

    /// <summary>The SQLite application id that marks the file as ours: the bytes "WRWT".</summary>
    public const int ApplicationId = 0x57525754;

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _setInt;
    private readonly SqliteParameter _intKey;
    private readonly SqliteParameter _intValue;
    private readonly SqliteCommand _setFloat;
    private readonly SqliteParameter _floatKey;
    private readonly SqliteParameter _floatValue;
    private bool _disposed;

    /// <summary>Opens (or creates) <c>prefs.db</c> in <paramref name="dataFolder"/>, creating the folder if needed.</summary>
    /// <param name="dataFolder">The game's data folder.</param>
    /// <param name="log">Where a moved-aside damaged file or an unreadable row is reported.</param>
    /// <exception cref="PreferenceStoreLockedException">Another process has the file open.</exception>
    /// <exception cref="SqliteException">The file could not be opened for a reason other than damage.</exception>
    public SqlitePreferenceStore(string dataFolder, IDebugLog log)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentNullException.ThrowIfNull(log);
        Directory.CreateDirectory(dataFolder);
        FilePath = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        _connection = PreferenceFile.Open(FilePath, log, _values);

        try
        {
            (_setInt, _intKey, _intValue) = Upsert(PreferenceValue.IntKind, SqliteType.Integer);
            (_setFloat, _floatKey, _floatValue) = Upsert(PreferenceValue.FloatKind, SqliteType.Real);
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>The full path of the open file.</summary>
    public string FilePath { get; }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _values.ContainsKey(key);
        }
    }

    public int GetInt(string key, int fallback = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _values.TryGetValue(key, out var value) ? value.AsInt() : fallback;
        }
    }

    public float GetFloat(string key, float fallback = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _values.TryGetValue(key, out var value) ? value.AsFloat() : fallback;
        }
    }

    /// <exception cref="SqliteException">The write failed (for example a full disk); the old value stays.</exception>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_values.TryGetValue(key, out var old) && old.Kind == PreferenceValue.IntKind && old.AsInt() == value)
            {
                return;
            }

            _intKey.Value = key;
            _intValue.Value = value;
            _setInt.ExecuteNonQuery();
            _values[key] = PreferenceValue.FromInt(value);
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">The value is NaN.</exception>
    /// <exception cref="SqliteException">The write failed (for example a full disk); the old value stays.</exception>
    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        PreferenceValue.EnsureStorable(value);
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            // Compared by bits, so that 0 and -0 are told apart as the file tells them apart.
            if (_values.TryGetValue(key, out var old) && old.Kind == PreferenceValue.FloatKind
                && BitConverter.SingleToInt32Bits(old.AsFloat()) == BitConverter.SingleToInt32Bits(value))
            {
                return;
            }

            _floatKey.Value = key;
            _floatValue.Value = (double)value;
            _setFloat.ExecuteNonQuery();
            _values[key] = PreferenceValue.FromFloat(value);
        }
    }

    public IReadOnlyList<KeyValuePair<string, object>> Snapshot()
    {
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return PreferenceSnapshot.Of(_values);
        }
    }

    /// <summary>Closes the file and releases its lock; SQLite folds the write-ahead log back into it.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            _setInt.Dispose();
            _setFloat.Dispose();
            _connection.Dispose();
        }
    }

    private (SqliteCommand Command, SqliteParameter Key, SqliteParameter Value) Upsert(int kind, SqliteType valueType)
    {
        var command = _connection.CreateCommand();
        command.CommandText =
            $"INSERT INTO prefs(key, kind, value) VALUES($key, {kind.ToString(CultureInfo.InvariantCulture)}, $value) "
            + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        var key = command.Parameters.Add("$key", SqliteType.Text);
        var value = command.Parameters.Add("$value", valueType);
        // Prepared once; every set reuses the compiled statement.
        command.Prepare();
        return (command, key, value);
    }
}
