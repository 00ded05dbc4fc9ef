namespace Wraithwatch.Desktop.Tests.Habits;

/// <summary>
/// On a machine without a webcam (as this one is) the default camera films a virtual room from
/// where the view looks: a drag turns the picture above the radar, and the player is told why.
/// </summary>
[Collection(GameWindowCollection.Name)]
public sealed class VirtualRoomTests : IDisposable
{
    private readonly ScriptedGame game = new();

    public void Dispose() => game.Dispose();

    [WindowFact]
    public void A_quarter_turn_drag_turns_the_room_above_the_radar_while_a_still_view_keeps_it()
    {
        // 750 canvas units of drag at 0.12° a unit: a quarter turn. The room's pictures are drawn
        // on a thread of their own by the real clock: half a second on it, however fast the frames.
        var (code, output) = game.Run("""
            click SelectEng
            click CloseMessage
            run 0.5
            screenshot {dir}/before.png
            run 0.5
            screenshot {dir}/still.png
            drag Radar -750 0
            run 0.5
            screenshot {dir}/after.png
            dump {dir}/after.json
            """);
        Assert.True(code == 0, $"the game ended with {code}: {output}");

        var before = game.Shot("before");
        var still = game.Shot("still");
        var after = game.Shot("after");

        // Above the radar and under the top bar, as far down as the readouts.
        var (x, y, w, h) = (0, before.Height * 250 / 960, before.Width, before.Height * 150 / 960);
        var held = ScriptedGame.Likeness(before, still, x, y, w, h);
        var turned = ScriptedGame.Likeness(before, after, x, y, w, h);
        Assert.True(held > 0.9, $"the picture is only {held:F2} like itself while the view holds still, {turned:F2} turned");
        Assert.True(turned < 0.7, $"after a quarter turn the picture above the radar is still {turned:F2} like before (held still: {held:F2})");

        Assert.Contains("Heading 090° E", File.ReadAllText(Path.Combine(game.Dir, "after.json")), StringComparison.Ordinal);
        var log = File.ReadAllText(Path.Combine(game.Dir, "data", "logs", "wraithwatch.log"));
        Assert.Single(log.Split('\n'), l => l.Contains("no webcam found", StringComparison.Ordinal) && l.Contains("--camera", StringComparison.Ordinal));
    }

    [WindowFact]
    public void The_note_says_once_that_no_camera_was_found_and_camera_none_keeps_no_picture()
    {
        var (code, output) = game.Run("""
            click SelectEng
            dump {dir}/start.json
            wait 16
            dump {dir}/later.json
            """);
        Assert.True(code == 0, $"the game ended with {code}: {output}");
        Assert.Contains("No webcam found", Note("start"), StringComparison.Ordinal);
        Assert.Contains("in the settings", Note("start"), StringComparison.Ordinal);
        Assert.Null(Note("later"));

        (code, output) = game.Run("""
            click? SelectEng
            dump {dir}/none.json
            screenshot {dir}/none-a.png
            drag Radar -750 0
            screenshot {dir}/none-b.png
            """, "--camera", "none");
        Assert.True(code == 0, $"the game ended with {code}: {output}");
        Assert.Null(Note("none"));
        var a = game.Shot("none-a");
        var b = game.Shot("none-b");
        var (x, y, w, h) = (0, a.Height * 250 / 960, a.Width, a.Height * 150 / 960);
        var changed = ScriptedGame.Likeness(a, b, x, y, w, h);
        Assert.True(changed > 0.9, $"without a camera a drag still changed the background (likeness {changed:F2})");
    }

    /// <summary>The note's text in a dump, or null when it is not shown.</summary>
    private string? Note(string dump)
    {
        var file = Audio.DumpFile.Read(Path.Combine(game.Dir, dump + ".json"));
        var note = file.Object("CameraNotice/Text");
        return note.GetProperty("active").GetBoolean() ? note.GetProperty("text").GetString() : null;
    }
}
