using System.Globalization;
using Microsoft.Data.Sqlite;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// The encounter journal of the desktop game: <c>journal.db</c> in the data folder, a SQLite file
/// of its own beside the preference store, with the application id <see cref="ApplicationId"/>
/// and the schema version <see cref="SchemaVersion"/> (<c>PRAGMA user_version</c>). One table
/// <c>entries(id, kind, time, bearing, filter, seen_at, file, text, value)</c>; times are ISO 8601
/// in UTC. Every add, update and delete is its own commit in write-ahead-log mode with full sync:
/// an entry is on disk when the call returns, even if the process is killed right after. A write
/// the disk refuses is logged and kept in memory for this run. A damaged file is set aside as
/// <c>journal.db.damaged-TIMESTAMP</c>, as the preference file is. Words of the spirit box
/// (<see cref="AddWord"/>) are committed the same way by a writer thread of the journal's own, in
/// the order they came, so a frame never waits for the disk; every other call first lets the
/// words before it be written, so the file and <see cref="Entries"/> keep the order things came in.
/// </summary>
public sealed class SqliteJournal : IJournal, IDisposable
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "journal.db";

    /// <summary>The SQLite application id that marks the file as ours: the bytes "WRWJ".</summary>
    public const int ApplicationId = 0x5752574A;

    /// <summary>The schema this game writes; a journal of a newer one is refused, never changed.</summary>
    public const int SchemaVersion = 1;

    private const string Columns = "kind, time, bearing, filter, seen_at, file, text, value";

    private readonly List<JournalEntry> entries = [];
    private readonly SqliteConnection connection;
    private readonly IDebugLog log;

    /// <summary>Guards the words waiting for the writer and the entries it has written, not yet in <see cref="entries"/>.</summary>
    private readonly object gate = new();
    private readonly Queue<(DateTimeOffset Time, string Word, double Frequency)> words = new(64);
    private readonly List<JournalEntry> written = new(64);
    private readonly Thread writer;
    private bool writing;
    private bool closing;
    private long unsaved;
    private int version;

    /// <summary>Opens (or creates) the journal in <paramref name="dataFolder"/>.</summary>
    /// <exception cref="IOException">A journal of a newer schema, or none could be set up.</exception>
    /// <exception cref="SqliteException">The file could not be opened for a reason other than damage.</exception>
    public SqliteJournal(string dataFolder, IDebugLog log)
    {
        Directory.CreateDirectory(dataFolder);
        FilePath = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        this.log = log;
        connection = JournalFile.Open(FilePath, log);
        using var read = connection.CreateCommand();
        read.CommandText = $"SELECT id, {Columns} FROM entries ORDER BY id DESC";
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            if (Read(reader) is { } entry)
            {
                entries.Add(entry);
            }
        }

        writer = new Thread(WriteWords) { IsBackground = true, Name = "Journal writer" };
        writer.Start();
    }

    /// <summary>The journal file's full path.</summary>
    public string FilePath { get; }

    /// <inheritdoc/>
    public IReadOnlyList<JournalEntry> Entries
    {
        get
        {
            Settle();
            return entries;
        }
    }

    /// <inheritdoc/>
    public int Version
    {
        get
        {
            Settle();
            return version;
        }
    }

    /// <inheritdoc/>
    public JournalEntry Add(JournalEntry entry)
    {
        Settle();
        var added = Insert(entry);
        entries.Insert(0, added);
        version++;
        return added;
    }

    /// <inheritdoc/>
    public void AddWord(DateTimeOffset time, string word, double frequency)
    {
        lock (gate)
        {
            words.Enqueue((time, word, frequency));
            Monitor.PulseAll(gate);
        }
    }

    /// <inheritdoc/>
    public void Update(JournalEntry entry)
    {
        Settle();
        var i = entries.FindIndex(e => e.Id == entry.Id);
        if (i < 0)
        {
            return;
        }

        if (entry.Id > 0)
        {
            Write("update", () =>
            {
                using var update = Command("UPDATE entries SET kind=$kind, time=$time, bearing=$bearing, filter=$filter, seen_at=$seen_at, file=$file, text=$text, value=$value WHERE id=$id", entry);
                update.Parameters.AddWithValue("$id", entry.Id);
                return update.ExecuteNonQuery();
            });
        }

        entries[i] = entry;
        version++;
    }

    /// <inheritdoc/>
    public bool Delete(long id)
    {
        Settle();
        var i = entries.FindIndex(e => e.Id == id);
        if (i < 0)
        {
            return false;
        }

        if (id > 0 && Write("delete", () =>
        {
            using var delete = connection.CreateCommand();
            delete.CommandText = "DELETE FROM entries WHERE id=$id";
            delete.Parameters.AddWithValue("$id", id);
            return (object)delete.ExecuteNonQuery();
        }) == null)
        {
            return false;
        }

        entries.RemoveAt(i);
        version++;
        return true;
    }

    /// <summary>Writes the words still waiting, then closes the file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            closing = true;
            Monitor.PulseAll(gate);
        }

        writer.Join();
        connection.Dispose();
        SqliteConnection.ClearAllPools();
    }

    /// <summary>Waits for the words given so far to be written, then takes them into <see cref="entries"/>, newest first.</summary>
    private void Settle()
    {
        lock (gate)
        {
            while (words.Count > 0 || writing)
            {
                Monitor.Wait(gate);
            }

            foreach (var entry in written)
            {
                entries.Insert(0, entry);
                version++;
            }

            written.Clear();
        }
    }

    /// <summary>The writer thread: each word its own commit, in the order given, until the journal is closed with none left.</summary>
    private void WriteWords()
    {
        while (true)
        {
            (DateTimeOffset Time, string Word, double Frequency) next;
            lock (gate)
            {
                while (words.Count == 0 && !closing)
                {
                    Monitor.Wait(gate);
                }

                if (words.Count == 0)
                {
                    return;
                }

                next = words.Dequeue();
                writing = true;
            }

            var entry = Insert(new JournalEntry { Kind = JournalKind.Word, Time = next.Time, Text = next.Word, Value = next.Frequency });
            lock (gate)
            {
                written.Add(entry);
                writing = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>One insert, its own commit; the entry with its number, or with a number of this run's own (negative) when the disk refused it.</summary>
    private JournalEntry Insert(JournalEntry entry) =>
        Write("add", () =>
        {
            using var insert = Command($"INSERT INTO entries({Columns}) VALUES ($kind, $time, $bearing, $filter, $seen_at, $file, $text, $value) RETURNING id", entry);
            return entry with { Id = Convert.ToInt64(insert.ExecuteScalar(), CultureInfo.InvariantCulture) };
        }) ?? entry with { Id = Interlocked.Decrement(ref unsaved) };

    internal static string Stamp(DateTimeOffset time) => time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private T? Write<T>(string what, Func<T> write)
        where T : class
    {
        try
        {
            return write();
        }
        catch (SqliteException e)
        {
            log.Log($"journal: could not {what} an entry in {FilePath}: {e.Message}; kept for this run only");
            return null;
        }
    }

    private void Write(string what, Func<int> write) => Write(what, () => (object)write());

    private SqliteCommand Command(string sql, JournalEntry e)
    {
        var c = connection.CreateCommand();
        c.CommandText = sql;
        c.Parameters.AddWithValue("$kind", e.Kind.ToString().ToLowerInvariant());
        c.Parameters.AddWithValue("$time", Stamp(e.Time));
        c.Parameters.AddWithValue("$bearing", e.Bearing is float b ? b : DBNull.Value);
        c.Parameters.AddWithValue("$filter", e.Filter is int f ? f : DBNull.Value);
        c.Parameters.AddWithValue("$seen_at", e.SeenAt is { } s ? Stamp(s) : DBNull.Value);
        c.Parameters.AddWithValue("$file", (object?)e.File ?? DBNull.Value);
        c.Parameters.AddWithValue("$text", (object?)e.Text ?? DBNull.Value);
        c.Parameters.AddWithValue("$value", e.Value is double v ? v : DBNull.Value);
        return c;
    }

    /// <summary>A row as an entry; null (logged) for a row a tool wrote that the game cannot read.</summary>
    private JournalEntry? Read(SqliteDataReader r)
    {
        if (r.IsDBNull(1) || !Enum.TryParse<JournalKind>(r.GetString(1), ignoreCase: true, out var kind)
            || r.IsDBNull(2) || Time(r.GetString(2)) is not { } time)
        {
            log.Log($"journal: skipping entry {r.GetInt64(0).ToString(CultureInfo.InvariantCulture)}, which has no kind or time the game can read");
            return null;
        }

        return new JournalEntry
        {
            Id = r.GetInt64(0),
            Kind = kind,
            Time = time,
            Bearing = r.IsDBNull(3) ? null : (float)r.GetDouble(3),
            Filter = r.IsDBNull(4) ? null : (int)r.GetInt64(4),
            SeenAt = r.IsDBNull(5) ? null : Time(r.GetString(5)),
            File = r.IsDBNull(6) ? null : r.GetString(6),
            Text = r.IsDBNull(7) ? null : r.GetString(7),
            Value = r.IsDBNull(8) ? null : r.GetDouble(8),
        };
    }

    private static DateTimeOffset? Time(string text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var t) ? t : null;
}
