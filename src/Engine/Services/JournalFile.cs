using System.Globalization;
using Microsoft.Data.Sqlite;
using Wraithwatch.Engine.Platform;
using static Wraithwatch.Engine.Services.SqliteFiles;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// Opens and checks <c>journal.db</c> for <see cref="SqliteJournal"/>. A file that cannot be a
/// journal (not a database, corrupt pages, a foreign application id, no entries table) is moved
/// aside with its companions, as the preference file is, and an empty journal starts. A journal
/// of a newer schema than this game knows is left alone and refused; busy, I/O and full-disk
/// errors are thrown as they are.
/// </summary>
internal static class JournalFile
{
    private const string CreateTable =
        "CREATE TABLE entries(id INTEGER PRIMARY KEY AUTOINCREMENT, kind TEXT NOT NULL, time TEXT NOT NULL, " +
        "bearing REAL, filter INTEGER, seen_at TEXT, file TEXT, text TEXT, value REAL)";

    /// <exception cref="IOException">The journal is of a newer schema, or a new one could not be set up.</exception>
    /// <exception cref="SqliteException">An error that is not damage (busy, I/O, a full disk).</exception>
    public static SqliteConnection Open(string path, IDebugLog log)
    {
        var damage = TryOpen(path, out var connection);
        if (damage is null)
        {
            return connection!;
        }

        var movedTo = MoveAside(path);
        log.Log($"journal: {path} is not a usable journal ({damage}); moved aside to {Path.GetFileName(movedTo)}, starting an empty journal");
        damage = TryOpen(path, out connection);
        return damage is null ? connection! : throw new IOException($"A new journal at {path} could not be set up: {damage}");
    }

    private static string? TryOpen(string path, out SqliteConnection? result) =>
        SqliteFiles.TryOpen(path, connection => Check(connection, path), out result);

    private static string? Check(SqliteConnection connection, string path)
    {
        if (Scalar(connection, "PRAGMA quick_check") as string is var check && check != "ok")
        {
            return $"integrity check: {check}";
        }

        var applicationId = Convert.ToInt32(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
        var tables = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE name NOT LIKE 'sqlite\\_%' ESCAPE '\\'"), CultureInfo.InvariantCulture);
        if (applicationId == 0 && tables == 0)
        {
            Execute(connection, $"BEGIN; PRAGMA application_id={SqliteJournal.ApplicationId.ToString(CultureInfo.InvariantCulture)}; PRAGMA user_version={SqliteJournal.SchemaVersion.ToString(CultureInfo.InvariantCulture)}; {CreateTable}; COMMIT");
        }
        else if (applicationId != SqliteJournal.ApplicationId)
        {
            return $"a foreign database, application id {applicationId.ToString(CultureInfo.InvariantCulture)}";
        }
        else if (Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'entries'"), CultureInfo.InvariantCulture) == 0)
        {
            return "no entries table";
        }

        var version = Convert.ToInt32(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
        if (version > SqliteJournal.SchemaVersion)
        {
            throw new IOException($"The journal {path} was written by a newer version of the game (schema {version.ToString(CultureInfo.InvariantCulture)}); it is left as it is.");
        }

        var mode = Scalar(connection, "PRAGMA journal_mode=WAL") as string;
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
        {
            throw new IOException($"The journal {path} cannot use a write-ahead log (journal mode {mode}).");
        }

        Execute(connection, "PRAGMA synchronous=FULL");
        return null;
    }
}
