using System.Text.Json;
using Wraithwatch.Desktop.Tests.Audio;
using Wraithwatch.Desktop.Tests.Input;

namespace Wraithwatch.Desktop.Tests.Habits;

/// <summary>
/// A game window that loses the focus goes on at a low frame rate instead of drawing 60 frames a
/// second nobody looks at; with the focus it draws at the display's rate. Measured by the game's
/// own frame figures over its steady frames.
/// </summary>
[Collection(GameWindowCollection.Name)]
public sealed class UnfocusedWindowTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("wraithwatch-focus-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [WindowFact]
    public void An_unfocused_window_draws_about_ten_frames_a_second_and_a_focused_one_many_more()
    {
        var away = Run("away", unfocus: true);
        var here = Run("here", unfocus: false);

        // Ten frames a second are 100 ms apart; the display's rate is 16.7 ms.
        Assert.InRange(away, 80.0, 200.0);
        Assert.True(here < 60.0, $"a focused window's median frame took {here} ms");
    }

    /// <summary>Runs the game paced for 6 s of the real clock; returns its steady frames' median time in ms.</summary>
    private double Run(string name, bool unfocus)
    {
        var data = Path.Combine(root, name);
        var script = Path.Combine(root, name + ".txt");
        var stats = Path.Combine(root, name + ".json");
        File.WriteAllText(script, "click SelectEng\nrun 6\n");
        var run = Task.Run(() => GameProcess.Run(["--data-dir", data, "--script", script, "--frame-stats", stats], new Dictionary<string, string>(), TimeSpan.FromSeconds(90)));
        if (unfocus)
        {
            var log = Path.Combine(data, "logs", "wraithwatch.log");
            Assert.True(GameLog.WaitForLine(log, "First frame of the main scene", 60), "the game's main scene never came up");

            using var keyboard = new XTestKeyboard();
            keyboard.FocusElsewhere();
        }

        var (code, output) = run.Result;
        Assert.True(code == 0, output);
        using var figures = JsonDocument.Parse(File.ReadAllText(stats));
        return figures.RootElement.GetProperty("frame_median_ms").GetDouble();
    }
}
