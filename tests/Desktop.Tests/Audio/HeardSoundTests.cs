using System.Globalization;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Desktop.Tests.Audio;

/// <summary>
/// The game's sounds as a player hears them: the real game in a window, its audio going to a
/// private PulseAudio server whose null sink is recorded, a script tapping controls at known
/// moments, and the recording searched for the click and the music.
/// </summary>
[Collection(ListeningCollection.Name)]
public sealed class HeardSoundTests : IDisposable
{
    /// <summary>How like the click a stretch must be to count as one: the click over the music scores about 0.85, the music alone never above about 0.35.</summary>
    private const float ClickLikeness = 0.6f;

    /// <summary>Loudness windows of a tenth of a second.</summary>
    private const int Window = PulseCapture.SampleRate / 10;

    /// <summary>Quieter than this is no sound at all: the music's quietest tenth of a second is about 0.03.</summary>
    private const float Silence = 0.003f;

    private static readonly string Audio = Path.Combine(AppContext.BaseDirectory, "resources", "audio");

    private readonly string root = Directory.CreateTempSubdirectory("wraithwatch-heard-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [AudioFact]
    public void Taps_leave_the_click_at_their_moments_and_the_music_plays_until_its_slider_leaves_the_top()
    {
        var run = Play(volume: null, """
            net on
            wait 3
            click OpenOptions
            dump {dir}/tap1.json
            wait 1.5
            click CloseOptions
            dump {dir}/tap2.json
            wait 1.5
            click OpenOptions
            dump {dir}/tap3.json
            drag Music -2000 0
            dump {dir}/music-off.json
            wait 2
            quit
            """);
        var taps = new[] { "tap1", "tap2", "tap3" }.Select(run.Dump).ToArray();
        var musicOff = run.Dump("music-off");
        Assert.Equal(0.0, musicOff.Pref(PrefKeys.Music));
        Assert.False(musicOff.Playing("MusicSource"));

        var clicks = FindClicks(run.Recording);
        Assert.True(clicks.Count == taps.Length, $"{taps.Length} taps, but clicks heard at {Describe(clicks, run.Recording)}");

        // Each click is heard after its own tap and before the next one. The taps are timed by the
        // machine's clock, which keeps the recording's pace (the game's own clock falls behind when
        // frames run long), from the first tap; the recording counts from its own start. The two
        // timelines differ by one unknown delay (the recording's start and the way to the
        // speaker), so the test asks for a delay that puts every click between its tap and the
        // next: no later than the quickest click came after its tap, and more than the slowest
        // click came after the tap that followed it.
        var tapAt = taps.Select(t => (t.WrittenAt - taps[0].WrittenAt).TotalSeconds).ToArray();
        var heardAt = clicks.Select(c => c.Start / (double)run.Recording.SampleRate).ToArray();
        var longestDelay = Enumerable.Range(0, taps.Length).Min(i => heardAt[i] - tapAt[i]);
        var shortestDelay = Enumerable.Range(0, taps.Length - 1).Max(i => heardAt[i] - tapAt[i + 1]);
        Assert.True(
            shortestDelay < longestDelay,
            $"no delay puts each click between its tap and the next: taps at {string.Join(", ", tapAt.Select(t => t.ToString("F2", CultureInfo.InvariantCulture)))} s, clicks heard at {Describe(clicks, run.Recording)}");

        var rms = SoundAnalysis.Rms(run.Recording.Samples, Window);
        var onset = Array.FindIndex(rms, r => r > Silence);
        Assert.True(onset >= 0, "nothing was heard at all");
        var firstClick = clicks[0].Start / Window;
        var offAt = (int)(((musicOff.WrittenAt - taps[0].WrittenAt).TotalSeconds + longestDelay) * 10);
        AssertSounding(rms, onset, offAt - 3, "the music before its slider was moved");
        AssertFollowsMusic(rms, onset, firstClick - onset - 1);
        var after = rms.Skip(offAt + 4).ToArray();
        Assert.True(after.Length >= 10, "the recording ends too soon after the music was turned off");
        Assert.True(after.Max() < Silence, $"sound after the music was turned off: loudest tenth {after.Max():F4}");
    }

    [AudioFact]
    public void With_the_effects_volume_at_0_a_tap_makes_no_click_while_the_music_plays()
    {
        var run = Play(volume: 0f, """
            net on
            wait 3
            click OpenOptions
            dump {dir}/tap1.json
            wait 1.5
            click CloseOptions
            dump {dir}/tap2.json
            wait 1.5
            quit
            """);

        // The taps did land: the options screen opened and shows the stored volume.
        var opened = run.Dump("tap1");
        Assert.True(opened.Active("GMOptions"));
        Assert.Equal("0%", opened.Text("volumetxt"));
        Assert.False(run.Dump("tap2").Active("GMOptions"));

        var clicks = FindClicks(run.Recording);
        Assert.True(clicks.Count == 0, $"clicks heard at {Describe(clicks, run.Recording)}");

        // The recording did hear the game, through the taps: the music starts within the game's
        // first second and is heard until about the second tap.
        var rms = SoundAnalysis.Rms(run.Recording.Samples, Window);
        var onset = Array.FindIndex(rms, r => r > Silence);
        Assert.True(onset >= 0, "nothing was heard at all");
        AssertSounding(rms, onset, onset + (int)((run.Dump("tap2").Time - 1) * 10), "the music");
        AssertFollowsMusic(rms, onset, 25);
    }

    private static List<(int Start, float Score)> FindClicks(WavFile recording)
    {
        var click = WavFile.Read(Path.Combine(Audio, "click.wav"));
        var template = SoundAnalysis.Resample(click.Samples, click.SampleRate, recording.SampleRate);
        return SoundAnalysis.FindClip(recording.Samples, template, ClickLikeness, recording.SampleRate / 10);
    }

    private static void AssertSounding(float[] rms, int from, int to, string what)
    {
        Assert.True(to - from >= 20, $"{what}: only {to - from} tenths of a second to look at");
        for (var w = from; w < to; w++)
        {
            Assert.True(rms[w] > Silence, $"{what} fell silent at {w / 10.0:F1} s (loudness {rms[w]:F4})");
        }
    }

    /// <summary>The sound from the onset rises and falls as the music file does from its start (it plays from the start at launch).</summary>
    private static void AssertFollowsMusic(float[] rms, int onset, int length)
    {
        var music = WavFile.Read(Path.Combine(Audio, "music.wav"));
        var clip = SoundAnalysis.Rms(SoundAnalysis.Resample(music.Samples, music.SampleRate, PulseCapture.SampleRate), Window);
        var likeness = SoundAnalysis.FollowsLoudness(rms, clip, onset, length, search: 3);
        Assert.True(likeness > 0.7f, $"the sound does not follow the music's loudness (correlation {likeness:F2})");
    }

    private static string Describe(List<(int Start, float Score)> clicks, WavFile recording) =>
        clicks.Count == 0
            ? "no moment"
            : string.Join(", ", clicks.Select(c => string.Create(CultureInfo.InvariantCulture, $"{c.Start / (double)recording.SampleRate:F2} s ({c.Score:F2})")));

    /// <summary>Runs the script in the game, with the effects volume stored beforehand when given, and records what it played.</summary>
    private RecordedGame Play(float? volume, string script) => RecordedGame.Play(
        root,
        store =>
        {
            if (volume is float v)
            {
                store.SetFloat(PrefKeys.Volume, v);
            }
        },
        script);
}
