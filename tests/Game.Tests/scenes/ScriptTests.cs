/*
 * Runs automation scripts against the headless game and checks the JSON state dumps they write. A
 * test boots the host, passes commands to RunDumping with the temporary folder, and reads the
 * dumps back by index: the file written by "dump {1}" is dumps[1].
 */
using System.Text.Json;

namespace Wraithwatch.Game.Tests.Scenes;

/// <summary>Automation scripts over the headless host, frames of 1/30 s, read back through state dumps.</summary>
public sealed class ScriptTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wraithwatch-script-").FullName;

    /// <summary>
    /// xUnit makes a new instance for each test, so each one gets its own folder and removes it
    /// here.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void After_400_s_one_apparition_has_paid_and_the_options_screen_pauses_the_game()
    {
        // The fixed seed keeps the apparition and its reward repeatable; 400 s is 12,000 frames at
        // this step.
        var game = new GameFixture(seed: 7, dt: 1f / 30f);
        game.Host.Boot();

        var dumps = game.RunDumping(folder, "wait 400", "dump {0}", "click OpenOptions", "dump {1}", "click CloseOptions", "dump {2}");

        Assert.Equal(250, dumps[0].GetProperty("prefs").GetProperty("Money").GetInt32());
        Assert.Equal(0, dumps[1].GetProperty("timeScale").GetDouble());
        Assert.True(Find(dumps[1], "Canvas/GMOptions").GetProperty("active").GetBoolean());
        Assert.Equal(1, dumps[2].GetProperty("timeScale").GetDouble());
    }

    [Fact]
    public void Offline_the_message_comes_after_3_s_and_the_game_is_frozen()
    {
        var game = new GameFixture(seed: 7, dt: 1f / 30f, online: false);
        game.Host.Boot();

        // Half a second past the 3 s limit, so the message is already up.
        var dumps = game.RunDumping(folder, "wait 3.5", "dump {0}");

        var message = Find(dumps[0], "Canvas/GlobalMessage/Message11");
        Assert.True(message.GetProperty("active").GetBoolean());
        Assert.Equal("Проверьте подключение к Интернету", Find(dumps[0], "Canvas/GlobalMessage/Message11/no_internet").GetProperty("text").GetString());
        Assert.Equal(0, dumps[0].GetProperty("timeScale").GetDouble());
    }

    /// <summary>
    /// Single throws if the path is absent or appears twice, so a wrong path fails the test.
    /// </summary>
    private static JsonElement Find(JsonElement dump, string path) =>
        dump.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path);
}
