// Writes a rising counter to the preference store of a data folder as fast as it can, printing
// each value on stdout once the store has acknowledged it. The store tests kill it mid-write and
// then check that every acknowledged value survived, and run it as the "other copy" that holds
// the file. It exits when its stdin closes, so it cannot outlive a test run that died.
using System.Globalization;
using Wraithwatch.Engine.Services;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Wraithwatch.PrefsWriter DATA_FOLDER KEY");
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
Console.Out.WriteLine("open");
for (var value = store.GetInt(key) + 1; value < int.MaxValue; value++)
{
    store.SetInt(key, value);
    Console.Out.WriteLine(value.ToString(CultureInfo.InvariantCulture));
}

return 0;
