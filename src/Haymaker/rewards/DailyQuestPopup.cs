using Haymaker.Platform.Scene;

namespace Haymaker.Rewards;

public sealed class DailyQuestPopup : Component
{
    public DailyQuestController DailyQuestController = null!;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void OnOpen(bool isOpenFromHome) => SceneObject.SetActive(true);

    public void CheckReward()
    {
    }

    public void ShowHideNotification()
    {
    }

    public void OnClose() => SceneObject.SetActive(false);
}
