using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Doubles;

/// <summary>A silent audio backend that records what was asked of it (for tests and machines without sound).</summary>
public sealed class RecordingAudio : IAudioBackend
{
    private readonly List<string> events = [];

    /// <summary>What the voices were asked, in order, as "clip: play|pause|resume|stop|volume=v".</summary>
    public IReadOnlyList<string> Events => events;

    /// <inheritdoc/>
    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(this, clip);

    /// <summary>How often <paramref name="what"/> (for example "play") happened to the clip at <paramref name="clipPath"/>.</summary>
    public int Count(string clipPath, string what) => events.Count(e => e == $"{clipPath}: {what}");

    private sealed class Voice(RecordingAudio owner, AudioClip clip) : IAudioVoice
    {
        public float Volume
        {
            set => owner.events.Add(FormattableString.Invariant($"{clip.Path}: volume={value}"));
        }

        public void Play(bool loop) => owner.events.Add($"{clip.Path}: play");

        public void Pause() => owner.events.Add($"{clip.Path}: pause");

        public void Resume() => owner.events.Add($"{clip.Path}: resume");

        public void Stop() => owner.events.Add($"{clip.Path}: stop");

        public void Update()
        {
        }

        public void Dispose()
        {
        }
    }
}
