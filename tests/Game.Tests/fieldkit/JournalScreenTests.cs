/*
 * Drives the journal screen by taps and keys in a headless game and compares what it shows with
 * the journal behind it. Entries get there by playing, through radar appearances and photos, or by
 * a direct add before the screen is opened. Buttons and rows carry the entry's id in their object
 * names, so each test first takes the id from the journal and builds the name to tap from it.
 * Deletes are checked twice, in the journal and on disk.
 */
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.FieldKit;

namespace Wraithwatch.Game.Tests.FieldKit;

/// <summary>The journal screen: newest first in the player's language, a photo full size, a delete only after its confirm.</summary>
public sealed class JournalScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test has its own folder and
    /// journal, and Dispose removes the folder with whatever photos are left.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("wraithwatch-journalscreen-").FullName;
    private readonly MemoryJournal journal = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(0, "ЖУРНАЛ", "Снимок")]
    [InlineData(1, "JOURNAL", "Photo")]
    [InlineData(2, "記録", "写真")]
    public void The_entries_are_listed_newest_first_in_the_players_language(int language, string title, string photo)
    {
        var game = Game(language);
        game.Radar.Angle = 0f;
        game.Radar.SpawnScreamer();
        game.Frames(1);
        game.Tap("TakePhoto");
        game.Tap("OpenJournal");

        Assert.Equal(title, game.LabelAt("EncounterJournal/TitleBar/Title"));
        var rows = game.Single<JournalScreen>().Shown;
        // The apparition was written first and the photo after it, so newest first puts the photo
        // at the top.
        Assert.Equal([JournalKind.Photo, JournalKind.Apparition], rows.Select(r => r.Kind));
        Assert.StartsWith(photo, game.LabelAt($"EncounterJournal/Entries/List/JournalEntry({rows[0].Id})/Title"), StringComparison.Ordinal);
        Assert.True(game.Shown($"Canvas/EncounterJournal/Entries/List/JournalEntry({rows[0].Id})/OpenJournalPhoto({rows[0].Id})/Thumbnail"));
        // The open journal stops game time; the Esc test checks that closing it brings the scale
        // back to 1.
        Assert.Equal(0f, game.TimeScale);
    }

    [Fact]
    public void A_photo_opens_full_size_and_a_delete_takes_the_entry_and_its_file_only_once_confirmed()
    {
        var game = Game(1);
        game.Tap("TakePhoto");
        game.Tap("OpenJournal");
        // No apparition was spawned, so the photo is the only entry and Single can pick it.
        var entry = Assert.Single(journal.Entries);

        game.Tap($"OpenJournalPhoto({entry.Id})");
        Assert.True(game.Shown("ClosePhoto"));
        game.Tap("ClosePhoto");
        Assert.False(game.Shown("ClosePhoto"));

        game.Tap($"DeleteJournalEntry({entry.Id})");
        game.Tap("CancelDelete");
        // Cancelling must leave both halves in place, the entry and its file. The second round,
        // with ConfirmDelete, must remove both.
        Assert.Single(journal.Entries);
        Assert.True(File.Exists(entry.File));

        game.Tap($"DeleteJournalEntry({entry.Id})");
        game.Tap("ConfirmDelete");
        game.Frames(1);
        Assert.Empty(journal.Entries);
        Assert.False(File.Exists(entry.File));
        Assert.True(game.Shown("JournalEmpty"));
        Assert.Equal(JournalTexts.Empty.In(1), game.LabelAt("EncounterJournal/JournalEmpty"));
    }

    [Fact]
    public void Esc_closes_the_photo_or_the_delete_question_before_the_journal()
    {
        var game = Game(1);
        game.Tap("TakePhoto");
        game.Tap("OpenJournal");
        var id = Assert.Single(journal.Entries).Id;

        game.Tap($"OpenJournalPhoto({id})");
        game.Key(Engine.Ui.Key.Escape);
        // The pair reads as photo closed, journal still open. One Esc closes one layer only, the
        // topmost, so it takes a separate press to leave the journal itself.
        Assert.Equal([false, true], new[] { game.Shown("ClosePhoto"), game.Shown("EncounterJournal") });
        game.Tap($"DeleteJournalEntry({id})");
        game.Key(Engine.Ui.Key.Escape);
        Assert.Equal([false, true], new[] { game.Shown("JournalConfirm"), game.Shown("EncounterJournal") });
        game.Key(Engine.Ui.Key.Escape);

        Assert.False(game.Shown("EncounterJournal"));
        // Esc on the delete question counts as a refusal: the entry is still there after
        // everything has been closed.
        Assert.Single(journal.Entries);
        Assert.Equal(1f, game.TimeScale);
    }

    [Fact]
    public void A_recording_plays_from_its_row()
    {
        var wav = Path.Combine(folder, "EVP 2027-01-03 06-30-12.wav");
        // 8000 zero samples at 8000 per second make one second of silence, a real file that agrees
        // with the Value of 1 given to the entry below.
        File.WriteAllBytes(wav, WaveFile.Encode(new float[8000], 8000));
        var game = Game(1);
        var entry = journal.Add(new JournalEntry { Kind = JournalKind.Recording, Time = DateTimeOffset.UtcNow, File = wav, Value = 1 });
        game.Tap("OpenJournal");

        game.Tap($"PlayJournalRecording({entry.Id})");

        // The audio log knows the clip by "recordings/" and the bare file name, not by the full
        // path stored in the entry.
        Assert.Equal(1, game.Audio.Count("recordings/" + Path.GetFileName(wav), "play"));
        Assert.StartsWith("EVP recording", game.LabelAt($"EncounterJournal/Entries/List/JournalEntry({entry.Id})/Title"), StringComparison.Ordinal);
        game.Tap("CloseJournal");
        // Closing the journal has to stop a recording that is still playing.
        Assert.Equal(1, game.Audio.Count("recordings/" + Path.GetFileName(wav), "stop"));
    }

    [Fact]
    public void The_delete_question_works_from_the_keyboard_as_every_dialog_does()
    {
        var game = Game(1);
        game.Tap("TakePhoto");
        game.Tap("TakePhoto");
        game.Tap("OpenJournal");
        // Two entries from opposite ends of the list: the first is used for the refused delete and
        // the second for the confirmed one, so the last checks can tell that only the chosen entry
        // and file went.
        var (newest, oldest) = (journal.Entries[^1], journal.Entries[0]);

        // The focus starts on the answer that confirms; Tab moves it to the one that keeps.
        game.Tap($"DeleteJournalEntry({newest.Id})");
        Assert.True(game.Object("ConfirmDelete").GetComponent<Button>()!.Focused);
        game.Key(Key.Tab);
        // Return presses whichever button has the focus. After Tab that is the keeping answer, so
        // both entries remain; without Tab, further down, the same key deletes.
        game.Key(Key.Return);
        Assert.False(game.Shown("JournalConfirm"));
        Assert.Equal(2, journal.Entries.Count);

        game.Tap($"DeleteJournalEntry({oldest.Id})");
        game.Key(Key.Return);
        game.Frames(1);
        Assert.Equal([newest.Id], journal.Entries.Select(e => e.Id));
        Assert.False(File.Exists(oldest.File));
        Assert.True(File.Exists(newest.File));
    }

    private GameFixture Game(int language)
    {
        var prefs = new MemoryPreferenceStore();
        // The language is stored before Start, so the game comes up in it and no switch is needed.
        prefs.SetInt(Wraithwatch.Game.Economy.PrefKeys.Language, language);
        return new GameFixture(prefs: prefs, replace: s => s with { ViewCapture = new PlainView(), Photos = new PhotoFolder(folder), Journal = journal }).Start();
    }
}
