using Haymaker.Platform.Scene;

namespace Haymaker.Rewards;

/// <summary>The stand-alone daily-gift calendar, opened from the main menu.</summary>
public sealed class DailyRewardPopup : Component
{
    public DailyRewardController? DailyRewardController;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void OnOpen() => SceneObject.SetActive(true);

    public void OnClose() => SceneObject.SetActive(false);

    public void CheckReward() => DailyRewardController?.CheckReward(false);

    public void ShowHideNotification()
    {
    }
}
