// Plays the game headless on the preference store of a data folder for ever, printing every
// preference write before it starts and once the store has acknowledged it, and "step N" after
// each step. The fault tests kill it at random moments and then check that every acknowledged
// value survived and that the store holds a state the game passes through between its steps. It
// taps at random, or with "actions" plays the actions that write several keys (ActionPlayer). Its
// progress snapshots go to the data folder's "snapshots". It exits when its stdin closes, so it
// cannot outlive a test run that died.
using System.Globalization;
using Wraithwatch.Engine.Doubles;
using Wraithwatch.Engine.Services;
using Wraithwatch.GamePlayer;

if (args.Length is not (2 or 3) || !int.TryParse(args[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
    || (args.Length == 3 && args[2] != "actions"))
{
    Console.Error.WriteLine("usage: Wraithwatch.GamePlayer DATA_FOLDER SEED [actions]");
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
// Played actions pause after every set, so that kills land inside them as often as between them.
var actions = args.Length == 3;
var services = PlayedGame.Services(new AcknowledgingStore(store, Console.Out, actions ? TimeSpan.FromMilliseconds(1) : TimeSpan.Zero), Path.Combine(args[0], "snapshots"), seed, log);
var game = new PlayedGame(services);
Console.Out.WriteLine("open");
Action step = actions ? new ActionPlayer(game, seed).Step : new RandomPlayer(game, seed).Step;
for (var n = 1; ; n++)
{
    step();
    Console.Out.WriteLine("step " + n.ToString(CultureInfo.InvariantCulture));
}
