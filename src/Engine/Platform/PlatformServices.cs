namespace Wraithwatch.Engine.Platform;

/// <summary>Everything a running game needs from the outside world. Hosts fill it; tests fill it with fakes.</summary>
public sealed record PlatformServices
{
    public required IPreferenceStore Prefs { get; init; }

    public required IResources Resources { get; init; }

    public required IDebugLog Log { get; init; }

    public required IRandom Random { get; init; }

    public required INetworkReachability Network { get; init; }

    public required IGyroscope Gyroscope { get; init; }

    public required ICameraDevice Camera { get; init; }

    public required IAudioBackend Audio { get; init; }

    public required IGraphics Graphics { get; init; }

    public required IScreen Screen { get; init; }

    public required IMainThreadDispatcher Dispatcher { get; init; }
}
