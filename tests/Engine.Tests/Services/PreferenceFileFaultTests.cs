using Microsoft.Data.Sqlite;
using SQLitePCL;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>
/// The preference file as players and tools leave it: every kind of damage met so far, each
/// either read with its good rows or moved aside whole, and never a game that cannot start.
/// </summary>
public sealed class PreferenceFileFaultTests
{
    private enum Outcome
    {
        /// <summary>The file stays where it is and its readable rows are loaded.</summary>
        Kept,

        /// <summary>The file and its companions are moved aside byte for byte; the store starts empty.</summary>
        SetAside,
    }

    /// <param name="Make">Writes the damaged file into the data folder.</param>
    /// <param name="Values">For a kept file, the values that must be read from it.</param>
    /// <param name="LogLines">For a kept file, one fragment per expected log line, in order.</param>
    private sealed record Damage(string Name, Outcome Outcome, Action<string> Make, Dictionary<string, int>? Values = null, string[]? LogLines = null);

    private static readonly Damage[] Cases =
    [
        new("random bytes", Outcome.SetAside, db =>
        {
            File.WriteAllBytes(db, Bytes(8192, 1));
            File.WriteAllBytes(db + "-wal", Bytes(300, 2));
            File.WriteAllBytes(db + "-shm", Bytes(300, 3));
        }),
        new("truncated", Outcome.SetAside, db =>
        {
            ManyRows(db);
            using var file = new FileStream(db, FileMode.Open);
            // Cut in the middle of a page, as a copy that stopped short leaves it.
            file.SetLength((file.Length / 2) + 1000);
        }),
        new("scribbled page", Outcome.SetAside, db =>
        {
            ManyRows(db);
            using var file = File.OpenWrite(db);
            file.Position = 4096;
            file.Write(Bytes(4096, 4));
        }),
        new("zero length", Outcome.Kept, db => File.WriteAllBytes(db, []), Values: [], LogLines: []),
        new("foreign schema", Outcome.SetAside, db => Sql(db, "CREATE TABLE contacts(name TEXT, phone TEXT); INSERT INTO contacts VALUES ('Ann', '555')")),
        new("rows of wrong types", Outcome.Kept, db => Sql(db, Documented + "INSERT INTO prefs VALUES ('Money', 0, 7), ('Odd', 2, 1), ('Texty', 0, 'abc'), ('Blob', 1, x'00')"),
            Values: new() { ["Money"] = 7 }, LogLines: ["\"Odd\"", "\"Texty\"", "\"Blob\""]),
        new("a NULL key", Outcome.Kept, db => Sql(db, Documented + "INSERT INTO prefs VALUES (NULL, 0, 5), ('Money', 0, 7)"),
            Values: new() { ["Money"] = 7 }, LogLines: ["no key"]),
        new("a NULL kind", Outcome.Kept, db => Sql(db, "CREATE TABLE prefs(key TEXT PRIMARY KEY, kind INTEGER, value); INSERT INTO prefs VALUES ('Volume', NULL, 5), ('Money', 0, 7), ('Gone', 0, NULL)"),
            Values: new() { ["Money"] = 7 }, LogLines: ["\"Volume\"", "\"Gone\""]),
        new("an extra table beside ours", Outcome.Kept, db => Sql(db, Documented + "INSERT INTO prefs VALUES ('Money', 0, 7); CREATE TABLE notes(text TEXT)"),
            Values: new() { ["Money"] = 7 }, LogLines: ["table notes"]),
        new("a live write-ahead log", Outcome.SetAside, db =>
        {
            Sql(db, "PRAGMA journal_mode=WAL; CREATE TABLE contacts(name TEXT); INSERT INTO contacts VALUES ('Ann')", keepLog: true);
            Assert.True(new FileInfo(db + "-wal").Length > 0, "the write-ahead log was not left behind");
        }),
    ];

    private const string Documented = "CREATE TABLE prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL);";

