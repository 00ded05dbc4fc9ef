/*
 * Exercises SqlitePreferenceStore on a real database in a temporary folder: a test writes, closes
 * and reopens the store, then looks at the same file through a plain SQLite connection or as raw
 * bytes. It covers the stored format, files made by a tool, damaged or foreign files that are
 * moved aside, a path that cannot be opened, and a second process. An open store locks its file,
 * so each one is closed before the next is opened.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

public sealed partial class SqlitePreferenceStoreTests : IDisposable
{
    // The application id is the bytes "WRWT" read as a big-endian int, as SQLite stores it.
    private static readonly string OurApplicationId = BinaryPrimitives.ReadInt32BigEndian("WRWT"u8).ToString(CultureInfo.InvariantCulture);

    private readonly TempFolder folder = new();
    /// <summary>
    /// Shared by every store a test opens, so a count at the end of a test covers all of its opens
    /// together.
    /// </summary>
    private readonly MemoryDebugLog log = new();

    private string DbFile => folder.File(SqlitePreferenceStore.FileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesSurviveAReopenBitForBitInTheDocumentedFormat()
    {
        // Values that a careless conversion would spoil: a negative zero, the smallest and largest
        // floats, an infinity, and fractions with no exact binary form.
        float[] floats = [0.1f, -0f, float.Epsilon, float.MaxValue, float.NegativeInfinity, 1f / 3f];
        using (var store = Open())
        {
            store.SetInt("Money", 200);
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            for (var i = 0; i < floats.Length; i++)
            {
                store.SetFloat("f" + i, floats[i]);
            }

            // The second write changes the type under the same key, so the kind column must change
            // with the value.
            store.SetInt("Switch", 1);
            store.SetFloat("Switch", 0.5f);
        }

        using (var store = Open())
        {
            Assert.Equal(200, store.GetInt("Money"));
            Assert.Equal(int.MinValue, store.GetInt("min"));
            Assert.Equal(int.MaxValue, store.GetInt("max"));
            for (var i = 0; i < floats.Length; i++)
            {
                // Bits are compared because -0f equals 0f as a number, and a lost sign would go
                // unnoticed.
                Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(store.GetFloat("f" + i)));
            }

            Assert.Equal(0.5f, store.GetFloat("Switch"));
            // Ordinal order: upper case before lower case.
            Assert.Equal(["Money", "Switch", "f0", "f1", "f2", "f3", "f4", "f5", "max", "min"], store.Snapshot().Select(p => p.Key));
            Assert.IsType<float>(store.Snapshot().Single(p => p.Key == "Switch").Value);
        }

        // Once the game has closed the file, it holds everything by itself, as a tool expects.
        Assert.False(File.Exists(DbFile + "-wal"));
        // Kind 0 marks an int and kind 1 a float, while typeof shows how SQLite itself stored the
        // value. A tool that reads the file depends on both.
        Assert.Equal(
            ["Money|0|integer|200", "Switch|1|real|0.5", "min|0|integer|-2147483648"],
            Query("SELECT key, kind, typeof(value), value FROM prefs WHERE key IN ('Money', 'Switch', 'min') ORDER BY key"));
        Assert.Equal([OurApplicationId], Query("PRAGMA application_id"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void FileWrittenByAToolIsReadAndUnreadableRowsAreSkipped()
    {
        // Kind 0 with -7.9 is cut to -7, and 99999999999 is clamped to int.MaxValue; kind 1 takes
        // the integer 3 as 3f. Kind 2 and text under kind 0 have no reading, so those two rows are
        // skipped.
        Sql("CREATE TABLE prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL);"
            + "INSERT INTO prefs VALUES ('Money', 0, 500), ('Volume', 1, 0.25), ('IntAsReal', 0, -7.9),"
            + "('FloatAsInteger', 1, 3), ('Huge', 0, 99999999999), ('Odd', 2, 1), ('Texty', 0, 'abc')");

        using (var store = Open())
        {
            Assert.Equal(500, store.GetInt("Money"));
            Assert.Equal(0.25f, store.GetFloat("Volume"));
            Assert.Equal(-7, store.GetInt("IntAsReal"));
            Assert.Equal(3f, store.GetFloat("FloatAsInteger"));
            Assert.Equal(int.MaxValue, store.GetInt("Huge"));
            Assert.False(store.HasKey("Odd"));
            Assert.False(store.HasKey("Texty"));
            Assert.Collection(log.Lines, l => Assert.Contains("\"Odd\"", l), l => Assert.Contains("\"Texty\"", l));
            // A skipped row must not block its key: key is the primary key, so this write has to
            // replace whatever row is there.
            store.SetInt("Odd", 4);
        }

        using (var store = Open())
        {
            Assert.Equal(4, store.GetInt("Odd"));
        }

        Assert.Empty(DamagedFiles());
        // The tool's SQL set no application id, so the store has stamped its own on the file it
        // took over.
        Assert.Equal([OurApplicationId], Query("PRAGMA application_id"));
    }

    [Fact]
    public void ZeroLengthFileIsAnEmptyStore()
    {
        // SQLite treats an empty file as a new database, so this counts as a fresh start and not
        // as damage.
        File.WriteAllBytes(DbFile, []);
        using (var store = Open())
        {
            Assert.Empty(store.Snapshot());
            store.SetInt("Money", 5);
        }

        using (var store = Open())
        {
            Assert.Equal(5, store.GetInt("Money"));
        }

        Assert.Empty(DamagedFiles());
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The last two cases separate the two tests of ownership: one file has no tables and is
    /// foreign by its id of 1234 alone, the other carries the right id but its prefs table lacks
    /// the kind column.
    /// </summary>
    [Theory]
    [InlineData("random bytes")]
    [InlineData("scribbled page")]
    [InlineData("foreign database")]
    [InlineData("foreign empty database")]
    [InlineData("our id, other schema")]
    public void DamagedFileIsMovedAsideWithItsCompanionsAndTheStoreStartsEmpty(string damage)
    {
        MakeDamagedFile(damage);
        // Taken before the store opens the file, so the comparison below shows that the move
        // changed no byte.
        var original = ReadAll(DbFile);
        var companions = new[] { "-wal", "-shm" }.Where(s => File.Exists(DbFile + s)).ToDictionary(s => s, s => ReadAll(DbFile + s));

        using (var store = Open())
        {
            Assert.Empty(store.Snapshot());
            store.SetInt("Money", 200);
        }

        var moved = Assert.Single(DamagedFiles());
        Assert.Matches(DamagedName(), Path.GetFileName(moved));
        Assert.Equal(original, ReadAll(moved));
        foreach (var (suffix, bytes) in companions)
        {
            // The suffix follows the new name, because SQLite finds a write-ahead log by adding
            // "-wal" to the database's own name.
            Assert.Equal(bytes, ReadAll(moved + suffix));
        }

        var line = Assert.Single(log.Lines);
        Assert.Contains(Path.GetFileName(moved), line);
        using (var store = Open())
        {
            Assert.Equal(200, store.GetInt("Money"));
        }

        // Still one line after the second open: the replacement file is accepted without
        // complaint.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void AnOpenErrorThatIsNotDamageIsThrownAndTouchesNothing()
    {
        // A folder where the file should be: it cannot be opened, which says nothing about the
        // player's data.
        Directory.CreateDirectory(DbFile);
        var error = Record.Exception(Open);
        Assert.True(error is IOException or UnauthorizedAccessException or SqliteException, error?.ToString());
        Assert.True(Directory.Exists(DbFile));
        Assert.Empty(DamagedFiles());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void SecondCopyIsToldTheFileIsLockedAndTheFirstKeepsWriting()
    {
        int acknowledged;
        using (var first = new PrefsWriterProcess(folder.Path, "Counter"))
        {
            // The acknowledgements prove that the other process holds the store and is writing
            // before the second open is tried.
            first.WaitForAcknowledgements(10);
            var error = Assert.Throws<PreferenceStoreLockedException>(Open);
            Assert.Equal(DbFile, error.File);
            // 200 more values after the refused open show that the attempt did not disturb the
            // writer.
            first.WaitForAcknowledgements(200);
            first.Kill();
            acknowledged = first.LastAcknowledged;
        }

        using var store = Open();
        // The stored value may be ahead of the last printed one, since a write can commit just
        // before the kill stops its line.
        Assert.True(store.GetInt("Counter") >= acknowledged);
        Assert.Empty(DamagedFiles());
        Assert.Empty(log.Lines);
    }

    private SqlitePreferenceStore Open() => new(folder.Path, log);

    private void MakeDamagedFile(string damage)
    {
        // Seeding from the length of the case name gives the same bytes on every run.
        var random = new Random(damage.Length);
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(DbFile, RandomBytes(random, 8192));
                File.WriteAllBytes(DbFile + "-wal", RandomBytes(random, 300));
                File.WriteAllBytes(DbFile + "-shm", RandomBytes(random, 300));
                break;
            case "scribbled page":
                // The store must be closed before the page is overwritten, so that the rows are in
                // the main file and not in its write-ahead log.
                using (var store = Open())
                {
                    for (var i = 0; i < 300; i++)
                    {
                        store.SetInt($"Ritual{i:D4}-with-a-long-enough-key", i);
                    }
                }

                using (var file = File.OpenWrite(DbFile))
                {
                    // Page 1 (the header and schema) stays intact; page 2, the table's root, does not.
                    file.Position = 4096;
                    file.Write(RandomBytes(random, 4096));
                }

                break;
            case "foreign database":
                Sql("CREATE TABLE contacts(name TEXT, phone TEXT); INSERT INTO contacts VALUES ('Ann', '555')");
                break;
            case "foreign empty database":
                Sql("PRAGMA application_id = 1234");
                break;
            case "our id, other schema":
                Sql($"PRAGMA application_id = {SqlitePreferenceStore.ApplicationId}; CREATE TABLE prefs(key TEXT PRIMARY KEY, value TEXT)");
                break;
        }

        // An empty file would count as a fresh store and prove nothing about damage. A case name
        // the switch does not know leaves no file, and Length then throws.
        Assert.True(new FileInfo(DbFile).Length > 0);
    }

    /// <summary>
    /// The pattern also matches the moved "-wal" and "-shm" files; leaving them out makes one moved
    /// database count as one.
    /// </summary>
    private string[] DamagedFiles() =>
        Directory.GetFiles(folder.Path, "prefs.db.damaged-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray();

    private void Sql(string sql)
    {
        // With pooling on, Dispose would keep the file handle open, and that could get in the way
        // of the store's lock or of moving the file.
        using var connection = new SqliteConnection($"Data Source={DbFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private List<string> Query(string sql)
    {
        // Read-only mode keeps the inspection from creating or changing the file it reports on.
        using var connection = new SqliteConnection($"Data Source={DbFile};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            // The invariant culture keeps 0.5 from turning into "0,5" on some machines; a row
            // comes out as "Switch|1|real|0.5".
            rows.Add(string.Join("|", Enumerable.Range(0, reader.FieldCount).Select(i => Convert.ToString(reader.GetValue(i), CultureInfo.InvariantCulture))));
        }

        return rows;
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] ReadAll(string file) => File.ReadAllBytes(file);

    /// <summary>
    /// Anchored at both ends, so a leftover suffix or a different stamp length fails the match.
    /// </summary>
    [GeneratedRegex(@"^prefs\.db\.damaged-\d{8}T\d{6}Z$")]
    private static partial Regex DamagedName();
}
