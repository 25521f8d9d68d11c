/*
 * Drives the main menu inside a headless game and checks what a player would see, hear and be
 * paid. A test gets a running game from AtMenu, or builds a UiGame itself when it needs the state
 * right after start-up, then taps buttons by scene path or calls the menu directly, and lets the
 * host run frames before asserting. Sound and saved settings are read through statics such as
 * SoundManager.Instance and SectionSettings, so they reflect the game started last. Saved choices
 * have to be in the store before the game is built.
 */
using Haymaker.Audio;
using Haymaker.Gameplay;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Services;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Ui;

namespace Haymaker.Tests.Ui;

public sealed class MainMenuTests
{
    /// <summary>
    /// Ends in a slash so that a button name, and then a child such as "/Icon", can be appended to
    /// form a full scene path.
    /// </summary>
    private const string Menu = "MainMenu/";

    /// <summary>Past the loading screen, then to the menu as the level list's back button leaves for it.</summary>
    private static UiGame AtMenu(IKeyValueStore? store = null, RewardedScript? rewarded = null)
    {
        // A null store or script is handed on as it is, so UiGame decides what stands in for it.
        var game = new UiGame(store, rewarded).Started().AtMenu();
        // One frame runs after the menu is reached, so tests start from a menu that has already
        // had an update.
        game.Host.Step();
        return game;
    }

    private static MainMenu MenuOf(UiGame game) => game.UI.MainMenu!;

    /// <summary>
    /// Reads the icon component on the button's "Icon" child, so a test sees the picture shown and
    /// not the setting behind it.
    /// </summary>
    private static UiIconKind IconAt(UiGame game, string button) => game.Find(Menu + button + "/Icon").GetComponent<UiIcon>()!.Kind;

    [Fact]
    public void OpeningPlaysTheMenuMusicShowsTheWalletAndStartsFoldedAway()
    {
        using var game = AtMenu();
        MainMenu menu = MenuOf(game);

        Assert.True(menu.IsOpen);
        Assert.True(game.Controller.IsState(GameState.UI));
        Assert.True(game.UI.CoinContainer!.SceneObject.ActiveSelf);
        Assert.False(menu.settingGroupShowing);
        Assert.All(menu.SettingButtons, b => Assert.Equal(0f, b.LocalScale.X));
        // The track is waited for, up to a limit of 180, because it need not be the current clip
        // at the moment the menu opens.
        Assert.True(game.Host.RunUntil(() => SoundManager.Instance.backgroundSound!.Clip?.Name == "musicMenu1", 3 * 60));
        Assert.True(game.Find(Menu + "Title").ActiveSelf);
        Assert.True(menu.nativeAd!.IsShowing);
    }

    [Fact]
    public void EachOpeningShowsOneAdvertAndReportsItOnce()
    {
        using var game = AtMenu();
        MainMenu menu = MenuOf(game);
        game.Host.RunFrames(10);
        // Ten frames have passed with the advert on show, so a count of 1 proves that it is not
        // reported per frame.
        Assert.Equal(1, menu.nativeAd!.Impressions);

        // No frame runs between closing and opening, so the second impression must come from the
        // reopening itself.
        menu.OnClose();
        menu.OnOpen();
        game.Host.RunFrames(10);

        Assert.Equal(2, menu.nativeAd.Impressions);
        Assert.True(menu.nativeAd.IsShowing);
    }

    [Fact]
    public void TwoPressesOfTheGearWithinHalfASecondFoldOutOnce()
    {
        using var game = AtMenu();
        MainMenu menu = MenuOf(game);

        // The second tap lands while the buttons are still moving. If it counted, it would fold
        // the group back in and settingGroupShowing would end up false.
        game.Tap(Menu + "BtnSetting", framesAfter: 10);
        game.Tap(Menu + "BtnSetting", framesAfter: 10);
        game.Host.RunSeconds(0.5);

        Assert.True(menu.settingGroupShowing);
        Assert.False(menu.isPlaySettingAnim);
        Assert.All(menu.SettingButtons, b => Assert.Equal(1f, b.LocalScale.X));
        // The sound count is the second proof that one press was dropped: two accepted presses
        // would have played it twice.
        Assert.Equal(1, game.Played.Count("settingButton"));

        game.Tap(Menu + "BtnSetting");
        game.Host.RunSeconds(0.5);

        Assert.False(menu.settingGroupShowing);
        Assert.All(menu.SettingButtons, b => Assert.Equal(0f, b.LocalScale.X));
    }

