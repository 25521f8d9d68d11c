using System.Collections;
using System.Numerics;
using Haymaker.Core;
using Haymaker.CrossPromo;
using Haymaker.Gameplay;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Services;
using Haymaker.Shop;
using Haymaker.Ui.Ads;

namespace Haymaker.Ui;

/// <summary>
/// Opens after a win: lights the stars the punches earned, pays 50 coins for a first pass, records the pass, offers
/// 250 more for a video, and leads on to the next level, the level list or back into the one just won. Its buttons
/// pop in one after another, and once one of its ways out is taken the others wait for the next win.
/// </summary>
public sealed class WinPopup : Component
{
    public const int FirstPassCoins = 50;
    public const int GetItCoins = 250;
    public const int SelectLevelCoins = 50;

    /// <summary>Coins earned since the last visit that open the room after a win: 500 once the check has opened it, 250 before.</summary>
    public const int RoomCoinsAfterFirst = 500;
    public const int RoomCoinsFirst = 250;
    public const float RateCheckDelay = 0.25f;
    public const float ButtonsDelay = 0.5f;
    public const float ButtonPopSeconds = 0.25f;

    /// <summary>How long after opening the cross-promotion panel is asked for.</summary>
    public const float CrossAdsDelay = 0.1f;

    /// <summary>The first star lights this long after the popup opens, then one every <see cref="StarGapSeconds"/>.</summary>
    public const float StarsDelay = 0.35f;
    public const float StarGapSeconds = 0.2f;
    public const float StarSeconds = 0.3f;

    /// <summary>A lit star lands from this size, as if stamped.</summary>
    public const float StarStampScale = 1.6f;

    [Authored]
    private CanvasGroup? _container;

    /// <summary>The white panel, grown from slightly small as the popup fades in.</summary>
    [Authored]
    private Transform? _panel;

    [Authored]
    private SceneObject? _levelPlay;

    [Authored]
    private List<Transform> _scaleButtons = [];

    /// <summary>The three stars, left to right, lit in that order.</summary>
    [Authored]
    private List<UiIcon> _stars = [];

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

    /// <summary>The free-fist offer button.</summary>
    [Authored]
    private ShopUnlockItem? _shopUnlockItem;

    [Authored]
    private CrossAdsEvent? _crossAds;

    private readonly WaitForSeconds _popWait = new(ButtonPopSeconds);
    private readonly WaitForSeconds _starsWait = new(StarsDelay);
    private readonly WaitForSeconds _starGap = new(StarGapSeconds);
    private bool _checkoutSelect;
    private bool _firstPass;
    private bool _leaving;
    private Routine? _lighting;

    /// <summary>The stars this win earned (1 to 3).</summary>
    public int Stars { get; private set; }

    private static UIController UI => UIController.Instance;

    private static GameController Game => GameController.Instance;

    public void OnOpen()
    {
        SceneObject.SetActive(true);
        _nativeAd?.Fetch();
        UI.CoinContainer?.Show();
        UI.RoomPopup?.CheckNotifitaion(SectionSettings.Coin);
        GameController game = Game;
        _checkoutSelect = game.CurrentLevelID == SectionSettings.TotalLevel;
        FadeIn();
        _shopUnlockItem?.TryGetRandomItem();
        // Read before the pass is recorded below: a first pass pays, a replay of a passed level does not.
        bool firstPass = game.IsPlayNewLevel;
        _firstPass = firstPass;
        _leaving = false;
        LightStars(LevelStars.Record(game.CurrentLevelID, game.CurrentLevel?.Punches ?? 0));
        if (firstPass)
        {
            UI.OnCoinChanged(FirstPassCoins, true);
        }
        // A passed level won again pays nothing, nor does one opened for a video: no reward row.
        ShowFirstPassRow(firstPass);
        RateController rate = RateController.Instance;
        TaskUtil.Delay(rate, rate.CheckRateStatus, RateCheckDelay);
        TaskUtil.Delay(this, () => StartRoutine(PopButtons()), ButtonsDelay);
        if (_crossAds is { } crossAds)
        {
            TaskUtil.Delay(this, crossAds.ShowCrossAds, CrossAdsDelay);
        }
        game.NextLevelData();
    }

