using Haymaker.Core;
using Haymaker.Platform.Scene;

namespace Haymaker.Rewards;

/// <summary>Today's quest counters; the one entry point for quest progress.</summary>
public sealed class DailyQuestController : Component
{
    private static string? CounterKey(DailyQuestType type) => type switch
    {
        DailyQuestType.WinTheGame => "QuestAmountWinLevel",
        DailyQuestType.UseTheHint => "QuestAmountUseHint",
        DailyQuestType.PassTheLevel => "QuestAmountPassLevel",
        _ => null,
    };

    public void TriggerQuestAmount(DailyQuestType type)
    {
        if (CounterKey(type) is { } key)
        {
            Engine.Store.SetInt(key, Amount.Add(Engine.Store.GetInt(key, 0), 1, floor: 0));
        }
    }

    public void CheckReward()
    {
    }

    public bool ShowHideNotification() => false;

    public bool IsClaimAvailable() => ShowHideNotification();
}
