namespace Wraithwatch.Game.Shell;

/// <summary>The analytics recorder as the advert controller reaches it through the hub: one event per paid reward.</summary>
public interface IRewardAnalytics
{
    void Reward_add();
}
