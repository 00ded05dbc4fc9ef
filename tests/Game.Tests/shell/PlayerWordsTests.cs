/*
 * Checks that what the screen tells the player agrees with the state behind it: labels and shown
 * objects are compared with the camera chosen, the stored preferences, the newest snapshot's path
 * and the folders asked for. Each test builds its own game, taps controls by name and reads the
 * result. Preferences that a test depends on are written before the game starts. The nested folder
 * opener takes the place of the real one, so a test can see which folder was requested and can
 * make the opening fail.
 */
using Wraithwatch.Engine.Doubles;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>
/// Words that tell the player what to do in the game: the camera is chosen in the settings and
/// remembered, the saved-progress note says where the file went and shows its folder, and an
/// empty shop says that offers come later.
/// </summary>
public sealed class PlayerWordsTests
{
    [Fact]
    public void The_camera_choice_steps_through_webcam_room_and_none_and_is_remembered()
    {
        var camera = new ScriptedCamera { DeviceName = "cam" };
        var game = new GameFixture(camera: camera);
        // Stored before Start, so that the labels quoted below come up in the texts of language 1.
        game.Prefs.SetInt(PrefKeys.Language, 1);
        game.Start();
        game.Tap("OpenOptions");
        Assert.Equal("Webcam", game.LabelAt("GMOptions/FlashlightRow/CameraChoice/CameraName"));

        game.Tap("NextCamera");
        Assert.Equal(CameraSource.VirtualRoom, camera.Chosen);
        Assert.Equal("Virtual room", game.LabelAt("GMOptions/FlashlightRow/CameraChoice/CameraName"));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.CameraChoice));

        game.Tap("NextCamera");
        Assert.Equal(CameraSource.None, camera.Chosen);

        // Two steps back from None pass through the virtual room to the webcam, so the stored
        // number goes back from 1 to 0.
        game.Tap("PreviousCamera");
        game.Tap("PreviousCamera");
        Assert.Equal(CameraSource.Webcam, camera.Chosen);
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.CameraChoice));

        // A later launch starts from the choice kept.
        game.Tap("NextCamera");
        // The second game shares only the preferences with the first and gets a fresh camera, so
        // the virtual room can come only from the 1 stored by the last tap.
        var again = new GameFixture(prefs: game.Prefs, camera: new ScriptedCamera { DeviceName = "cam" }).Start();
        again.Tap("OpenOptions");
        Assert.Equal(CameraSource.VirtualRoom, again.Single<CameraChoice>().Chosen);
        Assert.Equal("Virtual room", again.LabelAt("GMOptions/FlashlightRow/CameraChoice/CameraName"));
    }

    [Fact]
    public void A_camera_the_command_line_fixed_keeps_the_choice_unchanged()
    {
        var game = new GameFixture(camera: new ScriptedCamera { DeviceName = "cam", Choosable = false }).Start();
        game.Tap("OpenOptions");
        game.Frames(1);

        game.Tap("NextCamera");

        Assert.Equal(CameraSource.Webcam, game.Single<CameraChoice>().Chosen);
        // HasKey is asked because GetInt would answer its fallback of 0 for a missing key, and 0
        // is also the number stored for the webcam.
        Assert.False(game.Prefs.HasKey(PrefKeys.CameraChoice));
    }

    [Fact]
    public void The_saved_progress_note_names_the_file_and_its_folder_button_shows_the_folder()
    {
        var folders = new RecordingFolders();
        var game = new GameFixture(replace: s => s with { Folders = folders });
        game.Prefs.SetInt(PrefKeys.Language, 1);
        game.Start();
        game.Tap("OpenOptions");
        game.Tap("SaveProgress");

        var note = game.LabelAt("ProgressPanel/Box/ProgressText");
        var saved = game.World.Services.Snapshots.Newest()!;
        Assert.Contains(saved, note, StringComparison.Ordinal);
        Assert.True(game.Shown("OpenProgressFolder"));

        game.Tap("OpenProgressFolder");
        // Comparing the whole list also proves that one tap asks for the folder exactly once.
        Assert.Equal([Path.GetDirectoryName(saved)!], folders.Opened);

        // Without a file manager, the note gives the folder's place instead.
        folders.Works = false;
        game.Tap("OpenProgressFolder");
        Assert.Contains(Path.GetDirectoryName(saved)!, game.LabelAt("ProgressPanel/Box/ProgressText"), StringComparison.Ordinal);

        // The panel is closed first, so finding it shown again below proves that RestoreProgress
        // opened it, this time without the folder button.
        game.Tap("CloseProgress");
        game.Tap("RestoreProgress");
        Assert.True(game.Shown("ProgressPanel"));
        Assert.False(game.Shown("OpenProgressFolder"));
    }

    [Fact]
    public void An_empty_shop_says_offers_come_later_and_the_note_gives_way_to_an_offer()
    {
        var game = GameFixture.InLanguage(1);
        game.Tap("OpenShop");

        Assert.False(game.Shown("Canvas/GMShop/OpenMessage"));
        Assert.True(game.Shown("Canvas/GMShop/NoOfferYet"));
        Assert.Contains("later", game.LabelAt("GMShop/NoOfferYet"), StringComparison.Ordinal);

        // Switching the offer's object on by hand plays the part of an arriving offer; a frame
        // must then run before the note is expected to be gone.
        game.Object("Canvas/GMShop/OpenMessage").SetActive(true);
        game.Frames(1);
        Assert.False(game.Shown("Canvas/GMShop/NoOfferYet"));
    }

    private sealed class RecordingFolders : IFolderOpener
    {
        public List<string> Opened { get; } = [];

        public bool Works { get; set; } = true;

        /// <summary>
        /// Records the folder only while Works is true and returns the same flag, so a refused
        /// opening leaves Opened as it was and tells the caller that nothing was shown.
        /// </summary>
        public bool Open(string folder)
        {
            if (Works)
            {
                Opened.Add(folder);
            }

            return Works;
        }
    }
}
