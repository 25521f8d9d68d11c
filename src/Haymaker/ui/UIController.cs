using System.Collections;
using System.Numerics;
using Haymaker.Core;
using Haymaker.Gameplay;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Rewards;
using Haymaker.Rooms;
using Haymaker.Shop;
using Haymaker.Ui.Ads;

namespace Haymaker.Ui;

/// <summary>
/// The registry of screens, the only writer of coins, hints and skips, the owner of the screen fade and of the dim
/// panel behind the rating prompt, and the entry of coin rewards. Esc closes the popup on top as its close button
/// would, and leaves the level list for the menu as its back button does.
/// </summary>
public sealed class UIController : Singleton<UIController>
{
    public const float FadeSeconds = 0.45f;
    public const float PanelFadeSeconds = 0.2f;

    /// <summary>How long the coin flag stays up after the coins have landed.</summary>
    public const float FlyLandingSeconds = 0.5f;

    public GamePlay? GamePlay;
    public MainMenu? MainMenu;
    public ListLevel? SelectLevel;
    public ShopPopup? ShopPopup;
    public FlyViewManager? FlyViewManager;
    public WinPopup? WinPopup;
    public NoInternetPopup? NoInternetPopup;
    public LoadingScreen? LoadingPopup;
    public ShopUnlockPopup? ShopUnlockPopup;
    public DailyQuestPopup? DailyQuestPopup;
    public DailyRewardPopup? DailyRewardPopup;
    public DailyPopup? DailyPopup;
    public LuckySpin? LuckySpin;
    public RoomPopup? RoomPopup;
    public RoomShopPopup? RoomShopPopup;
    public CoinContainer? CoinContainer;
    public Toast? Toast;
    public RewardedAdvert? RewardedAdvert;

    [Authored]
    private Image? _panelPopup;

    [Authored]
    private Image? _fadeScreen;

    private Routine? _panelFade;

    /// <summary>Up from the start of a coin reward until shortly after its coins have landed; the win popup waits for it.</summary>
    public bool IsFlyingCoin { get; set; }

    /// <summary>The owned and equipped items are known before any screen opens.</summary>
    protected override void Awake()
    {
        ShopPopup?.InitData();
        RoomPopup?.InitializeData();
        RoomShopPopup?.InitData();
    }

    /// <summary>Leaves the loading screen for the level reached last (not the main menu).</summary>
    public void OnStart()
    {
        MainMenu?.UpdateSoundState();
        MainMenu?.UpdateMusicState();
        if (SectionSettings.FirstOpen)
        {
            SectionSettings.FirstOpen = false;
        }
        MainMenu?.OnClose();
        GamePlay?.OnOpen();
        GameController.Instance.LoadLevel(GameController.Instance.CurrentLevelID, false);
    }

    /// <summary>Adds <paramref name="value"/> coins (negative to spend); gains count toward the run's earnings and sound.</summary>
    public void OnCoinChanged(int value, bool isUpdateCoinText)
    {
        SectionSettings.Coin = Amount.Add(SectionSettings.Coin, value);
        if (value > 0)
        {
            GameController.Instance.TotalCoinEarned = Amount.Add(GameController.Instance.TotalCoinEarned, value, floor: 0);
            UiSounds.CoinCollect();
        }
        if (isUpdateCoinText)
        {
            CoinContainer?.UpdateCoinText(SectionSettings.Coin);
        }
        RoomPopup?.CheckNotifitaion(SectionSettings.Coin);
    }

    public void OnHintChanged(int value)
    {
        SectionSettings.Hint = Amount.Add(SectionSettings.Hint, value);
        GamePlay?.UpdateUIButtonHint();
    }

    public void OnSkipChanged(int value)
    {
        SectionSettings.Skip = Amount.Add(SectionSettings.Skip, value);
        GamePlay?.UpdateUIButtonSkip();
    }

    /// <summary>
    /// A coin reward: the balance is stored before anything flies, coins (at most 25 asked, eight seen) fly from
    /// <paramref name="startPosition"/> (a point of the view) to the wallet, whose text changes in one step as the
    /// last one lands; half a second later the flag drops and <paramref name="onCompleteFly"/> runs.
    /// </summary>
    public void StartFlyViewCoin(Vector3 startPosition, int coinEarned, Callback? onCompleteFly, Camera? targetCamera)
    {
        IsFlyingCoin = true;
        FlyViewManager? fly = FlyViewManager;
        fly?.PointAt(CoinContainer, targetCamera ?? Camera.Main);
        OnCoinChanged(coinEarned, false);
        void Landed()
        {
            CoinContainer?.UpdateCoinText(SectionSettings.Coin);
            TaskUtil.Delay(this, () =>
            {
                // A reward that started during this one's last half second still has coins in the air.
                if (FlyViewManager is not { IsCollecting: true })
                {
                    IsFlyingCoin = false;
                }
                onCompleteFly?.Invoke();
            }, FlyLandingSeconds);
        }
        if (fly is null)
        {
            Landed();
            return;
        }
        fly.Collect(Math.Min(coinEarned, FlyViewManager.MaxRewardCoins), startPosition, Landed);
    }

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

