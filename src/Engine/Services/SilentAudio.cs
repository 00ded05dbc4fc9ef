/*
 * Gives each CreateVoice call a new voice whose members have empty bodies, so the clip and all
 * playback requests are dropped.
 */
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>Audio that makes no sound and keeps nothing (headless runs).</summary>
public sealed class SilentAudio : IAudioBackend
{
    /// <inheritdoc/>
    public IAudioVoice CreateVoice(AudioClip clip) => new Voice();

    /// <summary>
    /// Holds no state, so calls work in any order, even after Dispose.
    /// </summary>
    private sealed class Voice : IAudioVoice
    {
        public float Volume
        {
            set { }
        }

        public void Play(bool loop)
        {
        }

        public void Pause()
        {
        }

        public void Resume()
        {
        }

        public void Stop()
        {
        }

        public void Update()
        {
        }

        public void Dispose()
        {
        }
    }
}
