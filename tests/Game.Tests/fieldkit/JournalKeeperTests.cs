/*
 * Checks what a running game adds to its journal: an entry for an apparition, one for a photo, and
 * one for each word of the spirit box. Each test starts a headless game that writes into the
 * journal and photo folder held by the test class, then acts through the radar or button taps and
 * reads the entries back. Entries stand newest first, so index 0 is the latest and Last() the
 * earliest.
 */
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game.SpiritBox;

namespace Wraithwatch.Game.Tests.FieldKit;

/// <summary>What the game writes into the encounter journal as it is played.</summary>
public sealed class JournalKeeperTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wraithwatch-journal-").FullName;
    private readonly MemoryJournal journal = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void An_appearance_is_written_with_its_bearing_and_filter_then_when_it_was_seen_and_its_photo()
    {
        var game = Game();
        game.Radar.Angle = 200f;
        game.Radar.SpawnScreamer();
        game.Frames(2);
        var entry = Assert.Single(journal.Entries);
        Assert.Equal((JournalKind.Apparition, 200f, 2, (DateTimeOffset?)null), (entry.Kind, entry.Bearing, entry.Filter, entry.SeenAt));

        // Turned away, a photo is a photo only; in view, the apparition is seen and its photo kept with it.
        game.Tap("TakePhoto");
        // Last() is the apparition entry, not the photo just taken. It keeps a null File because
        // the photo was shot with the apparition out of view.
        Assert.Null(journal.Entries.Last().File);
        game.Radar.DeSpawnScreamer();
        game.Radar.Angle = 0f;
        game.Radar.SpawnScreamer();
        game.Frames(2);
        Assert.NotNull(journal.Entries[0].SeenAt);
        game.Tap("TakePhoto");

        var photo = journal.Entries[0];
        var seen = journal.Entries[1];
        Assert.Equal((JournalKind.Photo, 1.0), (photo.Kind, photo.Value));
        Assert.Equal(JournalKind.Apparition, seen.Kind);
        Assert.Equal(photo.File, seen.File);
        Assert.True(File.Exists(photo.File));
        // Two apparitions and two photos: the photo taken while turned away has an entry too.
        Assert.Equal(4, journal.Entries.Count);
    }

    [Fact]
    public void Every_word_the_spirit_box_shows_is_written()
    {
        var game = Game();
        game.Tap("OpenGMSpBox");
        game.Tap("ScreenOn");
        game.Wait(200);

        var box = game.Single<GMPBOX>();
        var words = journal.Entries.Where(e => e.Kind == JournalKind.Word).ToArray();
        Assert.True(words.Length >= 2, $"{words.Length} words in 200 s");
        // The latest word entry must match the word the box is showing now.
        Assert.Equal(box.nowslovo, words[0].Text);
        Assert.All(words, w => Assert.InRange(w.Value!.Value, 60, 250));
    }

    private GameFixture Game() => new GameFixture(replace: s => s with { ViewCapture = new PlainView(), Photos = new PhotoFolder(folder), Journal = journal }).Start();
}