    public void FadeInPanel()
    {
        if (_panelPopup is null)
        {
            return;
        }
        _panelPopup.SceneObject.SetActive(true);
        RunPanelFade(FadeIn(Theme.PanelDimAlpha, _panelPopup, PanelFadeSeconds, null));
    }

    public void FadeOutPanel()
    {
        if (_panelPopup is not { } panel || !panel.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        RunPanelFade(FadeOut(panel, PanelFadeSeconds, () => panel.SceneObject.SetActive(false)));
    }

    /// <summary>Fades <paramref name="image"/> from clear to <paramref name="target"/> over <paramref name="time"/>, whatever its alpha was.</summary>
    public IEnumerator FadeIn(float target, Image image, float time, Callback? callback)
    {
        float currentTime = 0f;
        while (currentTime < time)
        {
            image.Alpha = target * Math.Clamp(currentTime / time, 0f, 1f);
            currentTime += Clock.DeltaTime;
            yield return null;
        }
        image.Alpha = target;
        callback?.Invoke();
    }

    /// <summary>Fades <paramref name="image"/> from its alpha toward clear; <paramref name="onComplete"/> runs at the end, in place of a last write.</summary>
    public IEnumerator FadeOut(Image image, float time, Action? onComplete)
    {
        float start = image.Alpha;
        float t = 0f;
        while (t < 1f)
        {
            image.Alpha = start * (1f - Math.Clamp(t, 0f, 1f));
            yield return null;
            t += time > 0f ? Clock.DeltaTime / time : 1f;
        }
        onComplete?.Invoke();
    }

    /// <summary>What the back key does: closes the popup on top, as its close button would, or leaves the level list; on the plain HUD nothing.</summary>
    public void OnBack()
    {
        // An advert on screen takes the key, as it takes every press.
        if (RewardedAdvert is { IsShowing: true } advert)
        {
            advert.OnBack();
            return;
        }
        if (Engine.FindObjectOfType<AdDebugView>() is { IsOpen: true } debug)
        {
            debug.OnClose();
            return;
        }
        if (Engine.FindObjectOfType<RatePopup>() is { IsOpen: true } rate)
        {
            rate.OnClose();
            return;
        }
        // A screen change under way is let finish: a second press would start a second fade.
        if (_fadeScreen is { } fade && fade.SceneObject.ActiveSelf)
        {
            return;
        }
        // The shop lies over the level or the menu it was opened from, so closing it goes back there.
        if (ShopPopup is { IsOpen: true } shop)
        {
            shop.OnClose();
            return;
        }
        // The free-fist offer lies over the level, under the shop.
        if (ShopUnlockPopup is { IsOpen: true } offer)
        {
            offer.OnBack();
            return;
        }
        if (LuckySpin is { IsOpen: true } spin)
        {
            spin.OnClose();
            return;
        }
        if (DailyPopup is { IsOpen: true } daily)
        {
            daily.OnClose();
            return;
        }
        if (DailyQuestPopup is { IsOpen: true } quests)
        {
            quests.OnClose();
            return;
        }
        if (DailyRewardPopup is { IsOpen: true } gifts)
        {
            gifts.OnClose();
            return;
        }
        // The room shop lies over the room screen, which goes back where it was opened from.
        if (RoomShopPopup is { IsOpen: true } roomShop)
        {
            roomShop.OnClose();
            return;
        }
        if (RoomPopup is { IsOpen: true } room)
        {
            room.OnClickClose();
            return;
        }
        if (SelectLevel is { showing: true } list)
        {
            list.OnClickBackToMainMenu();
        }
    }

    protected override void Update()
    {
        if (Engine.Input.BackPressed)
        {
            OnBack();
        }
    }

    private void RunPanelFade(IEnumerator fade)
    {
        // The later fade of the panel wins, so a prompt reopened while the panel clears starts from clear again.
        StopRoutine(_panelFade);
        _panelFade = StartRoutine(fade);
    }
}
