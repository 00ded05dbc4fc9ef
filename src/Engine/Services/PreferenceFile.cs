using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Wraithwatch.Engine.Platform;
using static Wraithwatch.Engine.Services.SqliteFiles;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// Opens, checks and when needed replaces the preference file for <see cref="SqlitePreferenceStore"/>.
/// A file that cannot be our store (not a database, corrupt pages, a foreign database, no table of
/// ours) is moved aside with its journal files, unmerged, and replaced by an empty store; other
/// tables beside an intact table of ours are left alone, and rows the game cannot read (no key,
/// no kind, a value of the wrong type) are skipped with a log line each. A file that is only busy,
/// unreadable or on a full disk is left alone and the error is thrown.
/// </summary>
internal static class PreferenceFile
{
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    private const string OurTable = "table prefs";

    /// <summary>
    /// The size, in bytes, the write-ahead log is truncated back to after a checkpoint; and the
    /// pages after which SQLite checkpoints by itself. The store is a few kilobytes: its log has
    /// no reason to hold more than a few dozen pages of it.
    /// </summary>
    public const int WalSizeLimit = 64 * 1024;

    private const int AutoCheckpointPages = 12;

    private const string CreateTable =
        "CREATE TABLE prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL)";

    /// <summary>Opens the file at <paramref name="path"/>, filling <paramref name="values"/> with its rows.</summary>
    /// <exception cref="PreferenceStoreLockedException">Another process holds the file.</exception>
    /// <exception cref="SqliteException">An error that is not damage, such as I/O (10) or a full disk (13).</exception>
    public static SqliteConnection Open(string path, IDebugLog log, Dictionary<string, PreferenceValue> values)
    {
        var damage = TryOpen(path, log, values, out var connection);
        if (damage is null)
        {
            return connection!;
        }

        values.Clear();
        var movedTo = MoveAside(path);
        log.Log($"prefs: {path} is not a usable preference file ({damage}); moved aside to {Path.GetFileName(movedTo)}, starting with an empty store");

        damage = TryOpen(path, log, values, out connection);
        if (damage is not null)
        {
            throw new IOException($"A new preference file at {path} could not be set up: {damage}");
        }

        return connection!;
    }

    /// <returns>Null when the file is open and loaded, else why it is damaged (the connection is then closed).</returns>
    private static string? TryOpen(string path, IDebugLog log, Dictionary<string, PreferenceValue> values, out SqliteConnection? result) =>
        SqliteFiles.TryOpen(path, connection => CheckAndLoad(connection, path, log, values), out result);

    private static string? CheckAndLoad(SqliteConnection connection, string path, IDebugLog log, Dictionary<string, PreferenceValue> values)
    {
        Execute(connection, "PRAGMA locking_mode=EXCLUSIVE");
        TakeLock(connection, path);

        var check = Scalar(connection, "PRAGMA quick_check") as string;
        if (check != "ok")
        {
            return $"integrity check: {check}";
        }

        var applicationId = Convert.ToInt32(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
        if (applicationId != SqlitePreferenceStore.ApplicationId && applicationId != 0)
        {
            return $"a foreign database, application id {applicationId.ToString(CultureInfo.InvariantCulture)}";
        }

        var objects = SchemaObjects(connection);
        if (objects.Count == 0)
        {
            // A new or zero-length file, or one a tool emptied: make it ours in one commit.
            Execute(connection, $"BEGIN; PRAGMA application_id={SqlitePreferenceStore.ApplicationId.ToString(CultureInfo.InvariantCulture)}; {CreateTable}; COMMIT");
        }
        else if (!objects.Contains(OurTable) || !HasOurColumns(connection))
        {
            return $"an unknown schema ({string.Join(", ", objects)})";
        }
        else
        {
            if (objects.Count > 1)
            {
                // A tool's addition beside an intact table: the player's progress is all in ours.
                log.Log($"prefs: {path} also holds {string.Join(", ", objects.Where(o => o != OurTable))}, which the game leaves alone");
            }

            if (applicationId == 0)
            {
                // Our table made by a tool that did not stamp the file.
                Execute(connection, $"PRAGMA application_id={SqlitePreferenceStore.ApplicationId.ToString(CultureInfo.InvariantCulture)}");
            }
        }

        var journal = Scalar(connection, "PRAGMA journal_mode=WAL") as string;
        if (!string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase))
        {
            log.Log($"prefs: write-ahead log unavailable for {path}, journal mode is {journal}");
        }

        Execute(connection, "PRAGMA synchronous=FULL");
        Execute(connection, $"PRAGMA journal_size_limit={WalSizeLimit.ToString(CultureInfo.InvariantCulture)}");
        Execute(connection, $"PRAGMA wal_autocheckpoint={AutoCheckpointPages.ToString(CultureInfo.InvariantCulture)}");
        Load(connection, log, values);
        return null;
    }