    [Fact]
    public void EveryDamagedFileIsEitherReadOrSetAsideWhole()
    {
        var failures = new List<string>();
        foreach (var damage in Cases)
        {
            try
            {
                Check(damage);
            }
            catch (Exception e)
            {
                failures.Add($"{damage.Name}: {e.Message}");
            }
        }

        var kept = Cases.Count(c => c.Outcome == Outcome.Kept);
        Console.WriteLine($"fault tests: {Cases.Length} damaged-store cases ({kept} read with their good rows, {Cases.Length - kept} set aside), {failures.Count} failed");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void AFolderInPlaceOfTheFileIsAnErrorThatTouchesNothing()
    {
        using var folder = new TempFolder();
        var db = folder.File(SqlitePreferenceStore.FileName);
        Directory.CreateDirectory(db);
        var log = new MemoryDebugLog();

        var error = Record.Exception(() => new SqlitePreferenceStore(folder.Path, log).Dispose());

        // What the launcher turns into "cannot be opened" and exit code 4.
        Assert.True(error is IOException or UnauthorizedAccessException or SqliteException, error?.ToString());
        Assert.True(Directory.Exists(db));
        Assert.Empty(Directory.GetFiles(folder.Path, "prefs.db.damaged-*"));
    }

    private static void Check(Damage damage)
    {
        using var folder = new TempFolder();
        var db = folder.File(SqlitePreferenceStore.FileName);
        damage.Make(db);
        var before = new[] { "", "-wal", "-shm" }.Where(s => File.Exists(db + s)).ToDictionary(s => s, s => File.ReadAllBytes(db + s));
        var log = new MemoryDebugLog();

        using (var store = new SqlitePreferenceStore(folder.Path, log))
        {
            if (damage.Outcome == Outcome.Kept)
            {
                Assert.Equal(damage.Values!.Keys.Order(StringComparer.Ordinal), store.Snapshot().Select(p => p.Key));
                Assert.All(damage.Values, p => Assert.Equal(p.Value, store.GetInt(p.Key)));
            }
            else
            {
                Assert.Empty(store.Snapshot());
            }

            store.SetInt("Money", 200);
        }

        var moved = Directory.GetFiles(folder.Path, "prefs.db.damaged-*").Where(f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal)).ToArray();
        if (damage.Outcome == Outcome.Kept)
        {
            Assert.Empty(moved);
            Assert.Equal(damage.LogLines!.Length, log.Lines.Count);
            foreach (var (fragment, line) in damage.LogLines.Zip(log.Lines))
            {
                Assert.Contains(fragment, line, StringComparison.Ordinal);
            }
        }
        else
        {
            var aside = Assert.Single(moved);
            foreach (var (suffix, bytes) in before)
            {
                Assert.True(File.Exists(aside + suffix), $"{Path.GetFileName(aside + suffix)} was not set aside");
                Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(aside + suffix)), $"prefs.db{suffix} was changed before it was set aside");
            }

            Assert.Contains(Path.GetFileName(aside), Assert.Single(log.Lines), StringComparison.Ordinal);
        }

        // Whatever was found, the game plays on with a store that keeps what it writes.
        using var reopened = new SqlitePreferenceStore(folder.Path, new MemoryDebugLog());
        Assert.Equal(200, reopened.GetInt("Money"));
    }

    private static void ManyRows(string db)
    {
        using var store = new SqlitePreferenceStore(Path.GetDirectoryName(db)!, new MemoryDebugLog());
        for (var i = 0; i < 300; i++)
        {
            store.SetInt($"Ritual{i:D4}-with-a-long-enough-key", i);
        }
    }

    /// <param name="keepLog">Close without folding the write-ahead log into the file, as a killed process leaves it.</param>
    private static void Sql(string db, string sql, bool keepLog = false)
    {
        using var connection = new SqliteConnection($"Data Source={db};Pooling=False");
        connection.Open();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        if (keepLog)
        {
            Assert.Equal(raw.SQLITE_OK, raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _));
        }
    }

    private static byte[] Bytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
