using Microsoft.Data.Sqlite;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Desktop;

/// <summary>The data folder's encounter journal for the game and for <c>--export-journal</c>.</summary>
public static class JournalStore
{
    /// <summary>The journal file, or one kept in memory for this run when the file cannot be had (the reason is logged).</summary>
    public static IJournal Open(string dataDir, IDebugLog log)
    {
        try
        {
            return new SqliteJournal(dataDir, log);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Log($"journal: the journal in {dataDir} cannot be opened ({e.Message}); this run's entries are kept in memory only");
            return new MemoryJournal();
        }
    }

    /// <summary>Writes the journal to <paramref name="target"/> as CSV; 0, or 1 with a sentence on stderr.</summary>
    public static int Export(string dataDir, string target, IDebugLog log)
    {
        IJournal journal;
        try
        {
            journal = new SqliteJournal(dataDir, log);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The journal in {dataDir} cannot be read: {e.Message}");
            return 1;
        }

        using (journal as IDisposable)
        {
            if (ExportFile.Write(JournalCsv.Write(journal.Entries), target, ExportFile.Journal) is string failed)
            {
                Console.Error.WriteLine(failed);
                return 1;
            }

            Console.WriteLine($"Journal exported to {target}: {journal.Entries.Count} entries.");
            return 0;
        }
    }
}
