/*
 * Runs the built game as a separate process against a private PulseAudio server and checks the WAV
 * file its recorder keeps. Both tests share one path: synthesise a phrase, write a click script,
 * start the game on a background task, wait for its log to report capturing, then play the phrase.
 * The first searches the kept recording for that phrase; the second takes the server away during
 * recording and checks that the game still exits cleanly with a part kept.
 */
using System.Diagnostics;

using Wraithwatch.Desktop.Tests.Habits;

namespace Wraithwatch.Desktop.Tests.Audio;

/// <summary>
/// The EVP recorder on a real capture device: the game records from the default microphone of a
/// private PulseAudio server, whose default source is a null sink's monitor, while a word spoken
/// by espeak-ng is played into that sink; the word must be found in the kept WAV file.
/// </summary>
[Collection(ListeningCollection.Name)]
public sealed class EvpCaptureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each has its own folder for the phrase,
    /// script, log and recordings, and Dispose deletes only that one.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("wraithwatch-evp-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [AudioFact]
    public void A_word_played_into_the_microphone_is_in_the_recording()
    {
        var word = Path.Combine(root, "word.wav");
        Run("espeak-ng", new Dictionary<string, string>(), "-w", word, "is anybody here");
        var data = Path.Combine(root, "data");
        var script = Path.Combine(root, "script.txt");
        File.WriteAllText(script, "click SelectEng\nclick OpenGMSpBox\nclick OpenRecorder\nclick RecordEvp\nrun 7\nclick RecordEvp\nframes 2\n");

        using var pulse = new PulseCapture();
        // GameProcess.Run blocks until the game exits, so it runs on a task while this thread
        // plays the phrase. The script's timing goes on meanwhile: playback must fit before the
        // second RecordEvp click.
        var run = Task.Run(() => GameProcess.Run(["--data-dir", data, "--camera", "none", "--script", script], pulse.ClientEnvironment, TimeSpan.FromSeconds(90)));
        var log = Path.Combine(data, "logs", "wraithwatch.log");
        Assert.True(GameLog.WaitForLine(log, "recorder: capturing", 60), "the recorder never started capturing");
        Thread.Sleep(1500);
        Run("paplay", pulse.ClientEnvironment, word);
        var (code, output) = run.Result;
        // A game killed at the timeout returns -1, so this also catches a hang.
        Assert.True(code == 0, output);

        var kept = Assert.Single(Directory.GetFiles(Path.Combine(data, "recordings"), "EVP *.wav"));
        var recording = WavFile.Read(kept);
        var spoken = WavFile.Read(word);
        // The search compares sample by sample, so the phrase is first brought to the recording's
        // rate.
        var clip = SoundAnalysis.Resample(spoken.Samples, spoken.SampleRate, recording.SampleRate);
        var found = SoundAnalysis.FindClip(recording.Samples, clip, 0.8f, recording.SampleRate);
        Assert.True(found.Count == 1, $"the word was found {found.Count} times in {recording.Seconds:0.0} s: {string.Join(", ", found)}; log:\n{GameLog.Read(log)}");
    }

    /// <summary>The sound server going away mid-recording (restarted, killed) is a microphone that fails: the part recorded is kept and the game goes on, and quits.</summary>
    [AudioFact]
    public void A_sound_server_gone_while_recording_keeps_the_part_and_leaves_the_game_running()
    {
        var word = Path.Combine(root, "word.wav");
        Run("espeak-ng", new Dictionary<string, string>(), "-w", word, "is anybody here");
        var data = Path.Combine(root, "data");
        var script = Path.Combine(root, "script.txt");
        File.WriteAllText(script, "click SelectEng\nclick OpenGMSpBox\nclick OpenRecorder\nclick RecordEvp\nrun 9\nclick? RecordEvp\nframes 2\nkey Escape\nkey Escape\nframes 2\n");

        var pulse = new PulseCapture();
        var run = Task.Run(() => GameProcess.Run(["--data-dir", data, "--camera", "none", "--script", script], pulse.ClientEnvironment, TimeSpan.FromSeconds(40)));
        var log = Path.Combine(data, "logs", "wraithwatch.log");
        Assert.True(GameLog.WaitForLine(log, "recorder: capturing", 30), "the recorder never started capturing");
        Run("paplay", pulse.ClientEnvironment, word);
        // Run returned only after paplay exited, so the server goes after playback, while the
        // script is still in its run of 9.
        pulse.Dispose();
        var (code, output) = run.Result;

        Assert.True(code == 0, $"exit {code}: {output}\nlog:\n{GameLog.Read(log)}");
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(data, "recordings"), "EVP *.wav"));
        Assert.True(WavFile.Read(kept).Seconds > 1, GameLog.Read(log));
    }

    private static void Run(string program, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        // Adds to or overrides the inherited variables; an empty dictionary leaves them unchanged.
        foreach (var (key, value) in environment)
        {
            start.Environment[key] = value;
        }

        using var p = Process.Start(start)!;
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"{program} failed: {error}");
    }
}
