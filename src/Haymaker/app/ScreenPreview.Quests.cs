using Haymaker.Rewards;
using Haymaker.Ui;

namespace Haymaker.App;

/// <summary>
/// The daily quests over the main menu: a fresh day with only the log-in to claim, a day under way (two quests
/// claimed, wins counted, the first chest shaking to be opened), and a day finished with every chest open.
/// The day is set in the quest keys directly, so a look plays no sounds and pays no coins.
/// </summary>
public sealed partial class ScreenPreview
{
    private static IEnumerable<Entry> QuestsScreens() =>
    [
        new("quests", _ => OpenQuests(null)),
        new("quests-progress", _ => OpenQuests(QuestsUnderWay)),
        new("quests-done", _ => OpenQuests(QuestsDone)),
    ];

    private static void OpenQuests(Action<DailyQuestController>? day)
    {
        UIController ui = UIController.Instance;
        if (ui.DailyQuestPopup is not { } popup)
        {
            return;
        }
        OpenMenu();
        // Today starts first, so the day set below is today's and the popup's own check keeps it.
        popup.DailyQuestController.CheckReward();
        day?.Invoke(popup.DailyQuestController);
        popup.OnOpen(true);
    }

    private static void QuestsUnderWay(DailyQuestController quests)
    {
        quests.AmountWinLevel = 2;
        quests.AmountPassLevel = 5;
        quests.AmountUseHint = 1;
        int points = 0;
        foreach (DailyQuestItemView quest in quests.quests)
        {
            if (quest.Type is DailyQuestType.LoginToTheGame or DailyQuestType.PassTheLevel)
            {
                quest.IsClaim = true;
                points += quest.PointEarned;
            }
        }
        quests.TrophyPointEarned = points;
    }

    private static void QuestsDone(DailyQuestController quests)
    {
        quests.AmountWinLevel = 10;
        quests.AmountPassLevel = 12;
        quests.AmountUseHint = 2;
        int points = 0;
        foreach (DailyQuestItemView quest in quests.quests)
        {
            quest.IsClaim = true;
            points += quest.PointEarned;
        }
        quests.TrophyPointEarned = points;
        foreach (DailyQuestTrophy trophy in quests.trophies)
        {
            trophy.IsClaim = true;
            quests.TrophyPointClaim = Math.Max(quests.TrophyPointClaim, trophy.Point);
        }
    }
}
