// Writes a rising counter to the preference store of a data folder as fast as it can, printing
// each value on stdout once the store has acknowledged it. The store tests kill it mid-write and
// then check that every acknowledged value survived, and run it as the "other copy" that holds
// the file. With "unit" it writes each value to KEY, KEY.a and KEY.b in one unit of work, so that
// a kill shows whether the three commit together. It exits when its stdin closes, so it cannot
// outlive a test run that died.
using System.Globalization;
using Wraithwatch.Engine.Services;

if (args.Length is not (2 or 3) || (args.Length == 3 && args[2] != "unit"))
{
    Console.Error.WriteLine("usage: Wraithwatch.PrefsWriter DATA_FOLDER KEY [unit]");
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
using var store = new SqlitePreferenceStore(args[0], log);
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
