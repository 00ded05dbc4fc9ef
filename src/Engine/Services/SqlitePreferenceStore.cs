using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;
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
/// <para>The data folder's <c>prefs.lock</c> is held with the operating system's exclusive lock,
/// and the file with SQLite's, while the store is open: a second copy of the game on the same data
/// folder, even one started at the same instant, gets <see cref="PreferenceStoreLockedException"/>
/// at once instead of overwriting the first one's progress. A file that cannot be ours is moved aside as
/// <c>prefs.db.damaged-yyyyMMddTHHmmssZ</c> (with its <c>-wal</c> and <c>-shm</c> files), one line
/// is logged and the store starts empty. Busy, I/O and disk-full errors while opening are not
/// damage: they are thrown as <see cref="SqliteException"/> and the file is left as it is.</para>
/// <para>A set that the disk refuses (full, read-only, an I/O error) does not throw: the value is
/// kept in memory and read back as set, one line is logged, <see cref="HasUnsavedChanges"/> turns
/// true, and every later set first writes everything still unsaved, in one commit. Closing the
/// store makes a last attempt.</para>
/// <para>A unit of work (<see cref="BeginUnitOfWork"/>) holds its sets in memory and writes them in
/// one transaction as the outermost unit ends. The write-ahead log is kept small: it is truncated
/// back to <see cref="PreferenceFile.WalSizeLimit"/> after every checkpoint, and checkpointed
/// explicitly after every commit of several values and before a refused write is tried again, so
/// that a nearly full disk is not filled by the log of a store of a few kilobytes.</para>
/// <para>An int read as a float gives the nearest float; a float read as an int is truncated
/// toward zero and clamped to the int range. NaN cannot be stored.</para>
/// <para>Not meant for use from several threads at once, but calls are serialised by a lock.</para>
/// </remarks>
public sealed partial class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "prefs.db";

    /// <summary>The SQLite application id that marks the file as ours: the bytes "WRWT".</summary>
    public const int ApplicationId = 0x57525754;

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PreferenceValue> unsaved = new(StringComparer.Ordinal);
    private readonly IDebugLog log;
    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private readonly SqliteCommand setInt;
    private readonly SqliteParameter intKey;
    private readonly SqliteParameter intValue;
    private readonly SqliteCommand setFloat;
    private readonly SqliteParameter floatKey;
    private readonly SqliteParameter floatValue;
    private readonly SqliteCommand begin;
    private readonly SqliteCommand commit;
    private readonly SqliteCommand rollback;
    private readonly SqliteCommand checkpoint;
    private readonly DataFolderLock folderLock;
    private bool disposed;

    /// <summary>How many units of work are open; sets are held while it is above 0.</summary>
    private int unitDepth;

    /// <summary>The last attempt to save was refused by the disk.</summary>
    private bool refused;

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
        this.log = log;
        folderLock = DataFolderLock.Take(FilePath);
        try
        {
            connection = PreferenceFile.Open(FilePath, log, values);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }

        try
        {
            (setInt, intKey, intValue) = Upsert(PreferenceValue.IntKind, SqliteType.Integer);
            (setFloat, floatKey, floatValue) = Upsert(PreferenceValue.FloatKind, SqliteType.Real);
            begin = Statement("BEGIN");
            commit = Statement("COMMIT");
            rollback = Statement("ROLLBACK");
            checkpoint = Statement("PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch
        {
            connection.Dispose();
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>How many changed values the disk still refused as the store closed, and were lost; 0 while it is open.</summary>
    public int UnsavedAtClose { get; private set; }

    /// <summary>The full path of the open file.</summary>
    public string FilePath { get; }

    /// <inheritdoc/>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (gate)
            {
                return refused;
            }
        }
    }

    /// <inheritdoc/>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return values.ContainsKey(key);
        }
    }

    /// <inheritdoc/>
    public int GetInt(string key, int fallback = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return values.TryGetValue(key, out var value) ? value.AsInt() : fallback;
        }
    }

    /// <inheritdoc/>
    public PreferenceUnit BeginUnitOfWork()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            unitDepth++;
        }

        return new PreferenceUnit(EndUnitOfWork);
    }

    /// <inheritdoc/>
    public float GetFloat(string key, float fallback = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return values.TryGetValue(key, out var value) ? value.AsFloat() : fallback;
        }
    }

    /// <inheritdoc/>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (values.TryGetValue(key, out var old) && old.Kind == PreferenceValue.IntKind && old.AsInt() == value)
            {
                return;
            }

            Change(key, PreferenceValue.FromInt(value));
        }
    }

    /// <inheritdoc/>
    /// <exception cref="ArgumentOutOfRangeException">The value is NaN.</exception>
    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        PreferenceValue.EnsureStorable(value);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            // Compared by bits, so that 0 and -0 are told apart as the file tells them apart.
            if (values.TryGetValue(key, out var old) && old.Kind == PreferenceValue.FloatKind
                && BitConverter.SingleToInt32Bits(old.AsFloat()) == BitConverter.SingleToInt32Bits(value))
            {
                return;
            }

            Change(key, PreferenceValue.FromFloat(value));
        }
    }

    /// <inheritdoc/>
    public IReadOnlyList<KeyValuePair<string, object>> Snapshot()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return PreferenceSnapshot.Of(values);
        }
    }

    /// <summary>Closes the file and releases its lock; SQLite folds the write-ahead log back into it.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            if (unsaved.Count > 0 && !TrySave(out _) && !(Checkpoint() && TrySave(out _)))
            {
                UnsavedAtClose = unsaved.Count;
                log.Log($"prefs: {unsaved.Count.ToString(CultureInfo.InvariantCulture)} changed values could not be saved to {FilePath} before closing");
            }

            foreach (var command in new[] { setInt, setFloat, begin, commit, rollback, checkpoint })
            {
                command.Dispose();
            }

            connection.Dispose();
            folderLock.Dispose();
        }
    }

    private void Write(string key, PreferenceValue value)
    {
        if (value.Kind == PreferenceValue.IntKind)
        {
            intKey.Value = key;
            intValue.Value = value.AsInt();
            setInt.ExecuteNonQuery();
        }
        else
        {
            floatKey.Value = key;
            floatValue.Value = (double)value.AsFloat();
            setFloat.ExecuteNonQuery();
        }
    }

    private SqliteCommand Statement(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private (SqliteCommand Command, SqliteParameter Key, SqliteParameter Value) Upsert(int kind, SqliteType valueType)
    {
        var command = connection.CreateCommand();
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
