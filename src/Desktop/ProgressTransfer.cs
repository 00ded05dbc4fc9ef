using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Desktop;

/// <summary>
/// <c>--export-progress FILE</c> and <c>--import-progress FILE</c>: move the player's progress
/// between data folders. The game runs headless on the data folder's store until its main scene
/// is up, the snapshot is written or applied, and the program exits. A file to import is checked
/// before the store is even opened, so a refused file leaves the store's file exactly as it was.
/// </summary>
public static class ProgressTransfer
{
    /// <summary>Exit code when the file to import is refused.</summary>
    public const int Refused = 2;

    /// <summary>
    /// Reads and checks the file to import, once (a pipe can be read only once): the sentence for
    /// stderr when it is refused, null with the record read when it can be applied.
    /// </summary>
    public static string? Check(string file, out GameProgress? record)
    {
        record = new GameProgress();
        try
        {
            record.SetData(file);
            return null;
        }
        catch (SnapshotRefusedException e)
        {
            record = null;
            return RefusedSentence(file, e);
        }
    }

    /// <summary>Exports to the file the options name, or applies the <paramref name="imported"/> record that <see cref="Check"/> read, on the given services' store.</summary>
    public static int Run(GameOptions o, PlatformServices services, GameProgress? imported)
    {
        var host = new HeadlessHost(services, WraithwatchGame.Install, 1f / 60f);
        host.Boot();
        if (!host.StepUntilScene(SceneIndex.Main))
        {
            Console.Error.WriteLine("The game did not start, so no progress was moved.");
            return 1;
        }

        var player = host.World.MainCamera!.GameObject.GetComponent<Player>()!;
        if (o.ExportProgress is string target)
        {
            return Export(new GameProgress(player), target);
        }

        var progress = new GameProgress(player);
        progress.Ini(imported ?? throw new ArgumentNullException(nameof(imported), "an import needs the record its file was checked into"));
        try
        {
            progress.Load();
        }
        catch (SnapshotRefusedException e)
        {
            Console.Error.WriteLine(RefusedSentence(o.ImportProgress!, e));
            return Refused;
        }

        host.StepFrame();
        Console.WriteLine($"Progress imported from {o.ImportProgress}: {progress.skulls} skulls, {progress.CheckOpenRituals()} open rituals.");
        return 0;
    }

    private static string RefusedSentence(string file, SnapshotRefusedException e) =>
        $"The progress file {file} was refused: {e.Message.TrimEnd('.')}. Nothing was changed.";

    private static int Export(GameProgress progress, string target)
    {
        if (ExportFile.Write(progress.GetData(), target, ExportFile.Progress) is string failed)
        {
            Console.Error.WriteLine(failed);
            return 1;
        }

        Console.WriteLine($"Progress exported to {target}: {progress.skulls} skulls, {progress.CheckOpenRituals()} open rituals.");
        return 0;
    }
}
