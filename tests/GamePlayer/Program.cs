// Plays the game headless on the preference store of a data folder for ever, printing every
// preference write before it starts and once the store has acknowledged it, and "step N" after
// each step. The fault tests kill it at random moments and then check that every acknowledged
// value survived and that the store holds a state the game passes through between its steps. It
// taps at random (with "taps", pausing after every set as the other modes do), or with "actions"
// plays the actions that write several keys (ActionPlayer), or
// with "import FILE" applies a progress file as --import-progress does, then waits. Its
// progress snapshots go to the data folder's "snapshots". It exits when its stdin closes, so it
// cannot outlive a test run that died.
using System.Globalization;
using Wraithwatch.Engine.Doubles;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Economy;
using Wraithwatch.GamePlayer;

if (args.Length is not (2 or 3 or 4) || !int.TryParse(args[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
    || (args.Length == 3 && args[2] is not ("actions" or "taps")) || (args.Length == 4 && args[2] != "import"))
{
    Console.Error.WriteLine("usage: Wraithwatch.GamePlayer DATA_FOLDER SEED [actions | taps | import FILE]");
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
// Every mode but the plain taps pauses after every set, so that kills land inside actions as often as between them.
var mode = args.Length > 2 ? args[2] : null;
var actions = mode == "actions";
var import = mode == "import";
var services = PlayedGame.Services(new AcknowledgingStore(store, Console.Out, mode != null ? TimeSpan.FromMilliseconds(1) : TimeSpan.Zero), Path.Combine(args[0], "snapshots"), seed, log);
var game = new PlayedGame(services);
Console.Out.WriteLine("open");
if (import)
{
    // As --import-progress applies a file: read and checked, then applied to the running game.
    var record = new GameProgress();
    record.SetData(args[3]);
    var progress = new GameProgress(game.World.MainCamera!.GameObject.GetComponent<Player>()!);
    progress.Ini(record);
    progress.Load();
    game.StepFrame();
    Console.Out.WriteLine("imported");
    Thread.Sleep(Timeout.Infinite);
}

Action step = actions ? new ActionPlayer(game, seed).Step : new RandomPlayer(game, seed).Step;
for (var n = 1; ; n++)
{
    step();
    Console.Out.WriteLine("step " + n.ToString(CultureInfo.InvariantCulture));
}
