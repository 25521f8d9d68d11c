using System.Numerics;
using Haymaker.Audio;
using Haymaker.Core;
using Haymaker.CrossPromo;
using Haymaker.Gameplay;
using Haymaker.Profile;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Tweens;
using Haymaker.Platform.UI;
using Haymaker.Services;
using Haymaker.Ui.Ads;

namespace Haymaker.Ui;

/// <summary>
/// The home screen, reached from the level list's back button: Play, the fist shop, the daily quests and gifts, the
/// lucky spin, the room, free coins for a video, the privacy page, and a gear that folds out the sound and music
/// switches. It is not shown at start-up. A quest or trophy waiting to be claimed opens the quests over it.
/// </summary>
public sealed class MainMenu : Component
{
    /// <summary>Coins a watched free-coins video pays.</summary>
    public const int FreeCoins = 50;

    /// <summary>How long a fold of the settings group takes; presses meanwhile are ignored.</summary>
    public const float SettingAnimSeconds = 0.5f;

    /// <summary>How long after the menu opens the cross-promotion panel is asked for.</summary>
    public const float CrossAdsDelay = 0.5f;

    public const string FoldOutClip = "Out";
    public const string FoldInClip = "In";

    [Authored]
    private SceneObject? _btnCoinFree;

    [Authored]
    private List<Transform> _listSettingButton = [];

    [Authored]
    private UiIcon? _soundImage;

    [Authored]
    private UiIconKind _soundEnableSprite = UiIconKind.Sound;

    [Authored]
    private UiIconKind _soundDisableSprite = UiIconKind.SoundOff;

    [Authored]
    private UiIcon? _musicImage;

    [Authored]
    private UiIconKind _musicEnableSprite = UiIconKind.Music;

    [Authored]
    private UiIconKind _musicDisableSprite = UiIconKind.MusicOff;

    [Authored]
    private SkeletonGraphic? _tittleSkeleton;

    [Authored]
    private CrossAdsEvent? _crossAds;

    public NativeAdSlot? nativeAd;

    public bool settingGroupShowing;

    public bool isPlaySettingAnim;

    // Kept to let go of on destruction: asking for the instance then, while the scene is torn down, would make a new one.
    private SoundManager? _sound;

    private static UIController UI => UIController.Instance;

    public bool IsOpen => SceneObject.ActiveSelf;

    public IReadOnlyList<Transform> SettingButtons => _listSettingButton;

    protected override void Awake()
    {
        _sound = SoundManager.Instance;
        _sound.IsMainMenuActive = () => SceneObject.ActiveInHierarchy;
        _sound.SwitchIconsChanged += RefreshSwitches;
        if (nativeAd is not null)
        {
            nativeAd.OnPaidEvent += VANTIRO.AdsManager.ReportImmersivePaid;
        }
    }

    /// <summary>The first opening has fetched its advert already; fetching again would drop that one unseen.</summary>
    protected override void Start()
    {
        _crossAds?.ShowCrossAds();
        if (nativeAd is { Card: null })
        {
            nativeAd.Fetch();
        }
        UIController ui = UI;
        HideWithout("BtnShop", ui.ShopPopup);
        HideWithout("BtnDailyReward", ui.DailyRewardPopup);
        HideWithout("BtnDailyQuest", ui.DailyQuestPopup);
        HideWithout("BtnLuckySpin", ui.LuckySpin);
        HideWithout("BtnRoom", ui.RoomPopup);
    }

