using Haymaker.Platform.Scene;

namespace Haymaker.Rewards;

/// <summary>The calendar's day rule and its two stored keys.</summary>
public sealed class DailyRewardController : Component
{
    public const string LAST_REWARD = "LastReward";
    public const string LAST_REWARD_TIME = "LastRewardTime";

    public void CheckReward(bool isRunOnUpdate)
    {
    }

    public bool ShowHideNotification() => false;
}
