using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Doubles;

/// <summary>Analytics kept in memory: the events logged, in order (for tests and headless runs without a data folder).</summary>
public sealed class RecordingAnalytics(DependencyStatus status = DependencyStatus.Available, TimeProvider? clock = null) : IAnalyticsSdk
{
    private readonly List<(string Name, AnalyticsParameter[] Parameters)> events = [];
    private readonly Dictionary<string, DateTimeOffset> lastTimes = new(StringComparer.Ordinal);
    private readonly TimeProvider clock = clock ?? TimeProvider.System;

    /// <summary>What the dependency check yields.</summary>
    public DependencyStatus Status { get; set; } = status;

    /// <summary>The events logged, in order, with their parameters.</summary>
    public IReadOnlyList<(string Name, AnalyticsParameter[] Parameters)> Events => events;

    /// <summary>Raised as each event is logged, with its name: a test can see what else had happened by then.</summary>
    public event Action<string>? Logged;

    /// <summary>How often the dependency check was started.</summary>
    public int Checks { get; private set; }

    /// <summary>How often the default instance was fetched.</summary>
    public int InstanceFetches { get; private set; }

    /// <inheritdoc/>
    public AnalyticsApp DefaultInstance
    {
        get
        {
            InstanceFetches++;
            return new AnalyticsApp("[DEFAULT]", "memory");
        }
    }

    /// <inheritdoc/>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        Checks++;
        return Task.FromResult(Status);
    }

    /// <inheritdoc/>
    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        events.Add((name, parameters));
        lastTimes[name] = clock.GetUtcNow();
        Logged?.Invoke(name);
    }

    /// <inheritdoc/>
    public DateTimeOffset? LastEventTime(string name) => lastTimes.TryGetValue(name, out var time) ? time : null;
}
