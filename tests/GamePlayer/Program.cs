// Plays the game headless on the preference store of a data folder, with random taps for ever,
// printing every preference write before it starts and once the store has acknowledged it. The
// fault tests kill it at random moments and then check that every acknowledged value survived.
// It exits when its stdin closes, so it cannot outlive a test run that died.
using System.Globalization;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game;
using Wraithwatch.GamePlayer;

if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
{
    Console.Error.WriteLine("usage: Wraithwatch.GamePlayer DATA_FOLDER SEED");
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
var services = HeadlessServices.InMemory(FileResources.DefaultRoot, seed, log) with { Prefs = new AcknowledgingStore(store, Console.Out) };
var host = new HeadlessHost(services, WraithwatchGame.Install, 0.25f);
host.World.RethrowErrors = true;
host.Boot();
host.Frames(3);
Console.Out.WriteLine("open");
var player = new RandomPlayer(host, seed);
while (true)
{
    player.Step();
}
