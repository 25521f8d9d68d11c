using Haymaker.Core;
using Haymaker.Gameplay;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Rewards;
using Haymaker.Shop;

namespace Haymaker.Ui;

/// <summary>The registry of screens, the only writer of balances, and the owner of the screen fade.</summary>
public sealed class UIController : Singleton<UIController>
{
    public const float FadeSeconds = 0.45f;

    public GamePlay? GamePlay;
    public WinPopup? WinPopup;
    public NoInternetPopup? NoInternetPopup;
    public LoadingScreen? LoadingPopup;
    public ShopUnlockPopup? ShopUnlockPopup;
    public DailyQuestPopup? DailyQuestPopup;

    [Authored]
    private Image? _fadeScreen;

    /// <summary>Leaves the loading screen for the level reached last (not the main menu).</summary>
    public void OnStart()
    {
        if (SectionSettings.FirstOpen)
        {
            SectionSettings.FirstOpen = false;
        }
        GamePlay?.OnOpen();
        GameController.Instance.LoadLevel(GameController.Instance.CurrentLevelID, false);
    }

    public void OnCoinChanged(int value, bool isUpdateCoinText)
    {
        SectionSettings.Coin += value;
        if (value > 0)
        {
            GameController.Instance.TotalCoinEarned += value;
        }
        _ = isUpdateCoinText;
    }

    public void OnHintChanged(int value) => SectionSettings.Hint += value;

    public void OnSkipChanged(int value) => SectionSettings.Skip += value;

    /// <summary>Covers the screen, runs <paramref name="callback"/> at full cover, and uncovers. Not guarded: two fades both run.</summary>
    public void StartFadeScreen(Callback? callback)
    {
        if (_fadeScreen is null)
        {
            callback?.Invoke();
            return;
        }
        _fadeScreen.SceneObject.SetActive(true);
        Engine.Tweens.Fade(_fadeScreen, 1f, FadeSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            EndFadeScreen();
            callback?.Invoke();
        });
    }

    public void EndFadeScreen()
    {
        if (_fadeScreen is null)
        {
            return;
        }
        Image fade = _fadeScreen;
        Engine.Tweens.Fade(fade, 0f, FadeSeconds).SetEase(Ease.OutBack).OnComplete(() => fade.SceneObject.SetActive(false));
    }
}
