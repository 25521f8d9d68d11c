using Haymaker.App;
using Haymaker.Rewards;
using Haymaker.Ui;

namespace Haymaker.Bench;

/// <summary>The quest popup open over the menu, one chest shaking to be opened and two bobbing shut: step and draw list.</summary>
public static class QuestBench
{
    public static FrameStats Open()
    {
        using GameSession session = MenuStage.AtMenu();
        DailyQuestPopup popup = UIController.Instance.DailyQuestPopup ?? throw new InvalidOperationException("the main scene has no quest popup");
        popup.DailyQuestController.CheckReward();
        popup.DailyQuestController.TrophyPointEarned = 40;
        popup.OnOpen(true);
        return MenuStage.Frames(session);
    }
}
