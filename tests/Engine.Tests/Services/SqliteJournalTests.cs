/*
 * Tests SqliteJournal against real database files, each test in a temp folder that is deleted
 * afterwards. Most tests write through one journal, dispose it and open a second on the same
 * folder, so that what the second returns has come from disk. In the kill test a child process
 * does the writing instead. Damage prepares unusable files, Sql alters a file without going
 * through the journal, and Stamps reads the two numbers that mark a file as a journal of this
 * version.
 */
using Microsoft.Data.Sqlite;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>The encounter journal's file: kept across runs and kills, a damaged one set aside, a newer one left alone.</summary>
public sealed class SqliteJournalTests
{
    /// <summary>
    /// A fixed time, so that order and equality never depend on the clock.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2027, 1, 3, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Entries_come_back_after_a_restart_newest_first_with_every_field()
    {
        using var folder = new TempFolder();
        var log = new MemoryDebugLog();
        JournalEntry[] written;
        using (var journal = new SqliteJournal(folder.Path, log))
        {
            // The returned entry is kept because it carries the Id under which it was stored;
            // Update and Delete below rely on that.
            var apparition = journal.Add(new JournalEntry { Kind = JournalKind.Apparition, Time = Noon, Bearing = 123.5f, Filter = 2 });
            // Cyrillic letters, quotation marks and a fraction must all come back unchanged.
            journal.Add(new JournalEntry { Kind = JournalKind.Word, Time = Noon.AddSeconds(5), Text = "Кто здесь, \"ты\"?", Value = 96.4 });
            var photo = journal.Add(new JournalEntry { Kind = JournalKind.Photo, Time = Noon.AddSeconds(9), File = "/p/Wraithwatch 2027.png", Filter = 2, Value = 1 });
            journal.Update(apparition with { SeenAt = Noon.AddSeconds(8), File = photo.File });
            var doomed = journal.Add(new JournalEntry { Kind = JournalKind.Recording, Time = Noon.AddSeconds(20), File = "/r/evp.wav", Value = 12.5 });
            Assert.True(journal.Delete(doomed.Id));
            // The entry is already gone, so a second delete has to report false.
            Assert.False(journal.Delete(doomed.Id));
            // Copied to an array while the journal is open, for comparison with what the next one
            // loads.
            written = [.. journal.Entries];
        }

        using var again = new SqliteJournal(folder.Path, log);
        Assert.Equal(written, again.Entries);
        Assert.Equal([JournalKind.Photo, JournalKind.Word, JournalKind.Apparition], again.Entries.Select(e => e.Kind));
        // The last entry is the oldest, the apparition: updating it kept its place.
        Assert.Equal(Noon.AddSeconds(8), again.Entries[^1].SeenAt);
        Assert.Empty(log.Lines);
        // Read over a separate connection while the journal is still open.
        Assert.Equal((SqliteJournal.ApplicationId, SqliteJournal.SchemaVersion), Stamps(again.FilePath));
    }

    [Fact]
    public void Words_written_behind_the_frame_keep_their_place_among_the_other_entries()
    {
        using var folder = new TempFolder();
        var log = new MemoryDebugLog();
        JournalEntry[] seen;
        using (var journal = new SqliteJournal(folder.Path, log))
        {
            journal.AddWord(Noon, "first", 88.5);
            journal.AddWord(Noon.AddSeconds(1), "second", 90.25);
            // This entry must be numbered after "second" and before "word 0", even if those words
            // are still waiting to be written.
            var apparition = journal.Add(new JournalEntry { Kind = JournalKind.Apparition, Time = Noon.AddSeconds(2), Bearing = 10f });
            for (var i = 0; i < 50; i++)
            {
                journal.AddWord(Noon.AddSeconds(3 + i), $"word {i}", 100 + i);
            }

            journal.Update(apparition with { SeenAt = Noon.AddSeconds(60) });
            journal.AddWord(Noon.AddSeconds(61), "last", 120);
            seen = [.. journal.Entries];
            // Two words, the apparition, fifty words and the last one make 54, all visible before
            // the journal is closed.
            Assert.Equal(54, seen.Length);
            Assert.Equal("last", seen[0].Text);
            Assert.Equal(Noon.AddSeconds(60), seen.Single(e => e.Kind == JournalKind.Apparition).SeenAt);
        }

        // Newest first by number as by time: every word took its turn, none was lost at closing.
        using var again = new SqliteJournal(folder.Path, log);
        Assert.Equal(seen, again.Entries);
        Assert.Equal(again.Entries.OrderByDescending(e => e.Time), again.Entries);
        // No two times are equal, so agreeing with both orders proves that numbers rise with time.
        Assert.Equal(again.Entries.OrderByDescending(e => e.Id), again.Entries);
        Assert.Equal(["second", "first"], again.Entries.TakeLast(2).Select(e => e.Text));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Words_given_just_before_closing_are_all_written()
    {
        using var folder = new TempFolder();
        using (var journal = new SqliteJournal(folder.Path, new MemoryDebugLog()))
        {
            // Nothing reads the journal between the last word and Dispose, so closing it has to
            // write whatever is still pending.
            for (var i = 0; i < 200; i++)
            {
                journal.AddWord(Noon.AddSeconds(i), $"word {i}", 60 + i);
            }
        }

        using var again = new SqliteJournal(folder.Path, new MemoryDebugLog());
        Assert.Equal(Enumerable.Range(0, 200).Reverse().Select(i => $"word {i}"), again.Entries.Select(e => e.Text));
    }

    [Fact]
    public void Every_acknowledged_entry_survives_a_kill_mid_write()
    {
        using var folder = new TempFolder();
        var stored = 0;
        // The folder is shared by all rounds, so each writer must carry on from what the killed
        // one left.
        for (var round = 0; round < 4; round++)
        {
            int acknowledged;
            using (var writer = new PrefsWriterProcess(folder.Path, "word", journal: true))
            {
                // Asks for 20, 51, 82 and 113 acknowledgements in turn, so the kills come at
                // different points.
                writer.WaitForAcknowledgements(20 + (31 * round));
                writer.Kill();
                // Read after the kill, because the writer may acknowledge more entries than were
                // waited for before it dies.
                acknowledged = writer.LastAcknowledged;
            }

            var log = new MemoryDebugLog();
            using var journal = new SqliteJournal(folder.Path, log);
            // Each entry's value is the writer's running number; reversing the newest-first list
            // gives the order of writing.
            var numbers = journal.Entries.Select(e => (int)e.Value!.Value).Reverse().ToArray();
            // The add after the last printed number may have committed just before the kill.
            Assert.InRange(numbers.Length, acknowledged, acknowledged + 1);
            // With 60 entries the numbers must be exactly 1 to 60: a gap, a repeat or a restart at
            // 1 fails.
            Assert.Equal(Enumerable.Range(1, numbers.Length), numbers);
            Assert.True(numbers.Length > stored, $"round {round}: the writer did not go on from {stored}");
            stored = numbers.Length;
            Assert.Empty(log.Lines);
        }
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("foreign")]
    [InlineData("no-table")]
    [InlineData("corrupt")]
    public void A_damaged_journal_is_set_aside_as_it_was_and_a_new_one_starts(string damage)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, SqliteJournal.FileName);
        Damage(path, damage);
        // Taken before the journal opens the file, to prove later that the copy set aside is byte
        // for byte the same.
        var before = File.ReadAllBytes(path);
        var log = new MemoryDebugLog();