    [Fact]
    public void ReopeningFoldsTheGroupAwayAtOnce()
    {
        using var game = AtMenu();
        MainMenu menu = MenuOf(game);
        // Starts the fold-out and leaves it after 0.2 seconds, so the menu is closed in the middle
        // of the animation.
        menu.ZoomOutSetting();
        game.Host.RunSeconds(0.2);

        menu.OnClose();
        menu.OnOpen();

        Assert.False(menu.settingGroupShowing);
        Assert.False(menu.isPlaySettingAnim);
        // Flags alone would not reveal an animation still running. After a further 0.6 seconds,
        // longer than the half second a fold is given elsewhere here, a leftover one would have
        // scaled the buttons up.
        game.Host.RunSeconds(0.6);
        Assert.All(menu.SettingButtons, b => Assert.Equal(0f, b.LocalScale.X));
    }

    /// <summary>
    /// Each row has at least one switch off, and the mixed rows would catch the two settings being
    /// swapped.
    /// </summary>
    [Theory]
    [InlineData(false, true, UiIconKind.SoundOff, UiIconKind.Music)]
    [InlineData(true, false, UiIconKind.Sound, UiIconKind.MusicOff)]
    [InlineData(false, false, UiIconKind.SoundOff, UiIconKind.MusicOff)]
    public void TheSwitchIconsShowTheSavedStateRightAfterStartUp(bool sound, bool music, UiIconKind soundIcon, UiIconKind musicIcon)
    {
        // The store is filled before the game is built, with 1 for on and 0 for off, as a previous
        // run would have left it.
        var store = new MemoryKeyValueStore();
        store.SetInt("SoundKey", sound ? 1 : 0);
        store.SetInt("MusicKey", music ? 1 : 0);
        using var game = new UiGame(store).Started();

        // The menu has not been opened yet, so the icons must be set during start-up and not by
        // OnOpen.
        Assert.False(MenuOf(game).IsOpen);
        Assert.Equal(soundIcon, IconAt(game, "BtnSound"));
        Assert.Equal(musicIcon, IconAt(game, "BtnMusic"));
    }

    [Fact]
    public void SoundAndMusicOffStopTheMusicAtOnceAndSurviveARestart()
    {
        // Declared first and therefore disposed last, after the second game that still uses the
        // folder.
        using var folder = new TempFolder();
        // The block disposes the first game before the same folder is opened again, which makes
        // the second game a real restart from disk.
        using (UiGame game = AtMenu(ProfileStore.Open(folder.Path)))
        {
            AudioSource music = SoundManager.Instance.backgroundSound!;
            Assert.True(game.Host.RunUntil(() => music.IsPlaying, 60));
            // The sound and music buttons start at scale zero, so the group is folded out before
            // they are tapped.
            MenuOf(game).ZoomOutSetting();
            game.Host.RunSeconds(0.5);

            game.Tap(Menu + "BtnMusic");
            game.Tap(Menu + "BtnSound");
            // Half the cross-fade is too short for a fade to finish, so a stopped source with no
            // clip shows that the music was cut and not faded out.
            game.Host.RunSeconds(SoundManager.CrossFadeSeconds / 2);

            Assert.False(music.IsPlaying);
            Assert.Null(music.Clip);
            Assert.Equal(UiIconKind.SoundOff, IconAt(game, "BtnSound"));
            Assert.Equal(UiIconKind.MusicOff, IconAt(game, "BtnMusic"));
        }

        using UiGame again = new UiGame(ProfileStore.Open(folder.Path)).Started();
        // SoundManager.Instance is read afresh here, because the local from the first game belongs
        // to a game that is gone.
        Assert.False(SoundManager.Instance.SoundEnable);
        Assert.False(SoundManager.Instance.MusicEnable);
        Assert.Equal(UiIconKind.SoundOff, IconAt(again, "BtnSound"));
        Assert.Equal(UiIconKind.MusicOff, IconAt(again, "BtnMusic"));
        // The menu is opened by hand, after the icons were checked, to show that opening it starts
        // no music and plays no "mainButton" sound while both are off.
        again.UI.GamePlay!.OnClose();
        MenuOf(again).OnOpen();
        again.Host.RunSeconds(1);
        Assert.False(SoundManager.Instance.backgroundSound!.IsPlaying);
        Assert.Equal(0, again.Played.Count("mainButton"));
    }

    [Fact]
    public void MusicBackOnStartsTheMenuPlaylistAtOnce()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("MusicKey", 0);
        using var game = AtMenu(store);
        AudioSource music = SoundManager.Instance.backgroundSound!;
        game.Host.RunSeconds(0.5);
        Assert.Null(music.Clip);

