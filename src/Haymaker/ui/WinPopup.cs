using System.Collections;
using System.Numerics;
using Haymaker.Core;
using Haymaker.Gameplay;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Services;
using Haymaker.Ui.Ads;
using Haymaker.Platform.Ads;

namespace Haymaker.Ui;

/// <summary>
/// Opens after a win: pays 50 coins for a first pass, records the pass, offers 250 more for a video, and leads on
/// to the next level or back into the one just won. Its buttons pop in one after another.
/// </summary>
public sealed class WinPopup : Component
{
    public const int FirstPassCoins = 50;
    public const int GetItCoins = 250;
    public const float RateCheckDelay = 0.25f;
    public const float ButtonsDelay = 0.5f;
    public const float ButtonPopSeconds = 0.25f;

    [Authored]
    private CanvasGroup? _container;

    /// <summary>The white panel, grown from slightly small as the popup fades in.</summary>
    [Authored]
    private Transform? _panel;

    [Authored]
    private SceneObject? _levelPlay;

    [Authored]
    private List<Transform> _scaleButtons = [];

    [Authored]
    private SceneObject? _buttonNext;

    [Authored]
    private Transform? _originalNext;

    [Authored]
    private SceneObject? _getItButton;

    /// <summary>The "+50" row, shown for a first pass only.</summary>
    [Authored]
    private SceneObject? _rewardRow;

    /// <summary>The house advert under the panel, fetched each time the popup opens.</summary>
    [Authored]
    private NativeAdSlot? _nativeAd;

    private readonly WaitForSeconds _popWait = new(ButtonPopSeconds);
    private bool _checkoutSelect;

    private static UIController UI => UIController.Instance;

    private static GameController Game => GameController.Instance;

    public void OnOpen()
    {
        SceneObject.SetActive(true);
        _nativeAd?.Fetch();
        UI.CoinContainer?.Show();
        GameController game = Game;
        _checkoutSelect = game.CurrentLevelID == SectionSettings.TotalLevel;
        FadeIn();
        // Read before the pass is recorded below: a first pass pays, a replay of a passed level does not.
        bool firstPass = game.IsPlayNewLevel;
        bool passedBefore = game.CurrentLevelData.State == LevelState.Pass;
        if (firstPass)
        {
            UI.OnCoinChanged(FirstPassCoins, true);
            ShowFirstPassRow(true);
        }
        RateController rate = RateController.Instance;
        TaskUtil.Delay(rate, rate.CheckRateStatus, RateCheckDelay);
        TaskUtil.Delay(this, () => StartRoutine(PopButtons()), ButtonsDelay);
        if (passedBefore)
        {
            ShowFirstPassRow(false);
        }
        game.NextLevelData();
    }

    /// <summary>The native slot's revenue goes to the ads manager, which reports every paid impression.</summary>
    protected override void Awake()
    {
        if (_nativeAd is not null)
        {
            _nativeAd.OnPaidEvent += ImmersiveAdPaid;
        }
    }

    private static void ImmersiveAdPaid(AdValue value) => VANTIRO.AdsManager.Instance?.ImmersiveAdsHandleAdPaidEvent(value);

    public void OnClose()
    {
        TweenEngine tweens = Engine.Tweens;
        if (_container is not null)
        {
            tweens.Kill(_container);
            _container.Alpha = 0f;
        }
        if (_levelPlay is not null)
        {
            tweens.Kill(_levelPlay.Transform);
            _levelPlay.Transform.LocalScale = Vector2.One;
            _levelPlay.Transform.LocalPosition = Vector2.Zero;
        }
        foreach (Transform button in _scaleButtons)
        {
            tweens.Kill(button);
            button.LocalScale = Vector2.Zero;
        }
        SceneObject.SetActive(false);
    }

    /// <summary>Ignored while coins fly, so the popup is never left with a reward in the air.</summary>
    public void OnClickNextLevel()
    {
        if (UI.IsFlyingCoin)
        {
            return;
        }
        // After the last level the level list will open here; until it exists the last level plays again.
        UI.StartFadeScreen(CheckOpenRoom);
    }

    /// <summary>250 coins for a watched video; with none shown, nothing is paid and the popup stays.</summary>
    public void OnClickGetIt()
    {
        if (UI.IsFlyingCoin)
        {
            return;
        }
        Bridge.Instance?.ShowRewardedAd(() =>
        {
            Vector2 from = _getItButton?.GetComponent<RectTransform>()?.WorldCenter ?? _getItButton?.Transform.Position ?? Vector2.Zero;
            UI.StartFlyViewCoin(new Vector3(from, 0f), GetItCoins, () => UI.StartFadeScreen(CheckOpenRoom), null);
        });
    }

    /// <summary>Plays the level just won again: progress has already moved one on, except after a video level or the last level.</summary>
    public void OnClickReplayLevel()
    {
        GameController game = Game;
        game.IsReplayLevel = true;
        bool lastLevel = _checkoutSelect;
        UI.StartFadeScreen(() =>
        {
            if (game.IsPlayLevelAds)
            {
                game.LoadLevel(game.CurrentLevelID, true);
            }
            else
            {
                game.LoadLevel(lastLevel ? game.CurrentLevelID : game.CurrentLevelID - 1, false);
            }
            UI.GamePlay?.OnOpen();
            OnClose();
        });
    }

    public void NextLevel()
    {
        Game.NextLevel();
        UI.GamePlay?.OnOpen();
        OnClose();
    }

    /// <summary>The after-win room check. There is no room screen yet, so it always goes on to the next level.</summary>
    public void CheckOpenRoom() => NextLevel();

    private void FadeIn()
    {
        TweenEngine tweens = Engine.Tweens;
        if (_container is not null)
        {
            tweens.Kill(_container);
            tweens.Fade(_container, 1f, Theme.PopupFadeSeconds);
        }
        if (_panel is not null)
        {
            tweens.Kill(_panel);
            _panel.LocalScale = new Vector2(Theme.PopupStartScale);
            tweens.Scale(_panel, 1f, Theme.PopupFadeSeconds).SetEase(Ease.OutBack);
        }
        if (_levelPlay is not null)
        {
            tweens.Scale(_levelPlay.Transform, 1.06f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>A first pass shows the reward and the get-it button, with next beside it; otherwise next stands alone in the middle.</summary>
    private void ShowFirstPassRow(bool firstPass)
    {
        _getItButton?.SetActive(firstPass);
        _rewardRow?.SetActive(firstPass);
        if (_buttonNext?.GetComponent<RectTransform>() is not { } next)
        {
            return;
        }
        float x = firstPass && _originalNext?.SceneObject.GetComponent<RectTransform>() is { } mark ? mark.AnchoredPosition.X : 0f;
        next.AnchoredPosition = next.AnchoredPosition with { X = x };
    }

    private IEnumerator PopButtons()
    {
        foreach (Transform button in _scaleButtons)
        {
            Engine.Tweens.Scale(button, 1f, ButtonPopSeconds).SetUnscaled().SetEase(Ease.OutBack);
            yield return _popWait;
        }
    }
}
