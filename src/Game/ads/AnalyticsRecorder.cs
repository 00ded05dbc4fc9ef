using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Game.Ads;

/// <summary>
/// Drives the analytics SDK: has it check its dependencies before the first frame, and reports
/// one ad-impression event for every paid reward. It keeps no state of its own.
/// </summary>
public sealed class AnalyticsRecorder : Component
{
    /// <summary>Reports one paid reward of a rewarded video.</summary>
    public void Reward_add() => EvReclama("Reward", 1);

    protected override void Start()
    {
        var analytics = World.Services.Analytics;
        var log = World.Services.Log;

        // The continuation runs on the main thread, whatever the check found and even after this
        // component is gone: it touches only the SDK and the log.
        analytics.CheckAndFixDependenciesAsync().ContinueWithOnMainThread(World.Services.Dispatcher, check =>
        {
            var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
            var app = analytics.DefaultInstance;
            log.Log($"Analytics: dependencies {status}; events go to {app.Destination}.");
        });
    }

    private void EvReclama(string type, int count) =>
        World.Services.Analytics.LogEvent(
            AnalyticsNames.EventAdImpression,
            new AnalyticsParameter(AnalyticsNames.ParameterAdFormat, type),
            new AnalyticsParameter(AnalyticsNames.ParameterQuantity, (long)count));
}
