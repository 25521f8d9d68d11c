using Haymaker.Gameplay;
using Haymaker.Platform.Scene;

namespace Haymaker.Ui;

/// <summary>Opens after a win: records the pass and pays for a first pass; its next button goes on.</summary>
public sealed class WinPopup : Component
{
    public const int FirstPassCoins = 50;

    public void OnOpen()
    {
        SceneObject.SetActive(true);
        GameController game = GameController.Instance;
        bool firstPass = game.IsPlayNewLevel;
        game.NextLevelData();
        if (firstPass)
        {
            UIController.Instance.OnCoinChanged(FirstPassCoins, true);
        }
    }

    public void OnClose() => SceneObject.SetActive(false);

    public void OnClickNext() => UIController.Instance.StartFadeScreen(() =>
    {
        OnClose();
        UIController.Instance.GamePlay?.OnOpen();
        GameController.Instance.NextLevel();
    });
}
