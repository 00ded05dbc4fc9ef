using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>A machine without a microphone: nothing can be recorded, and it says so.</summary>
public sealed class NoMicrophone(string why = "no microphone was found") : IMicrophone
{
    /// <inheritdoc/>
    public int SampleRate => 48000;

    /// <inheritdoc/>
    public string? Failure => null;

    /// <inheritdoc/>
    public string? Start() => why;

    /// <inheritdoc/>
    public void Stop()
    {
    }

    /// <inheritdoc/>
    public int Read(Span<float> into) => 0;
}
