using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Ads;

/// <summary>
/// Drives the analytics SDK: has it check its dependencies before the first frame, and reports
/// one ad-impression event for every paid reward. A reward's payment and the note that its event
/// is owed are one commit (<see cref="OweRewardEvent"/>); the event is then written and the note
/// cleared (<see cref="ReportOwedReward"/>). A note found at start belongs to a game that died in
/// between: its event is written then, unless the file shows it was written already.
/// </summary>
public sealed class AnalyticsRecorder : Component
{
    private static readonly DateTimeOffset NoteEpoch = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Reports one paid reward of a rewarded video.</summary>
    public void Reward_add() => EvReclama("Reward", 1);

    /// <summary>Notes, in the payment's unit of work, that the event of a reward just paid is owed.</summary>
    public void OweRewardEvent() =>
        Prefs.SetInt(PrefKeys.RewardToReport, (int)Math.Clamp((World.Services.Clock.GetUtcNow() - NoteEpoch).TotalSeconds, 1, int.MaxValue));

    /// <summary>Writes the owed reward event, if one is owed, and clears the note.</summary>
    public void ReportOwedReward()
    {
        if (Prefs.GetInt(PrefKeys.RewardToReport) <= 0)
        {
            return;
        }

        Reward_add();
        Prefs.SetInt(PrefKeys.RewardToReport, 0);
    }

    protected override void Awake()
    {
        var owed = Prefs.GetInt(PrefKeys.RewardToReport);
        if (owed <= 0)
        {
            return;
        }

        // The event is stamped after the payment's second; an earlier reward's is at least a video's length before it.
        var paid = NoteEpoch.AddSeconds(owed);
        if (World.Services.Analytics.LastEventTime(AnalyticsNames.EventAdImpression) is { } last && last >= paid)
        {
            Prefs.SetInt(PrefKeys.RewardToReport, 0);
            return;
        }

        Log.Log("analytics: writing the event of a reward paid just before the game last stopped");
        ReportOwedReward();
    }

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
