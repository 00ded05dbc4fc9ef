/*
 * Drives the EVP recorder by tapping its controls while a scripted microphone supplies samples or
 * fails on demand. Sound handed to the microphone reaches the recorder only as frames run, so each
 * test says something, advances frames and then looks at the outcome. A finished recording must
 * agree in memory, in the WAV file under the temporary folder and in the journal. Open sets up all
 * of this and leaves the recorder on screen.
 */
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game.FieldKit;

namespace Wraithwatch.Game.Tests.FieldKit;

/// <summary>The EVP recorder: what it keeps, what it plays reversed, and what it does without a working microphone.</summary>
public sealed class EvpRecorderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wraithwatch-evp-").FullName;
    private readonly MemoryJournal journal = new();
    private readonly ScriptedMicrophone microphone = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_recording_is_kept_as_a_wav_and_in_the_journal_and_reversed_playback_is_it_reversed_sample_for_sample()
    {
        var game = Open(microphone);
        // The tone grows from silence to nearly full volume, so it is not symmetric and a reversed
        // copy cannot pass for the original.
        var voice = Enumerable.Range(0, 12000).Select(i => MathF.Sin(i * 0.05f) * (i / 12000f)).ToArray();
        game.Tap("RecordEvp");
        microphone.Say(voice);
        game.Frames(2);
        Assert.Equal("recording", game.LabelAt("EvpRecorder/EvpState"));
        Assert.False(game.Shown("Canvas/EvpRecorder/EvpState"), "the scripts' state words, the same in every language, are shown to the player");
        game.Tap("RecordEvp");

        var recorder = game.Single<EvpRecorder>();
        Assert.Equal(voice, recorder.Recording.ToArray());
        var entry = Assert.Single(journal.Entries);
        // 12000 samples count as 1.5 seconds, which means the microphone runs at 8000 samples a
        // second.
        Assert.Equal((JournalKind.Recording, 1.5), (entry.Kind, entry.Value));
        Assert.Equal(recorder.RecordingFile, entry.File);
        Assert.StartsWith(Path.Combine(folder, "EVP "), entry.File, StringComparison.Ordinal);
        Assert.Equal(WaveFile.Encode(voice, microphone.SampleRate), File.ReadAllBytes(entry.File!));
        Assert.False(microphone.Capturing);

        game.Tap("PlayEvpReversed");
        Assert.Equal("reversed", game.LabelAt("EvpRecorder/EvpState"));
        Assert.Equal(voice.Reverse(), recorder.Played);
        Assert.Equal(1, game.Audio.Count("recordings/reversed", "play"));
        game.Tap("PlayEvp");
        Assert.Equal(voice, recorder.Played);
        // Requires at least two children taller than 2 units, so a flat line does not pass as a
        // waveform.
        Assert.True(game.Object("Canvas/EvpRecorder/Waveform").Children.Count(c => c.RectTransform.SizeDelta.Y > 2f) > 1, "no waveform was drawn");
    }

    [Fact]
    public void Recording_stops_by_itself_at_30_seconds()
    {
        var game = Open(microphone);
        game.Tap("RecordEvp");
        // One second more than the limit is supplied, so the exact length below shows that the
        // surplus is cut off.
        microphone.Say(new float[(int)(31 * microphone.SampleRate)]);
        game.Frames(40);

        Assert.Equal(30 * microphone.SampleRate, game.Single<EvpRecorder>().Recording.Length);
        Assert.False(microphone.Capturing);
        Assert.Single(journal.Entries);
    }

    [Fact]
    public void Without_a_microphone_it_says_so_and_its_control_is_disabled()
    {
        var game = Open(new NoMicrophone("no capture device"));
        game.Tap("RecordEvp");

        // The sound system's own reason, in its English, goes to the log, not onto the screen.
        Assert.Equal(EvpTexts.NoMicrophone(1), game.LabelAt("EvpRecorder/EvpStatus"));
        Assert.Contains(game.Log.Lines, l => l.Contains("no capture device", StringComparison.Ordinal));
        Assert.False(game.Object("RecordEvp").GetComponent<Engine.Ui.Button>()!.Interactable);
        Assert.Empty(journal.Entries);
    }

    [Fact]
    public void A_microphone_that_fails_while_recording_leaves_what_was_recorded_kept()
    {
        var game = Open(microphone);
        game.Tap("RecordEvp");
        microphone.Say(Enumerable.Repeat(0.25f, 4000));
        // This frame lets the recorder take the samples before the failure is set.
        game.Frames(1);
        microphone.Failure = "it sent no sound for 4 s";
        game.Frames(1);

        Assert.Equal(EvpTexts.Failed(1), game.LabelAt("EvpRecorder/EvpStatus"));
        // 4000 samples at 8000 a second make half a second, kept although the recording ended in a
        // failure.
        Assert.Equal(0.5, Assert.Single(journal.Entries).Value);
        Assert.True(File.Exists(game.Single<EvpRecorder>().RecordingFile));
    }

    [Fact]
    public void A_microphone_that_fails_before_any_sound_says_nothing_was_recorded()
    {
        var game = Open(microphone);
        game.Tap("RecordEvp");
        microphone.Failure = "it sent no sound for 4 s";
        game.Frames(1);

        // With no samples taken, the text is the one for an empty recording instead of the failure
        // text, and no journal entry is made.
        Assert.Equal(EvpTexts.Empty(1), game.LabelAt("EvpRecorder/EvpStatus"));
        Assert.Empty(journal.Entries);
    }

    private GameFixture Open(IMicrophone mic)
    {
        var prefs = new MemoryPreferenceStore();
        // Stored before Start so that labels can be compared with EvpTexts called with the same
        // language, 1.
        prefs.SetInt(Wraithwatch.Game.Economy.PrefKeys.Language, 1);
        var game = new GameFixture(prefs: prefs, replace: s => s with { Microphone = mic, RecordingsFolder = folder, Journal = journal }).Start();
        // The recorder is opened from this box, so the order of the two taps matters.
        game.Tap("OpenGMSpBox");
        game.Tap("OpenRecorder");
        return game;
    }
}