        // Called directly because the setting group is folded away. No frame runs before the clip
        // is checked, so the playlist has to start inside this call.
        MenuOf(game).OnMusicButtonClick();

        Assert.Equal("musicMenu1", music.Clip?.Name);
        Assert.True(SectionSettings.MusicEnable);
        Assert.Equal(UiIconKind.Music, IconAt(game, "BtnMusic"));
    }

    [Fact]
    public void FreeCoinsStoreFiftyBeforeAnyCoinFlies()
    {
        using var game = AtMenu(rewarded: RewardedScript.Watch);
        game.Tap(Menu + "BtnCoinFree");
        // Waits for the video to be on screen first, so the later change of balance is known to
        // come after it.
        Assert.True(game.Host.RunUntil(() => game.Game.Scope.Engine.Ads.Viewer.IsShowing, 10 * 60));

        // The frame the reward runs, the balance is already stored and the coins' flight has only begun.
        Assert.True(game.Host.RunUntil(() => SectionSettings.Coin != 0, 60 * 40));
        Assert.Equal(MainMenu.FreeCoins, SectionSettings.Coin);
        Assert.True(game.UI.IsFlyingCoin);

        game.Host.RunSeconds(3);
        // The balance is the same after the flight as before it, so landing coins only move the
        // display and do not pay a second time.
        Assert.Equal(MainMenu.FreeCoins, SectionSettings.Coin);
        Assert.False(game.UI.IsFlyingCoin);
        Assert.Equal("50", game.UI.CoinContainer!.CoinText!.Value);
    }

    /// <summary>
    /// The closed video expects no message about a missing video, while the failed one expects
    /// exactly that message. Neither changes the balance.
    /// </summary>
    [Theory]
    [InlineData(RewardedScript.Close, false)]
    [InlineData(RewardedScript.Fail, true)]
    public void FreeCoinsPayNothingForAClosedOrMissingVideo(RewardedScript script, bool toldNoVideo)
    {
        using var game = AtMenu(rewarded: script);

        game.Tap(Menu + "BtnCoinFree");
        game.Host.RunSeconds(40);

        Assert.Equal(0, SectionSettings.Coin);
        Assert.False(game.UI.IsFlyingCoin);
        Assert.Equal("0", game.UI.CoinContainer!.CoinText!.Value);
        // Compares a bool with the outcome of the text comparison, so the false row also fails if
        // the message appears when it should not.
        Assert.Equal(toldNoVideo, game.UI.Toast!.Message == Bridge.NoVideoMessage);
        Assert.True(MenuOf(game).IsOpen);
    }

    [Fact]
    public void PlayOpensTheHudLoadsTheCurrentLevelAndClosesTheMenu()
    {
        using var game = AtMenu();
        // Only the number is set and no level is loaded, so "Level_4" can come only from the Play
        // button's own handler.
        game.Controller.CurrentLevelID = 4;

        game.Tap(Menu + "BtnPlay");

        Assert.False(MenuOf(game).IsOpen);
        Assert.True(game.UI.GamePlay!.SceneObject.ActiveSelf);
        Assert.Equal("Level_4", game.Controller.CurrentLevelPrefab!.Name);
        Assert.True(game.Controller.IsState(GameState.GamePlay));
    }

    [Fact]
    public void PrivacyOpensThePrivacyPage()
    {
        using var game = AtMenu();
        var opened = new List<string>();
        // The opener is static. The capture is removed in the finally block so that a failing tap
        // cannot leave it in place for later tests.
        WebPages.Opener = opened.Add;
        try
        {
            game.Tap(Menu + "BtnPrivacy");
        }
        finally
        {
            WebPages.Opener = null;
        }

        string page = Assert.Single(opened);
        Assert.Contains("privacy", page, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void TheMenuShowsOnlyTheButtonsOfScreensThatExist()
    {
        using var game = AtMenu();
        SceneObject root = game.Find("MainMenu");

        // Takes direct children in scene order and keeps names starting with "Btn", so the title
        // and other children are ignored.
        string[] buttons = [.. Enumerable.Range(0, root.Transform.ChildCount)
            .Select(i => root.Transform.GetChild(i).SceneObject.Name)
            .Where(n => n.StartsWith("Btn", StringComparison.Ordinal))];

        // The comparison covers order as well as names. Adding, removing or reordering a button in
        // the menu means changing this list too.
        Assert.Equal(["BtnPlay", "BtnShop", "BtnDailyReward", "BtnDailyQuest", "BtnLuckySpin", "BtnRoom", "BtnCoinFree", "BtnPrivacy", "BtnSetting", "BtnSound", "BtnMusic"], buttons);
    }
}
