namespace Wraithwatch.Engine;

/// <summary>
/// The clock of one running game. The host decides each frame's real length; scaled time is
/// that length times <see cref="TimeScale"/>.
/// </summary>
public sealed class GameTime
{
    private float timeScale = 1f;

    /// <summary>Multiplier of scaled time: 0 freezes everything that runs on <see cref="DeltaTime"/>.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>This frame's scaled length in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>This frame's real length in seconds.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the game started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>How many frames have run.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        FrameCount++;
    }
}
