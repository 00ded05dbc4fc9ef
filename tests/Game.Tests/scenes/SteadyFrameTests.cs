using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.Roulette;
using Wraithwatch.Game.SpiritBox;
using Wraithwatch.Tests;

namespace Wraithwatch.Game.Tests.Scenes;

/// <summary>
/// Once a screen is open and has settled, a frame of the game allocates no managed memory: no
/// text made anew, no closure, no list grown. Each case opens one screen as a player would and
/// counts what the main thread allocates over two seconds of frames.
/// </summary>
public sealed class SteadyFrameTests
{
    private const float Dt = 1f / 30f;

    /// <summary>The frames counted: over a second, so what happens once a second (the dots, the countdown) is among them; shorter than the shortest spin.</summary>
    private const int Counted = 45;

    /// <summary>How many more games are counted while a collection's pause overlaps the count.</summary>
    private const int Recounts = 4;

    /// <summary>Long enough for the balance to count up, a scroll to come to rest and each readout to be shown once.</summary>
    private const double Settle = 4.0;

    /// <summary>A rewarded video long enough to stay on screen for the whole count.</summary>
    private static readonly AdSettings LongVideos = AdSettings.Instant with { VideoMin = 60f, VideoMax = 60f };

    /// <summary>A screen, the taps that open it, and how long it settles (a spin must still turn while it is counted; a video, past the moment its close control shows).</summary>
    public static TheoryData<string, string[], double> Screens => new()
    {
        { "radar", [], Settle },
        { "options", ["click OpenOptions"], Settle },
        { "shop", ["click OpenShop"], Settle },
        { "spirit box, on", ["click OpenGMSpBox", "click ScreenOn"], Settle },
        { "rituals", ["click OpenRituals"], Settle },
        { "safe rituals", ["click OpenRituals", "click OpenLightRitual"], Settle },
        { "safe rituals, scrolled", ["click OpenRituals", "click OpenLightRitual", "drag Grid 0 600"], Settle },
        { "encounter journal", ["click OpenJournal"], Settle },
        { "EVP recorder", ["click OpenGMSpBox", "click OpenRecorder"], Settle },
        { "roulette, spinning", ["click OpenRuletka", "click buyProkrutka"], 0.3 },
        { "advert video", ["wait 0.5", "click OpenShop", "click OpenMessage", "click ShowRevard"], 6.0 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public async Task A_steady_frame_of_the_screen_allocates_nothing(string screen, string[] open, double settle)
    {
        // A first game warms what the process does once (type loads, static constructors on a
        // path first taken late in a spin); the next one's frames are the ones counted. A count
        // that a collection's pause overlapped (the other tests allocate meanwhile) may show bytes
        // the frames never allocated: a fresh game is counted again, and the least count stands.
        await Play(open, settle);
        var (allocated, spinning, paused) = await Play(open, settle);
        for (var again = 0; paused && again < Recounts; again++)
        {
            var next = await Play(open, settle);
            (allocated, spinning, paused) = (Math.Min(allocated, next.Allocated), next.Spinning, next.Paused);
        }

        Assert.True(allocated == 0, $"{screen}: {allocated} bytes allocated over {Counted} steady frames");
        Assert.True(spinning || !screen.Contains("spinning", StringComparison.Ordinal), "the wheel stopped before the frames were counted");
    }

    /// <summary>
    /// A word the spirit box shows is written to the journal's file, and the frame that shows it
    /// allocates nothing for that: the commit happens behind the frame.
    /// </summary>
    [Fact]
    public async Task A_frame_that_shows_a_word_of_the_spirit_box_allocates_nothing_for_the_journal_file()
    {
        await Word();
        var (allocated, words, paused) = await Word();
        for (var again = 0; paused && again < Recounts; again++)
        {
            var next = await Word();
            (allocated, words, paused) = (Math.Min(allocated, next.Allocated), next.Words, next.Paused);
        }

        Assert.Equal(1, words);
        Assert.True(allocated == 0, $"{allocated} bytes allocated over {Counted} frames, one of which showed a word");
    }

    /// <summary>The spirit box on with the journal in a file; its next word comes a few frames into the count. Returns the bytes counted and the words the file gained meanwhile.</summary>
    private static async Task<(long Allocated, int Words, bool Paused)> Word()
    {
        var folder = Directory.CreateTempSubdirectory("ww-steady-journal-").FullName;
        try
        {
            using var journal = new SqliteJournal(folder, new MemoryDebugLog());
            var game = new GameFixture(dt: Dt, replace: s => s with { Audio = new SilentAudio(), Random = new SeededRandom(1), Journal = journal }).Start();
            game.Run(["click OpenGMSpBox", "click ScreenOn"]);
            game.Wait(Settle);
            await game.Single<GMPBOX>().FrequencyTextsMade;
            int Words() => journal.Entries.Count(e => e.Kind == JournalKind.Word);
            var before = Words();
            game.Single<GMPBOX>().time = 10 * Dt;
            var (allocated, paused) = ThreadAllocations.Count(() => game.Frames(Counted));
            return (allocated, Words() - before, paused);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Opens the screen, lets it settle, and returns what the next frames allocate on this thread, whether the wheel still turns after them, and whether a collection paused the count.</summary>
    private static async Task<(long Allocated, bool Spinning, bool Paused)> Play(string[] open, double settle)
    {
        // Silent sound and plain random draws: the test doubles that record every call allocate as they record.
        var game = new GameFixture(dt: Dt, adverts: LongVideos, replace: s => s with { Audio = new SilentAudio(), Random = new SeededRandom(1) }).Start();
        game.Run(open);
        game.Wait(settle);

        // The radar's readouts and the spirit box's frequencies are written ahead on the thread pool, in real time.
        await game.Single<DetectionDisplay>().ReadoutsMade;
        await game.Single<GMPBOX>().FrequencyTextsMade;
        var (allocated, paused) = ThreadAllocations.Count(() => game.Frames(Counted));
        return (allocated, game.Single<Koleso>().start, paused);
    }
}