        using (var journal = new SqliteJournal(folder.Path, log))
        {
            Assert.Empty(journal.Entries);
            journal.Add(new JournalEntry { Kind = JournalKind.Word, Time = Noon, Text = "after" });
        }

        // SQLite's -wal and -shm side files may be moved along with the database, so they are left
        // out of the count.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, SqliteJournal.FileName + ".damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllBytes(aside));
        Assert.Contains(log.Lines, l => l.StartsWith("journal: ", StringComparison.Ordinal) && l.Contains("moved aside", StringComparison.Ordinal));
        using var reopened = new SqliteJournal(folder.Path, new MemoryDebugLog());
        Assert.Equal("after", Assert.Single(reopened.Entries).Text);
    }

    [Fact]
    public void A_journal_of_a_newer_game_is_refused_and_left_as_it_is()
    {
        using var folder = new TempFolder();
        using (var journal = new SqliteJournal(folder.Path, new MemoryDebugLog()))
        {
            journal.Add(new JournalEntry { Kind = JournalKind.Word, Time = Noon, Text = "kept" });
        }

        var path = Path.Combine(folder.Path, SqliteJournal.FileName);
        // Raises only the schema number by one; the tables and the entry stay valid.
        Sql(path, $"PRAGMA user_version={SqliteJournal.SchemaVersion + 1}");
        var before = File.ReadAllBytes(path);

        Assert.Throws<IOException>(() => new SqliteJournal(folder.Path, new MemoryDebugLog()));
        Assert.Equal(before, File.ReadAllBytes(path));
        // A newer file is not damage, so nothing may be set aside.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    private static void Damage(string path, string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllText(path, "this is no database, only a player's note");
                break;
            case "foreign":
                // A readable database with a table named entries, but another application's id.
                Sql(path, "PRAGMA application_id=1234; CREATE TABLE entries(x)");
                break;
            case "no-table":
                // The right id, but only an unrelated table.
                Sql(path, $"PRAGMA application_id={SqliteJournal.ApplicationId}; CREATE TABLE other(x)");
                break;
            case "corrupt":
                using (var journal = new SqliteJournal(Path.GetDirectoryName(path)!, new MemoryDebugLog()))
                {
                    for (var i = 0; i < 200; i++)
                    {
                        // 200 texts of 300 characters take about 60,000 bytes, so the file reaches
                        // well past byte 12,288, where the scribble ends.
                        journal.Add(new JournalEntry { Kind = JournalKind.Word, Time = Noon, Text = new string('x', 300) });
                    }
                }

                // Scribble over the second page onwards, keeping the header readable.
                using (var file = new FileStream(path, FileMode.Open, FileAccess.Write))
                {
                    file.Position = 4096;
                    file.Write(Enumerable.Repeat((byte)0xA5, 8192).ToArray());
                }

                break;
        }
    }

    private static void Sql(string path, string sql)
    {
        // Without pooling, disposing the connection closes the file, so the bytes read afterwards
        // are final.
        using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            c.Open();
            using var command = c.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        // Pools belong to the whole process; this also lets go of files that other closed
        // connections may still hold.
        SqliteConnection.ClearAllPools();
    }

    private static (long, long) Stamps(string path)
    {
        // Read-only, so that looking at the stamps cannot create or change the file.
        using var c = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var a = c.CreateCommand();
        a.CommandText = "PRAGMA application_id";
        using var v = c.CreateCommand();
        v.CommandText = "PRAGMA user_version";
        // SQLite integers arrive as boxed longs, and unboxing them straight to int would throw.
        return ((long)a.ExecuteScalar()!, (long)v.ExecuteScalar()!);
    }
}
