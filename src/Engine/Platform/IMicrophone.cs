namespace Wraithwatch.Engine.Platform;

/// <summary>
/// The default microphone: mono samples from -1 to 1 at <see cref="SampleRate"/>, captured on the
/// device's own thread and handed over to the main thread by <see cref="Read"/>.
/// </summary>
public interface IMicrophone
{
    /// <summary>Samples per second of what is captured.</summary>
    int SampleRate { get; }

    /// <summary>Starts capturing; null when it started, else a sentence saying why there is nothing to record from.</summary>
    string? Start();

    /// <summary>Stops capturing; what was captured and not yet read can still be read.</summary>
    void Stop();

    /// <summary>Moves what was captured since the last read into <paramref name="into"/>; gives how many samples it moved.</summary>
    int Read(Span<float> into);

    /// <summary>Why the device stopped while capturing, or null while it works.</summary>
    string? Failure { get; }
}