    /// <summary>
    /// Takes the file's exclusive lock, which locking_mode=EXCLUSIVE then keeps until the connection
    /// closes. It goes straight to SQLite because the provider retries a busy file for its whole
    /// command timeout, and a second copy of the game should be told at once.
    /// </summary>
    private static void TakeLock(SqliteConnection connection, string path)
    {
        var rc = raw.sqlite3_exec(connection.Handle, "BEGIN EXCLUSIVE; COMMIT;");
        if (rc is SqliteBusy or SqliteLocked)
        {
            throw new PreferenceStoreLockedException(path, new SqliteException(raw.sqlite3_errmsg(connection.Handle).utf8_to_string(), rc, rc));
        }

        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    private static List<string> SchemaObjects(SqliteConnection connection)
    {
        var objects = new List<string>();
        using var command = connection.CreateCommand();
        // SQLite's own objects (the primary key's index) are named sqlite_ and are not part of the format.
        command.CommandText = "SELECT type, name FROM sqlite_schema WHERE name NOT LIKE 'sqlite\\_%' ESCAPE '\\' ORDER BY name";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            objects.Add(reader.GetString(0) + " " + reader.GetString(1));
        }

        return objects;
    }

    private static bool HasOurColumns(SqliteConnection connection)
    {
        var columns = new List<string>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, pk FROM pragma_table_info('prefs') ORDER BY cid";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            columns.Add(reader.GetString(0) + (reader.GetInt64(1) == 1 ? " pk" : ""));
        }

        return columns is ["key pk", "kind", "value"];
    }

    private static void Load(SqliteConnection connection, IDebugLog log, Dictionary<string, PreferenceValue> values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, typeof(key), kind, typeof(kind), typeof(value), value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var storage = reader.GetString(4);
            if (reader.GetString(1) != "text")
            {
                // The documented table allows a NULL key; no key of the game can name such a row.
                log.Log($"prefs: ignoring a row with no key (its key of type {reader.GetString(1)}, its value of type {storage})");
                continue;
            }

            var key = reader.GetString(0);
            var kind = reader.GetString(3) == "integer" ? reader.GetInt64(2) : -1;
            if ((kind != PreferenceValue.IntKind && kind != PreferenceValue.FloatKind) || (storage != "integer" && storage != "real"))
            {
                // A row a tool wrote that we cannot read; it stays in the file until the game sets the key.
                var shownKind = reader.IsDBNull(2) ? "no kind" : "kind " + Convert.ToString(reader.GetValue(2), CultureInfo.InvariantCulture);
                log.Log($"prefs: ignoring key \"{key}\" with {shownKind} and a value of type {storage}");
                continue;
            }

            values[key] = kind == PreferenceValue.IntKind
                ? PreferenceValue.FromInt(storage == "integer"
                    ? (int)Math.Clamp(reader.GetInt64(5), int.MinValue, int.MaxValue)
                    : PreferenceValue.Truncate(reader.GetDouble(5)))
                : PreferenceValue.FromFloat((float)reader.GetDouble(5));
        }
    }
}
