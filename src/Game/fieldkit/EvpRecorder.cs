using System.Globalization;
using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.FieldKit;

/// <summary>
/// The EVP recorder: records up to <see cref="MaxSeconds"/> from the default microphone with a
/// live level meter and the waveform drawn as it comes, keeps the recording as a WAV file in the
/// recordings folder and in the journal, and plays it forwards or reversed with a playhead over
/// the waveform. Without a microphone it says so and its record control is disabled; a
/// microphone that fails while recording leaves what was recorded kept, and says so.
/// </summary>
public sealed partial class EvpRecorder : Component, IUpdatable
{
    /// <summary>The longest recording, in seconds.</summary>
    public const float MaxSeconds = 30f;

    public ALLTEXT Texts = null!;

    /// <summary>What the recorder is doing or did, in a sentence.</summary>
    public Text Status = null!;

    /// <summary>The state for scripts and dumps: <c>idle</c>, <c>recording</c>, <c>playing</c>, <c>reversed</c>, <c>no microphone</c>.</summary>
    public Text State = null!;

    public Button RecordButton = null!;

    public Text RecordCaption = null!;

    public Button PlayButton = null!;

    public Button ReverseButton = null!;

    /// <summary>The level meter's bar, stretched from the left by the loudness of the last frame's samples.</summary>
    public RectTransform Level = null!;

    /// <summary>The level meter's full width in canvas units.</summary>
    public float LevelWidth;

    /// <summary>The waveform's columns, left to right over the 30 seconds.</summary>
    public List<Image> Columns = [];

    /// <summary>The columns' tallest height in canvas units.</summary>
    public float ColumnHeight;

    /// <summary>The playhead over the waveform, shown while a recording plays.</summary>
    public RectTransform Playhead = null!;

    /// <summary>Where the playhead runs: the waveform's width.</summary>
    public float WaveWidth;

    /// <summary>Where the game's effects volume is read.</summary>
    public AudioSource EffectsVolume = null!;

    private float[] samples = [];
    private float[] chunk = [];
    private int count;
    private bool recording;
    private string? unavailable;
    private AudioSource? playback;
    private bool playingReversed;
    private string? reversedFile;

    /// <summary>The last recording's samples.</summary>
    public ReadOnlySpan<float> Recording => samples.AsSpan(0, count);

    /// <summary>The samples of what plays now or played last: the recording, or the recording reversed.</summary>
    public float[] Played { get; private set; } = [];

    /// <summary>The last recording's file, null before the first.</summary>
    public string? RecordingFile { get; private set; }

    private IMicrophone Microphone => World.Services.Microphone;

    private int Language => Texts.getIDLANGUAGE();

    /// <summary>Starts a recording, or stops the one under way.</summary>
    public void ToggleRecording()
    {
        if (recording)
        {
            StopRecording(null);
            return;
        }

        StopPlayback();
        if (Microphone.Start() is string why)
        {
            unavailable = why;
            Log.Log($"recorder: no recording: {why}");
            Say(EvpTexts.NoMicrophone(Language), "no microphone");
            RecordButton.Interactable = false;
            return;
        }

        var rate = Microphone.SampleRate;
        samples = new float[(int)(MaxSeconds * rate)];
        chunk = new float[rate];
        count = 0;
        recording = true;
        RecordingFile = null;
        foreach (var c in Columns)
        {
            c.RectTransform.SizeDelta = c.RectTransform.SizeDelta with { Y = 2f };
        }

        RecordCaption.Value = EvpTexts.Stop.In(Language);
        Say(EvpTexts.Recording(Language, 0), "recording");
    }

    /// <summary>Plays the recording forwards.</summary>
    public void PlayForward() => Play(reversed: false);

    /// <summary>Plays the recording reversed.</summary>
    public void PlayReversed() => Play(reversed: true);

    /// <summary>The samples of <paramref name="recording"/> in reverse order, which the reversed playback plays.</summary>
    public static float[] Reverse(ReadOnlySpan<float> recording)
    {
        var reversed = recording.ToArray();
        Array.Reverse(reversed);
        return reversed;
    }

    protected override void OnEnable()
    {
        // A microphone plugged in since the last try is tried again on the next press.
        unavailable = null;
        RecordCaption.Value = EvpTexts.Record.In(Language);
        if (!recording)
        {
            Say(EvpTexts.Ready.In(Language), "idle");
        }

        UpdateControls();
    }

    protected override void OnDisable()
    {
        if (recording)
        {
            StopRecording(null);
        }

        StopPlayback();
    }

    protected override void OnDestroy() => DeleteReversedFile();

    public void Update()
    {
        if (recording)
        {
            TakeSamples();
        }

        ShowPlayhead();
    }

    private void TakeSamples()
    {
        var read = Microphone.Read(chunk);
        var room = Math.Min(read, samples.Length - count);
        chunk.AsSpan(0, room).CopyTo(samples.AsSpan(count));
        var from = count;
        count += room;
        ShowLevel(chunk.AsSpan(0, read));
        ShowColumns(from, count);
        Status.Value = EvpTexts.Recording(Language, count / (double)Microphone.SampleRate);
        if (Microphone.Failure is string failure)
        {
            StopRecording(failure);
        }
        else if (count >= samples.Length)
        {
            StopRecording(null);
        }
    }

    private void StopRecording(string? failure)
    {
        Microphone.Stop();
        recording = false;
        if (failure == null)
        {
            // What the device captured before it stopped still belongs to the recording.
            int read;
            while ((read = Microphone.Read(chunk)) > 0 && count < samples.Length)
            {
                var room = Math.Min(read, samples.Length - count);
                chunk.AsSpan(0, room).CopyTo(samples.AsSpan(count));
                count += room;
            }
        }

        ShowLevel([]);
        ShowColumns(0, count);
        RecordCaption.Value = EvpTexts.Record.In(Language);
        Save(failure);
        UpdateControls();
    }

    private void Save(string? failure)
    {
        if (count == 0)
        {
            // Nothing to keep: "what was recorded is kept" would promise a file that is not there.
            Say(EvpTexts.Empty(Language), "idle");
            return;
        }

        var services = World.Services;
        var seconds = count / (double)Microphone.SampleRate;
        try
        {
            var bytes = WaveFile.Encode(Recording, Microphone.SampleRate);
            RecordingFile = TimestampedFiles.Write(services.RecordingsFolder, "EVP", ".wav", bytes, services.Clock.GetLocalNow().DateTime);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Log($"recorder: could not write a recording in {services.RecordingsFolder}: {e.Message}");
            Say(EvpTexts.SaveFailed(Language, services.RecordingsFolder, e.Message), "idle");
            return;
        }

        services.Journal.Add(new JournalEntry { Kind = JournalKind.Recording, Time = services.Clock.GetUtcNow(), File = RecordingFile, Value = Math.Round(seconds, 2) });
        Log.Log(string.Create(CultureInfo.InvariantCulture, $"recorder: {seconds:0.00} s kept in {RecordingFile}{(failure != null ? " after the microphone failed: " + failure : "")}"));
        Say(failure != null ? EvpTexts.Failed(Language) : EvpTexts.Saved(Language, Path.GetFileName(RecordingFile)), "idle");
    }

    private void UpdateControls()
    {
        PlayButton.Interactable = !recording && RecordingFile != null;
        ReverseButton.Interactable = !recording && RecordingFile != null;
        RecordButton.Interactable = unavailable == null;
    }

    private void Say(string sentence, string state)
    {
        Status.Value = sentence;
        State.Value = state;
    }


}
