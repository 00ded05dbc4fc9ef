using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// What the game's SQLite files (the preference store, the encounter journal) share: telling a
/// file that is no database at all from its first bytes, setting a damaged file aside with its
/// companions as it was found, and closing a connection to one without folding its log into it.
/// </summary>
internal static class SqliteFiles
{
    /// <summary>The files SQLite keeps beside a database; they belong to it and move with it.</summary>
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    internal static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Opens the file at <paramref name="path"/> and runs <paramref name="check"/> on it; null with
    /// the open connection when it found it usable, else why the file is damaged (the connection is
    /// then closed as found). A file SQLite calls corrupt or no database is damage too; any other
    /// error is thrown with the connection closed.
    /// </summary>
    internal static string? TryOpen(string path, Func<SqliteConnection, string?> check, out SqliteConnection? result)
    {
        result = null;
        if (ForeignHeader(path) is { } foreign)
        {
            return foreign;
        }

        // A pooled connection would keep the file, and any lock on it, after Dispose.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString());
        try
        {
            connection.Open();
            var damage = check(connection);
            if (damage is null)
            {
                result = connection;
                return null;
            }

            Close(connection);
            return damage;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            Close(connection);
            return e.Message;
        }
        catch
        {
            Close(connection);
            throw;
        }
    }

    /// <summary>
    /// Why a file that is not empty is no SQLite database at all, told from its first bytes before
    /// SQLite sees it: SQLite would otherwise take a <c>-wal</c> file beside it for its own and
    /// delete it on closing, and everything that was found should be moved aside as it was.
    /// </summary>
    internal static string? ForeignHeader(string path)
    {
        Span<byte> head = stackalloc byte[16];
        int read;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            read = file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        }
        catch (FileNotFoundException)
        {
            return null;
        }

        return read == 0 || head[..read].SequenceEqual("SQLite format 3\0"u8) ? null : "not a database file";
    }

    /// <summary>Moves the file and its companions aside as <c>FILE.damaged-yyyyMMddTHHmmssZ</c>, never over an earlier one; gives the new path.</summary>
    internal static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{path}.damaged-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        }

        File.Move(path, target);
        // The companions keep their suffixes so that the moved set still opens as one database.
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }

        return target;
    }

    /// <summary>
    /// Closes a connection to a file that is being given up on. SQLite would fold a write-ahead
    /// log into the file as its last connection closes and delete it; a file that is set aside must
    /// keep both as they were found, so that what was in the log can still be recovered from them.
    /// </summary>
    internal static void Close(SqliteConnection connection)
    {
        if (connection.State == System.Data.ConnectionState.Open)
        {
            raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        }

        connection.Dispose();
        // Nothing is pooled (Pooling=False), but a handle left in any pool would keep the file open
        // and block the move on Windows.
        SqliteConnection.ClearAllPools();
    }

    internal static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    internal static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
