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

    /// <summary>Checks the file to import; the sentence for stderr when it is refused, null when it can be applied.</summary>
    public static string? Check(string file)
    {
        try
        {
            new GameProgress().SetData(file);
            return null;
        }
        catch (SnapshotRefusedException e)
        {
            return $"The progress file {file} was refused: {e.Message.TrimEnd('.')}. Nothing was changed.";
        }
    }

    /// <summary>Exports to or imports from the file the options name, on the given services' store.</summary>
    public static int Run(GameOptions o, PlatformServices services)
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
        try
        {
            progress.SetData(o.ImportProgress!);
        }
        catch (SnapshotRefusedException e)
        {
            Console.Error.WriteLine($"The progress file {o.ImportProgress} was refused: {e.Message.TrimEnd('.')}. Nothing was changed.");
            return Refused;
        }

        progress.Load();
        host.StepFrame();
        Console.WriteLine($"Progress imported from {o.ImportProgress}: {progress.skulls} skulls, {progress.CheckOpenRituals()} open rituals.");
        return 0;
    }

    private static int Export(GameProgress progress, string target)
    {
        var document = progress.GetData();
        var temporary = target + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                file.Write(new System.Text.UTF8Encoding(false).GetBytes(document));
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The progress could not be written to {target}: {e.Message}");
            return 1;
        }

        Console.WriteLine($"Progress exported to {target}: {progress.skulls} skulls, {progress.CheckOpenRituals()} open rituals.");
        return 0;
    }
}
