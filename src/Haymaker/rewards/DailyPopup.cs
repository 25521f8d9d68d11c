using Haymaker.Platform.Scene;

namespace Haymaker.Rewards;

/// <summary>The gifts and the quests together, one tab each.</summary>
public sealed class DailyPopup : Component
{
    public DailyRewardController? DailyRewardController;

    public DailyQuestController? DailyQuestController;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void OnOpen() => SceneObject.SetActive(true);

    public void OnClose() => SceneObject.SetActive(false);
}
