/*
 * Playback writes the chosen direction's samples to a WAV when needed, then hands that file to an
 * AudioSource on a child object made for one playback. The forward path reuses the saved
 * recording; the reversed path encodes its own copy first. The part of the class that records
 * calls ShowPlayhead on each Update, which moves the marker and notices the end, and calls
 * StopPlayback before it replaces the samples.
 */
using System.Globalization;
using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Game.FieldKit;

/// <summary>The recorder's playback: the recording forwards, or reversed from a file of its own in the temporary folder, with the playhead.</summary>
public sealed partial class EvpRecorder
{
    private void Play(bool reversed)
    {
        // A recording that could not be saved leaves samples but a null RecordingFile, so both are
        // checked. Past this point count is above zero, which keeps ShowPlayhead's division by the
        // length valid.
        if (recording || count == 0 || RecordingFile == null)
        {
            return;
        }

        StopPlayback();
        string file = RecordingFile;
        Played = reversed ? Reverse(Recording) : Recording.ToArray();
        if (reversed)
        {
            // The reversed sound is made for listening only: a file of the game's own in the temporary folder, replaced each time.
            DeleteReversedFile();
            reversedFile = Path.Combine(Path.GetTempPath(), $"wraithwatch-evp-reversed-{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-{Guid.NewGuid():N}.wav");
            try
            {
                File.WriteAllBytes(reversedFile, WaveFile.Encode(Played, Microphone.SampleRate));
                file = reversedFile;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Log($"recorder: the reversed recording could not be prepared: {e.Message}");
                reversedFile = null;
                return;
            }
        }

        var player = new GameObject("EvpPlayback", GameObject);
        playback = player.AddComponent(new AudioSource { Clip = new AudioClip(reversed ? "recordings/reversed" : "recordings/" + Path.GetFileName(RecordingFile), file, count / (float)Microphone.SampleRate) });
        playback.Volume = EffectsVolume.Volume;
        playback.Play();
        playingReversed = reversed;
        State.Value = reversed ? "reversed" : "playing";
        Playhead.GameObject.SetActive(true);
    }

    private void StopPlayback()
    {
        if (playback != null)
        {
            playback.Stop();
            World.Destroy(playback.GameObject);
            playback = null;
        }

        Playhead.GameObject.SetActive(false);
    }

    private void ShowPlayhead()
    {
        if (playback == null)
        {
            return;
        }

        // The end of the sound is found by polling, so the player object is destroyed and the
        // state returns to idle on the first update after it finishes.
        if (!playback.IsPlaying)
        {
            StopPlayback();
            State.Value = "idle";
            return;
        }

        var length = count / (double)Microphone.SampleRate;
        var share = (float)Math.Clamp(playback.Position / length, 0, 1);
        var at = playingReversed ? 1f - share : share;
        // The waveform spans the full 30 seconds, so the position is scaled by the part recorded.
        // Halfway through 10 seconds gives 0.5 × 10/30, a sixth of WaveWidth; reversed, the
        // playhead starts at a third and runs left to zero.
        Playhead.AnchoredPosition = new Vector2(at * WaveWidth * count / samples.Length, Playhead.AnchoredPosition.Y);
    }

    private void DeleteReversedFile()
    {
        if (reversedFile == null)
        {
            return;
        }

        try
        {
            File.Delete(reversedFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Log($"recorder: {reversedFile} could not be deleted: {e.Message}");
        }

        // The path is forgotten even when the delete failed, so it is tried once and only logged.
        reversedFile = null;
    }
}
