namespace Wraithwatch.Engine.Platform;

/// <summary>The encounter journal: entries kept across runs, newest first.</summary>
public interface IJournal
{
    /// <summary>Every entry, newest first.</summary>
    IReadOnlyList<JournalEntry> Entries { get; }

    /// <summary>Changes at every add, update and delete, so a screen can tell when to show the entries again.</summary>
    int Version { get; }

    /// <summary>Adds the entry and gives it with its number; on disk when the call returns, unless the disk refused it (logged).</summary>
    JournalEntry Add(JournalEntry entry);

    /// <summary>
    /// Adds a word the spirit box showed without waiting for the disk: it is written in its
    /// turn, after every entry added before it, and is among <see cref="Entries"/> from then on.
    /// </summary>
    void AddWord(DateTimeOffset time, string word, double frequency) =>
        Add(new JournalEntry { Kind = JournalKind.Word, Time = time, Text = word, Value = frequency });

    /// <summary>Replaces the entry with the same number.</summary>
    void Update(JournalEntry entry);

    /// <summary>Removes the entry with this number; false when there is none.</summary>
    bool Delete(long id);
}
