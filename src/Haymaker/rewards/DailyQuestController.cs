using Haymaker.Platform.Scene;

namespace Haymaker.Rewards;

/// <summary>Today's quest counters; the one entry point for quest progress.</summary>
public sealed class DailyQuestController : Component
{
    public static string? CounterKey(DailyQuestType type) => type switch
    {
        DailyQuestType.WinTheGame => "QuestAmountWinLevel",
        DailyQuestType.UseTheHint => "QuestAmountUseHint",
        DailyQuestType.PassTheLevel => "QuestAmountPassLevel",
        _ => null,
    };

    public static int Amount(DailyQuestType type) =>
        CounterKey(type) is { } key ? Platform.Engine.Current!.Store.GetInt(key, 0) : 1;

    public void TriggerQuestAmount(DailyQuestType type)
    {
        if (CounterKey(type) is { } key)
        {
            Engine.Store.SetInt(key, Engine.Store.GetInt(key, 0) + 1);
        }
    }
}
