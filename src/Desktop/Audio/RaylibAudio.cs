using Raylib_cs;
using Wraithwatch.Desktop.Files;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Desktop.Audio;

/// <summary>
/// Sound through Raylib. Short clips play as sounds, long ones (music, noise loops) stream.
/// Without a sound device every voice is silent, after one log line.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>Clips longer than this (seconds) are streamed.</summary>
    private const float StreamAbove = 3f;

    /// <summary>
    /// Frames a streamed clip keeps buffered: half a second at 48 kHz. The stream is refilled once
    /// a frame, so a frame that runs long (a loaded machine, a slow first frame) must not outlast
    /// the buffer, or the music drops out until the next refill.
    /// </summary>
    private const int StreamBufferFrames = 24000;

    private static readonly SilentAudio Silent = new();

    /// <summary>How long quitting waits for the sound device to close.</summary>
    private static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    private readonly List<IDisposable> voices = [];
    private readonly IDebugLog log;
    private readonly bool ready;

    public RaylibAudio(IDebugLog log)
    {
        this.log = log;
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (ready)
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        }

        if (!ready)
        {
            log.Log("No sound device was found: the game runs silent.");
        }
    }

    public bool DeviceReady => ready;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (!ready)
        {
            return Silent.CreateVoice(clip);
        }

        if (!File.Exists(clip.File))
        {
            log.Log($"Sound \"{clip.Path}\" is missing ({clip.File}); it stays silent.");
            return Silent.CreateVoice(clip);
        }

        IAudioVoice? voice = null;
        if (clip.Length > StreamAbove)
        {
            if (NativeFiles.OpenMusic(clip.File) is { } music)
            {
                voice = new MusicVoice(music);
            }
        }
        else
        {
            if (!sounds.TryGetValue(clip.File, out var baseSound))
            {
                baseSound = LoadSound(clip.File);
                sounds[clip.File] = baseSound;
            }

            if (Raylib.IsSoundValid(baseSound))
            {
                voice = new SoundVoice(Raylib.LoadSoundAlias(baseSound));
            }
        }

        if (voice == null)
        {
            log.Log($"Sound \"{clip.Path}\" could not be loaded; it stays silent.");
            return Silent.CreateVoice(clip);
        }

        voices.Add(voice);
        return voice;
    }

    /// <summary>The sound in the file, read by .NET; an invalid sound (silent) when it cannot be decoded.</summary>
    private static Sound LoadSound(string file)
    {
        if (NativeFiles.ReadWave(file) is not { } wave)
        {
            return default;
        }

        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    public void Dispose()
    {
        foreach (var v in voices)
        {
            v.Dispose();
        }

        voices.Clear();
        foreach (var s in sounds.Values)
        {
            Raylib.UnloadSound(s);
        }

        sounds.Clear();
        if (ready)
        {
            // With the sound server gone (restarted or killed while the game ran), raylib's device
            // thread never ends and closing the device waits for it forever: the game would never
            // quit. The close is left to finish on its own after a second.
            var closing = new Thread(Raylib.CloseAudioDevice) { IsBackground = true, Name = "Closing the sound device" };
            closing.Start();
            if (!closing.Join(CloseLimit))
            {
                log.Log($"sound: the sound device did not close within {CloseLimit.TotalSeconds:0} s; the game ends without waiting for it");
            }
        }
    }

    private sealed class SoundVoice(Sound sound) : IAudioVoice
    {
        private bool loop;
        private bool playing;
        private bool disposed;

        public float Volume
        {
            set => Raylib.SetSoundVolume(sound, value);
        }

        public void Play(bool loop)
        {
            this.loop = loop;
            playing = true;
            Raylib.StopSound(sound);
            Raylib.PlaySound(sound);
        }

        public void Pause()
        {
            playing = false;
            Raylib.PauseSound(sound);
        }

        public void Resume()
        {
            playing = true;
            Raylib.ResumeSound(sound);
        }

        public void Stop()
        {
            playing = false;
            Raylib.StopSound(sound);
        }

        public void Update()
        {
            if (loop && playing && !Raylib.IsSoundPlaying(sound))
            {
                Raylib.PlaySound(sound);
            }
        }

        public void Dispose()
        {
            if (!disposed)
            {
                disposed = true;
                Raylib.UnloadSoundAlias(sound);
            }
        }
    }

    private sealed class MusicVoice(StreamedMusic stream) : IAudioVoice
    {
        private Music music = stream.Music;

        public float Volume
        {
            set => Raylib.SetMusicVolume(music, value);
        }

        public void Play(bool loop)
        {
            music.Looping = loop;
            Raylib.StopMusicStream(music);
            Raylib.PlayMusicStream(music);
        }

        public void Pause() => Raylib.PauseMusicStream(music);

        public void Resume() => Raylib.ResumeMusicStream(music);

        public void Stop() => Raylib.StopMusicStream(music);

        public void Update() => Raylib.UpdateMusicStream(music);

        public void Dispose() => stream.Dispose();
    }
}
