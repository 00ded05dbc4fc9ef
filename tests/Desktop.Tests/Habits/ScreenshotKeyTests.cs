using Wraithwatch.Desktop.Tests.Audio;
using Wraithwatch.Desktop.Tests.Input;

namespace Wraithwatch.Desktop.Tests.Habits;

/// <summary>
/// The physical F12, pressed in the game's real window: raylib's own screen capture would drop
/// <c>screenshot000.png</c> into the working folder. Nothing may appear there; the one screenshot
/// the player asked for goes to the photo folder, and a second one never overwrites the first.
/// </summary>
[Collection(GameWindowCollection.Name)]
public sealed class ScreenshotKeyTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("wraithwatch-f12-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [WindowFact]
    public void F12_writes_nothing_into_the_working_folder_and_its_screenshots_never_overwrite()
    {
        var (work, photos, data) = (Folder("work"), Folder("photos"), Folder("data"));
        var script = Path.Combine(root, "script.txt");
        File.WriteAllText(script, "click SelectEng\nrun 8\n");
        var run = Task.Run(() => GameProcess.Run(["--data-dir", data, "--photos-dir", photos, "--camera", "synthetic", "--script", script], new Dictionary<string, string>(), TimeSpan.FromSeconds(90), workingDirectory: work));
        var log = Path.Combine(data, "logs", "wraithwatch.log");
        Assert.True(GameLog.WaitForLine(log, "First frame of the main scene", 60), "the game's main scene never came up");
        using (var keyboard = new XTestKeyboard())
        {
            for (var shot = 1; shot <= 2; shot++)
            {
                // The window is centred on the display; the keyboard goes to the window under the pointer.
                keyboard.FocusAt(640, 512);
                keyboard.Send("F12");
                Thread.Sleep(200);
                keyboard.Send("-F12");
                var count = shot;
                Assert.True(GameLog.WaitFor(() => Directory.GetFiles(photos).Length >= count, 10), $"screenshot {shot} did not reach the photo folder");
            }
        }

        var (code, output) = run.Result;
        Assert.True(code == 0, output);
        var shots = Directory.GetFiles(photos).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(2, shots.Length);
        Assert.All(shots, s => Assert.StartsWith("Wraithwatch screenshot ", s, StringComparison.Ordinal));
        Assert.All(Directory.GetFiles(photos), f => Assert.True(new FileInfo(f).Length > 1000, $"{f} is no picture"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(work));
    }

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(root, name)).FullName;
}
