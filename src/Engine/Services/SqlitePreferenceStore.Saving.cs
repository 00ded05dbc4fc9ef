using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Wraithwatch.Engine.Services;

/// <summary>Saving: one commit per set, or per unit of work, and a write-ahead log kept small.</summary>
public sealed partial class SqlitePreferenceStore
{
    private void EndUnitOfWork()
    {
        lock (gate)
        {
            unitDepth--;
            if (unitDepth == 0 && !disposed && unsaved.Count > 0)
            {
                Save();
            }
        }
    }

    /// <summary>Takes the value into memory; outside a unit of work, writes it at once together with anything an earlier refusal left unsaved.</summary>
    private void Change(string key, PreferenceValue value)
    {
        values[key] = value;
        unsaved[key] = value;
        if (unitDepth == 0)
        {
            Save();
        }
    }

    /// <summary>
    /// Writes everything unsaved in one commit. A refusal is tried once more after a checkpoint,
    /// which may give the log's space back; the first refusal in a row is logged, and so is the
    /// write that ends the row.
    /// </summary>
    private void Save()
    {
        var batch = unsaved.Count > 1;
        var saved = TrySave(out var error) || (Checkpoint() && TrySave(out error));
        if (saved)
        {
            if (refused)
            {
                log.Log($"prefs: saving to {FilePath} works again");
            }

            refused = false;
            if (batch)
            {
                // A batch is rare (a purchase, a first launch): its log is folded back into the
                // file at once, so the log never holds more than a few pages.
                Checkpoint();
            }

            return;
        }

        if (!refused)
        {
            log.Log($"prefs: cannot save to {FilePath} ({error}); changes are kept in memory and written at the next change");
        }

        refused = true;
    }

    /// <summary>Folds the write-ahead log into the file and truncates it; false when the disk or a reader did not let it.</summary>
    private bool Checkpoint()
    {
        try
        {
            using var reader = checkpoint.ExecuteReader();
            // One row: busy (1 when it could not finish), frames in the log, frames folded back.
            return reader.Read() && reader.GetInt32(0) == 0;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>Writes every unsaved value in one commit; false (and nothing unsaved forgotten) when the disk refuses.</summary>
    private bool TrySave(out string? error)
    {
        error = null;
        var many = unsaved.Count > 1;
        try
        {
            if (many)
            {
                begin.ExecuteNonQuery();
            }

            foreach (var (key, value) in unsaved)
            {
                Write(key, value);
            }

            if (many)
            {
                commit.ExecuteNonQuery();
            }

            unsaved.Clear();
            return true;
        }
        catch (SqliteException e)
        {
            error = e.Message;
            // SQLite ends some failed transactions by itself; one still open is ended here, so
            // that the next attempt starts clean.
            if (many && raw.sqlite3_get_autocommit(connection.Handle) == 0)
            {
                rollback.ExecuteNonQuery();
            }

            return false;
        }
    }
}
