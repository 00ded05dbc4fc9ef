namespace Wraithwatch.Engine.Platform;

/// <summary>Makes sound for audio sources. The engine keeps the playing state; a voice only outputs it.</summary>
public interface IAudioBackend
{
    IAudioVoice CreateVoice(AudioClip clip);
}

/// <summary>One source's sound output.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Plays from the start.</summary>
    void Play(bool loop);

    void Pause();

    void Resume();

    void Stop();

    float Volume { set; }

    /// <summary>Called once a frame on the main thread (streams refill their buffers).</summary>
    void Update();
}
