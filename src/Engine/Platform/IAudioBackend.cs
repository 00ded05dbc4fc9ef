namespace Wraithwatch.Engine.Platform;

/// <summary>Makes sound for audio sources. The engine keeps the playing state; a voice only outputs it.</summary>
public interface IAudioBackend
{
    /// <summary>A new voice that plays <paramref name="clip"/>.</summary>
    IAudioVoice CreateVoice(AudioClip clip);
}

/// <summary>One source's sound output.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Plays from the start.</summary>
    void Play(bool loop);

    /// <summary>Holds playback where it is.</summary>
    void Pause();

    /// <summary>Goes on from where <see cref="Pause"/> held it.</summary>
    void Resume();

    /// <summary>Stops playback; a later play starts from the beginning.</summary>
    void Stop();

    /// <summary>The voice's volume, 0 to 1.</summary>
    float Volume { set; }

    /// <summary>Called once a frame on the main thread (streams refill their buffers).</summary>
    void Update();
}
