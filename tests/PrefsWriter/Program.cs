// Writes a rising counter to the preference store of a data folder as fast as it can, printing
// each value on stdout once the store has acknowledged it. The store tests kill it mid-write and
// then check that every acknowledged value survived, and run it as the "other copy" that holds
// the file; one that finds the folder held by another copy exits with 3, as the game does. With
// "unit" it writes each value to KEY, KEY.a and KEY.b in one unit of work, so that a kill shows
// whether the three commit together. With "journal" it adds encounter-journal entries instead,
// numbered from 1, printing each number once the journal has added it. It exits when its stdin
// closes, so it cannot outlive a test run that died.
using System.Globalization;
using Wraithwatch.Engine.Services;

if (args.Length is not (2 or 3) || (args.Length == 3 && args[2] is not ("unit" or "journal")))
{
    Console.Error.WriteLine("usage: Wraithwatch.PrefsWriter DATA_FOLDER KEY [unit|journal]");
    return 2;
}

var watcher = new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(0);
})
{ IsBackground = true };
watcher.Start();

var log = new MemoryDebugLog();
if (args.Length == 3 && args[2] == "journal")
{
    // Journal entries whose words count up from what the journal already holds, each printed once added.
    using var journal = new SqliteJournal(args[0], log);
    Console.Out.WriteLine("open");
    for (var n = journal.Entries.Count + 1; n < int.MaxValue; n++)
    {
        journal.Add(new Wraithwatch.Engine.Platform.JournalEntry { Kind = Wraithwatch.Engine.Platform.JournalKind.Word, Time = DateTimeOffset.UtcNow, Text = args[1] + n.ToString(CultureInfo.InvariantCulture), Value = n });
        Console.Out.WriteLine(n.ToString(CultureInfo.InvariantCulture));
    }

    return 0;
}

SqlitePreferenceStore opened;
try
{
    opened = new SqlitePreferenceStore(args[0], log);
}
catch (PreferenceStoreLockedException)
{
    // As the game does: another copy holds the data folder.
    Console.Error.WriteLine("locked");
    return 3;
}

using var store = opened;
var key = args[1];
var keys = args.Length == 3 ? new[] { key, key + ".a", key + ".b" } : [key];
Console.Out.WriteLine("open");
for (var value = store.GetInt(key) + 1; value < int.MaxValue; value++)
{
    using (store.BeginUnitOfWork())
    {
        foreach (var k in keys)
        {
            store.SetInt(k, value);
        }
    }

    Console.Out.WriteLine(value.ToString(CultureInfo.InvariantCulture));
}

return 0;
