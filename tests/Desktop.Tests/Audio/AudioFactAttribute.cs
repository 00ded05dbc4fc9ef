namespace Wraithwatch.Desktop.Tests.Audio;

/// <summary>A test that listens to the real game: skipped, with the reason, without a display or PulseAudio's tools.</summary>
public sealed class AudioFactAttribute : FactAttribute
{
    public AudioFactAttribute()
    {
        Skip = PulseCapture.SkipReason;
    }
}
