namespace Wraithwatch.Engine.Platform;

/// <summary>Where a rewarded video was shown, and the reward that the placement names.</summary>
public sealed record AdPlacement(string Name, string RewardName, int RewardAmount)
{
    /// <summary>The text form that debug lines carry.</summary>
    public override string ToString() => FormattableString.Invariant($"placement: {Name}, reward: {RewardName} x{RewardAmount}");
}
