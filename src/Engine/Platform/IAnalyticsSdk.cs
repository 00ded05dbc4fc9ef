namespace Wraithwatch.Engine.Platform;

/// <summary>
/// An analytics SDK: a dependency check to run before first use, its default app instance, and
/// events with named parameters. Its own event and parameter names are in <see cref="AnalyticsNames"/>.
/// </summary>
public interface IAnalyticsSdk
{
    /// <summary>Checks, and where it can fixes, what the SDK needs; completes off the main thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The SDK's default app instance, made on first use.</summary>
    AnalyticsApp DefaultInstance { get; }

    /// <summary>Records one event with its parameters, in order.</summary>
    void LogEvent(string name, params AnalyticsParameter[] parameters);

    /// <summary>
    /// When the last event named <paramref name="name"/> that is kept (written to its file, for a
    /// file) was logged, or null when there is none: a game that died between paying a reward and
    /// logging its event tells from this whether the event still has to be logged.
    /// </summary>
    DateTimeOffset? LastEventTime(string name);
}