    /// <summary>The native slot's revenue goes to the ads manager, which reports every paid impression.</summary>
    protected override void Awake()
    {
        if (_nativeAd is not null)
        {
            _nativeAd.OnPaidEvent += VANTIRO.AdsManager.ReportImmersivePaid;
        }
    }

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
        StopRoutine(_lighting);
        _lighting = null;
        foreach (UiIcon star in _stars)
        {
            tweens.Kill(star.Transform);
            star.Transform.LocalScale = Vector2.One;
        }
        SceneObject.SetActive(false);
    }

    /// <summary>Ignored while coins fly, so the popup is never left with a reward in the air.</summary>
    public void OnClickNextLevel()
    {
        if (UI.IsFlyingCoin || _leaving)
        {
            return;
        }
        _leaving = true;
        if (_checkoutSelect && UI.SelectLevel is { } list)
        {
            // Past the last level there is no next one: the list, scrolled to the end, shows what is left to pass.
            UI.StartFadeScreen(() =>
            {
                list.OnOpen(false, true);
                _crossAds?.HideCrossAds();
                OnClose();
            });
            return;
        }
        UI.StartFadeScreen(CheckOpenRoom);
    }

    /// <summary>
    /// To the level list. The 50 coins come with a first pass only: paid on every win, replaying an easy level
    /// would mint coins without end. Ignored while coins fly, whose landing would go on to the next level.
    /// </summary>
    public void OnClickSelectLevel()
    {
        if (UI.IsFlyingCoin || _leaving || UI.SelectLevel is not { } list)
        {
            return;
        }
        _leaving = true;
        Game.ChangeState(GameState.UI);
        if (_firstPass)
        {
            UI.OnCoinChanged(SelectLevelCoins, true);
        }
        UI.StartFadeScreen(() => LeaveForList(list));
        _crossAds?.HideCrossAds();
    }

    private void LeaveForList(ListLevel list)
    {
        list.OnOpen(false, true);
        OnClose();
    }

    /// <summary>Goes on to the level that follows in the player's progress, with no room check.</summary>
    public void OnClickNextLevelOnReplay()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        UI.StartFadeScreen(NextLevel);
    }

    /// <summary>250 coins for a watched video; with none shown, nothing is paid and the popup stays.</summary>
    public void OnClickGetIt()
    {
        if (UI.IsFlyingCoin || _leaving)
        {
            return;
        }
        Bridge.Instance?.ShowRewardedAd(() =>
        {
            _leaving = true;
            Vector2 from = _getItButton?.GetComponent<RectTransform>()?.WorldCenter ?? _getItButton?.Transform.Position ?? Vector2.Zero;
            UI.StartFlyViewCoin(new Vector3(from, 0f), GetItCoins, () => UI.StartFadeScreen(CheckOpenRoom), null);
        });
    }

    /// <summary>Plays the level just won again: progress has already moved one on, except after a video level or the last level.</summary>
    public void OnClickReplayLevel()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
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

    /// <summary>Opens the room screen on the first room; the popup waits under it and shows again when it closes.</summary>
    public void OnClickBtnRoom()
    {
        if (_leaving || UI.RoomPopup is not { } room)
        {
            return;
        }
        UI.StartFadeScreen(() =>
        {
            Game.TotalCoinEarned = 0;
            room.RoomOpenID = 1;
            room.OnOpen();
        });
    }

    /// <summary>
    /// The after-win room check, run once the pass is recorded: the first visit at level 6, or enough coins earned
    /// since the last visit (more once the check has opened it), opens the room screen, and closing it goes on to
    /// the next level. At level 21 it picks the bathroom, but only when the coins open the room.
    /// </summary>
    public void CheckOpenRoom()
    {
        if (UI.RoomPopup is not { } room)
        {
            NextLevel();
            return;
        }
        int threshold = SectionSettings.FirstOpenRoom ? RoomCoinsAfterFirst : RoomCoinsFirst;
        int lastLevel = SectionSettings.LastLevel;
        bool level5 = lastLevel == 6 && !SectionSettings.OpenRoomAtLV5;
        bool level20 = lastLevel == 21 && !SectionSettings.OpenRoomAtLV20;
        bool coins = Game.TotalCoinEarned >= threshold && !room.IsUnlockAll;
        if (!level5 && !coins)
        {
            NextLevel();
            return;
        }
        if (level5)
        {
            SectionSettings.OpenRoomAtLV5 = true;
            room.RoomOpenID = 1;
        }
        else if (level20)
        {
            SectionSettings.OpenRoomAtLV20 = true;
            room.RoomOpenID = 2;
        }
        Game.TotalCoinEarned = 0;
        room.OnOpen();
        room.OpenGameplayWhenClose = true;
        SectionSettings.FirstOpenRoom = true;
    }

    private void FadeIn()
    {
        TweenEngine tweens = Engine.Tweens;
        PopupMotion.Open(tweens, _container, _panel);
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

    /// <summary>Every star starts grey; the earned ones light left to right, each stamped down from large.</summary>
    private void LightStars(int stars)
    {
        Stars = stars;
        foreach (UiIcon star in _stars)
        {
            Engine.Tweens.Kill(star.Transform);
            star.Kind = UiIconKind.StarEmpty;
            star.Transform.LocalScale = Vector2.One;
        }
        StopRoutine(_lighting);
        _lighting = StartRoutine(StampStars(stars));
    }

    private IEnumerator StampStars(int stars)
    {
        yield return _starsWait;
        for (int i = 0; i < stars && i < _stars.Count; i++)
        {
            UiIcon star = _stars[i];
            star.Kind = UiIconKind.Star;
            star.Transform.LocalScale = new Vector2(StarStampScale);
            Engine.Tweens.Scale(star.Transform, 1f, StarSeconds).SetEase(Ease.OutBack);
            yield return _starGap;
        }
        _lighting = null;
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
