using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine;

/// <summary>
/// Plays a clip. The source keeps its own playing state on real time (it does not stop under a
/// time scale of 0), so it answers <see cref="IsPlaying"/> the same with or without a sound device.
/// </summary>
public sealed class AudioSource : Component, IUpdatable
{
    private IAudioVoice? voice;
    private float volume = 1f;
    private double playedBefore;
    private double resumedAt = -1;

    /// <summary>The clip played.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether playback starts over at the end.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the clip starts when the component wakes.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The volume, 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != null)
            {
                voice.Volume = volume;
            }
        }
    }

    /// <summary>True from <see cref="Play"/> until paused, stopped or (when not looping) the clip's end.</summary>
    public bool IsPlaying
    {
        get
        {
            if (resumedAt < 0 || Clip == null)
            {
                return false;
            }

            return Loop || Clip.Length <= 0 || Position < Clip.Length;
        }
    }

    /// <summary>Seconds played since the last start.</summary>
    public double Position => playedBefore + (resumedAt >= 0 ? Now - resumedAt : 0);

    /// <summary>True while paused (a later <see cref="UnPause"/> goes on from there).</summary>
    public bool IsPaused { get; private set; }

    private double Now => GameObject.World?.Time.UnscaledTime ?? 0;

    /// <summary>Plays from the start.</summary>
    public void Play()
    {
        if (Clip == null)
        {
            return;
        }

        voice ??= World.Services.Audio.CreateVoice(Clip);
        voice.Volume = volume;
        voice.Play(Loop);
        playedBefore = 0;
        resumedAt = Now;
        IsPaused = false;
    }

    /// <summary>Holds playback where it is.</summary>
    public void Pause()
    {
        if (resumedAt < 0)
        {
            return;
        }

        playedBefore += Now - resumedAt;
        resumedAt = -1;
        IsPaused = true;
        voice?.Pause();
    }

    /// <summary>Goes on from where <see cref="Pause"/> held it.</summary>
    public void UnPause()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        resumedAt = Now;
        voice?.Resume();
    }

    /// <summary>Stops playback; the next play starts from the beginning.</summary>
    public void Stop()
    {
        resumedAt = -1;
        playedBefore = 0;
        IsPaused = false;
        voice?.Stop();
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    public void Update()
    {
        if (resumedAt >= 0)
        {
            voice?.Update();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
    }
}
