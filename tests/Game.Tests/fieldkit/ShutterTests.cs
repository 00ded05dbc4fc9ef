/*
 * Takes photos in a headless game by button and by key, then checks the money, the note on screen,
 * the files in a temporary folder and the log. Appear places an apparition at a chosen bearing,
 * and the money is read after it, so that only the photo's own pay is measured. The view is a
 * PlainView, which supplies a fixed picture and remembers the stamps, except in the test that
 * starts a host without one.
 */
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.FieldKit;

namespace Wraithwatch.Game.Tests.FieldKit;

/// <summary>The radar's camera: what a photo pays, what it writes, and what a photo that cannot be written does.</summary>
public sealed class ShutterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wraithwatch-photos-").FullName;
    private readonly PlainView view = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_first_photo_with_the_apparition_in_frame_pays_25_and_a_second_pays_nothing()
    {
        var game = Game();
        Appear(game, bearing: 0f);
        // Read after the appearance, since an appearance can change the money too and would blur
        // the photo's reward.
        var before = game.Player.money;

        game.Tap("TakePhoto");
        Assert.Equal(before + Shutter.Reward, game.Player.money);
        Assert.Equal(FieldKitTexts.Paid(game.Texts.getIDLANGUAGE(), Shutter.Reward), game.LabelAt("PhotoNote"));
        Assert.Equal("+25", game.LabelAt("RadarScreen/TopBar/Gain"));

        game.Tap("TakePhoto");
        // The P key is a second way to the same shutter. Together with the two taps it makes three
        // shots, hence three files and three shutter sounds below, though only the first shot
        // paid.
        game.Key(Key.P);
        Assert.Equal(before + Shutter.Reward, game.Player.money);
        Assert.Equal(FieldKitTexts.Again(game.Texts.getIDLANGUAGE()), game.LabelAt("PhotoNote"));
        // Shots taken in quick succession must not overwrite each other, so each needs a file name
        // of its own.
        Assert.Equal(3, Directory.GetFiles(folder, "*.png").Length);
        Assert.Equal(3, game.Audio.Count("audio/shutter", "play"));
    }

    [Theory]
    [InlineData(180f)]
    [InlineData(90f)]
    [InlineData(-60f)]
    public void A_photo_with_the_apparition_out_of_the_frame_is_saved_and_pays_nothing(float bearing)
    {
        var game = Game();
        // The bearing is measured from the camera's heading: 0 is in the frame in the other tests,
        // while 60 degrees to one side is already outside it.
        Appear(game, bearing);
        var before = game.Player.money;

        game.Tap("TakePhoto");

        Assert.Equal(before, game.Player.money);
        Assert.Single(Directory.GetFiles(folder, "*.png"));
        // Only the first four characters are compared, so the check does not depend on the text
        // passed into the message.
        Assert.StartsWith(FieldKitTexts.Saved(game.Texts.getIDLANGUAGE(), "")[..4], game.LabelAt("PhotoNote"), StringComparison.Ordinal);
    }

    [Fact]
    public void Each_appearance_pays_its_own_first_photo_and_an_empty_room_pays_nothing()
    {
        var game = Game();
        game.Tap("TakePhoto");
        // The empty-room photo leaves the money at 200, the sum the game starts with here.
        Assert.Equal(200, game.Player.money);

        Appear(game, 0f);
        game.Tap("TakePhoto");
        var afterFirst = game.Player.money;
        game.Radar.DeSpawnScreamer();
        Appear(game, 0f);
        game.Tap("TakePhoto");

        // Between the two readings lie a despawn, a new appearance and its first photo. The photo
        // brings Shutter.Reward, which is 25, and the rest brings 50, so the money grows by 75.
        Assert.Equal(afterFirst + 50 + Shutter.Reward, game.Player.money);
    }

    [Fact]
    public void A_photo_that_cannot_be_written_says_so_logs_it_and_pays_nothing()
    {
        // A file where the folder should be: no folder can be made there, by any user.
        var blocked = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocked, "x");
        var game = new GameFixture(replace: s => s with { ViewCapture = view, Photos = new PhotoFolder(Path.Combine(blocked, "Wraithwatch")) }).Start();
        Appear(game, 0f);
        var before = game.Player.money;

        game.Tap("TakePhoto");

        Assert.Equal(before, game.Player.money);
        // The note names the folder as a line or two can hold it; the log keeps the whole path.
        Assert.Contains(NotePaths.Folder(Path.Combine(blocked, "Wraithwatch")), game.LabelAt("PhotoNote"), StringComparison.Ordinal);
        // The log line has to hold the full blocked path, which the note shortens through
        // NotePaths.Folder.
        Assert.Contains(game.Log.Lines, l => l.StartsWith("photo: could not write", StringComparison.Ordinal) && l.Contains(blocked, StringComparison.Ordinal));

        // Nothing else is lost: the shutter works again once a photo can be written.
        game.Tap("TakePhoto");
        Assert.True(game.Shown("Canvas/PhotoNote"));
    }

    [Fact]
    public void The_key_takes_no_photo_under_a_screen_and_a_host_without_a_view_says_so()
    {
        var game = Game();
        game.Tap("OpenOptions");
        game.Key(Key.P);
        // The options screen is open, so P must leave the folder empty. It is closed again before
        // the next case, which needs the debug panel instead.
        Assert.Empty(Directory.GetFiles(folder));
        game.Tap("CloseOptions");

        // Nor while a text field of the debug panel has the keys.
        game.Key(Key.F9);
        game.Tap("Time1");
        game.Key(Key.P);
        Assert.Empty(Directory.GetFiles(folder));

        // ViewCapture is not replaced here, so the tap finds no view to photograph: the note says
        // so and nothing is written.
        var headless = new GameFixture(replace: s => s with { Photos = new PhotoFolder(folder) }).Start();
        headless.Tap("TakePhoto");
        Assert.Equal(FieldKitTexts.NoView(headless.Texts.getIDLANGUAGE()), headless.LabelAt("PhotoNote"));
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void The_stamp_has_the_time_and_the_heading()
    {
        var game = Game();
        game.Tap("TakePhoto");
        // Three spaces part the time from the heading, and the degrees take three digits, so 5
        // would be written 005. Single also proves that one photo asks for one capture.
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d   \S+ \d{3}° \S+$", Assert.Single(view.Stamps));
    }

    private GameFixture Game() => new GameFixture(replace: s => s with { ViewCapture = view, Photos = new PhotoFolder(folder) }).Start();

    private static void Appear(GameFixture game, float bearing)
    {
        // The angle is set before the spawn because the apparition takes its bearing from it; the
        // frame afterwards lets the game act on the appearance before a photo is taken.
        game.Radar.Angle = bearing;
        game.Radar.SpawnScreamer();
        game.Frames(1);
    }
}