    /// <summary>A screen left out of a broken scene takes its button with it, rather than leave one that opens nothing.</summary>
    private void HideWithout(string button, Component? screen)
    {
        if (screen is null && Transform.Find(button) is { } found)
        {
            found.SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (_sound is not null)
        {
            _sound.SwitchIconsChanged -= RefreshSwitches;
            _sound.IsMainMenuActive = null;
        }
    }

    /// <summary>Opens the menu with its music, the settings folded away, the wallet shown and the title playing.</summary>
    public void OnOpen()
    {
        SceneObject.SetActive(true);
        SoundManager sound = SoundManager.Instance;
        sound.PlayBackgroundSound(sound.listMusicMainMenu);
        ResetZoomSetting();
        GameController.Instance.ChangeState(GameState.UI);
        UI.CoinContainer?.Show();
        if (_crossAds is { } crossAds)
        {
            TaskUtil.Delay(this, crossAds.ShowCrossAds, CrossAdsDelay);
        }
        UIController ui = UI;
        if (ui.DailyQuestPopup is { } quests)
        {
            // Something to claim is shown at once (opening checks the quests); closing them then leads on to the
            // daily gifts.
            if (quests.DailyQuestController is { } controller && controller.ShowHideNotification())
            {
                quests.OnOpen(false);
            }
            else
            {
                quests.CheckReward();
            }
        }
        ui.DailyRewardPopup?.CheckReward();
        ui.RoomPopup?.CheckNotifitaion(SectionSettings.Coin);
        UpdateSoundState();
        UpdateMusicState();
        OnTittle(true);
        nativeAd?.Fetch();
    }

    public void OnClose() => SceneObject.SetActive(false);

    public void OnTittle(bool isOn) => GameTitle.OnTittle(_tittleSkeleton, isOn);

    public void UpdateSoundState() => SetIcon(_soundImage, SoundManager.Instance.SoundEnable ? _soundEnableSprite : _soundDisableSprite);

    public void UpdateMusicState() => SetIcon(_musicImage, SoundManager.Instance.MusicEnable ? _musicEnableSprite : _musicDisableSprite);

    public void OnSoundButtonClick()
    {
        SoundManager sound = SoundManager.Instance;
        sound.SoundEnable = !sound.SoundEnable;
        UpdateSoundState();
    }

    /// <summary>Flips the music switch; the menu's music starts or fades out at once.</summary>
    public void OnMusicButtonClick()
    {
        SoundManager sound = SoundManager.Instance;
        sound.MusicEnable = !sound.MusicEnable;
        UpdateMusicState();
        sound.UpdateSoundBG();
    }

    public void OnSettingButtonClick()
    {
        if (isPlaySettingAnim)
        {
            return;
        }
        SoundManager sound = SoundManager.Instance;
        sound.PlayAudioClip(sound.settingButton);
        if (settingGroupShowing)
        {
            ZoomInSetting();
        }
        else
        {
            ZoomOutSetting();
        }
    }

    public void ZoomOutSetting() => FoldSetting(showing: true, FoldOutClip);

    public void ZoomInSetting() => FoldSetting(showing: false, FoldInClip);

    /// <summary>Folded away at once, with no fold running.</summary>
    public void ResetZoomSetting()
    {
        settingGroupShowing = false;
        isPlaySettingAnim = false;
        foreach (Transform button in _listSettingButton)
        {
            StopClips(button);
            button.LocalScale = Vector2.Zero;
        }
    }

    /// <summary>
    /// Back into the level played last. One beyond the player's progress was opened for a video, and goes on as one:
    /// as a plain level its win would pass nothing and lead on into the locked levels after it.
    /// </summary>
    public void OnClickPlay()
    {
        UI.GamePlay?.OnOpen();
        GameController game = GameController.Instance;
        int level = game.CurrentLevelID;
        game.LoadLevel(level, level > SectionSettings.LastLevel);
        OnClose();
    }

    public void OnClickShopBtn() => UI.ShopPopup?.OnOpen();

    /// <summary>The quests, opened by hand: closing them goes back to the menu.</summary>
    public void OnClickBtnDailyQuest() => UI.DailyQuestPopup?.OnOpen(true);

    public void OnClickBtnDailyReward() => UI.DailyRewardPopup?.OnOpen();

    public void OnClickBtnLuckySpin() => UI.LuckySpin?.OnOpen();

    /// <summary>The room is a full screen of its own, reached behind the fade; it closes the menu when it opens.</summary>
    public void OnClickBtnRoom()
    {
        UIController ui = UI;
        if (ui.RoomPopup is not { } room)
        {
            return;
        }
        ui.StartFadeScreen(room.OnOpen);
    }

    /// <summary>A video for coins: they are paid, and fly from the button to the wallet, only for a video watched to the end.</summary>
    public void OnClickBtnCoinFree()
    {
        Bridge.Instance?.ShowRewardedAd(() =>
        {
            Vector2 from = _btnCoinFree?.GetComponent<RectTransform>()?.WorldCenter ?? _btnCoinFree?.Transform.Position ?? Vector2.Zero;
            UI.StartFlyViewCoin(new Vector3(from, 0f), FreeCoins, null, null);
        });
    }

    public void OnClickPrivacy() => Bridge.Instance?.PrivacyPolicy();

    private void FoldSetting(bool showing, string clip)
    {
        settingGroupShowing = showing;
        isPlaySettingAnim = true;
        foreach (Transform button in _listSettingButton)
        {
            RestartClip(button, clip);
        }
        TaskUtil.Delay(this, () => isPlaySettingAnim = false, SettingAnimSeconds);
    }

    /// <summary>Plays the button's own clip of that id; a clip of the same id elsewhere in the scene is left alone.</summary>
    private static void RestartClip(Transform button, string id)
    {
        IReadOnlyList<Component> components = button.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is TweenClip clip && clip.Id == id)
            {
                clip.Restart();
            }
        }
    }

    private static void StopClips(Transform button)
    {
        IReadOnlyList<Component> components = button.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is TweenClip clip)
            {
                clip.Stop();
            }
        }
    }

    private static void SetIcon(UiIcon? icon, UiIconKind kind)
    {
        if (icon is not null)
        {
            icon.Kind = kind;
        }
    }

    private void RefreshSwitches()
    {
        UpdateSoundState();
        UpdateMusicState();
    }
}
