using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>A journal kept in memory only: for tests and for a game whose journal file cannot be had.</summary>
public sealed class MemoryJournal : IJournal
{
    private readonly List<JournalEntry> entries = [];
    private long next = 1;

    /// <inheritdoc/>
    public IReadOnlyList<JournalEntry> Entries => entries;

    /// <inheritdoc/>
    public int Version { get; private set; }

    /// <inheritdoc/>
    public JournalEntry Add(JournalEntry entry)
    {
        var added = entry with { Id = next++ };
        entries.Insert(0, added);
        Version++;
        return added;
    }

    /// <inheritdoc/>
    public void Update(JournalEntry entry)
    {
        var i = entries.FindIndex(e => e.Id == entry.Id);
        if (i >= 0)
        {
            entries[i] = entry;
            Version++;
        }
    }

    /// <inheritdoc/>
    public bool Delete(long id)
    {
        var removed = entries.RemoveAll(e => e.Id == id) > 0;
        Version += removed ? 1 : 0;
        return removed;
    }
}
