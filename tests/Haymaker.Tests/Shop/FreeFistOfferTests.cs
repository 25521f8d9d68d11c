/*
 * Runs the whole game headless and checks the offer of a free fist in the popup over a level, on
 * the HUD button and on the win popup's button. A test loads or wins a level, lets frames run
 * until the offer is up, taps it and lets the scripted rewarded video play out. The outcome is
 * read from the profile in SectionSettings, the open state of the popup and the recorded analytics
 * events. Settings, events and analytics are static, so tests clear the recent events just before
 * the action they measure and remove the listeners they add.
 */
using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Services;
using Haymaker.Profile;
using Haymaker.Shop;
using Haymaker.Tests.Support;
using Haymaker.Tests.Ui;
using Haymaker.Ui;

namespace Haymaker.Tests.Shop;

public sealed class FreeFistOfferTests
{
    private const string HudOffer = "GamePlay/ShopUnlockItem";
    private const string WinOffer = "WinPopup/ShopUnlockItem";
    private const string Popup = "ShopUnlockPopup/";

    private static ShopPopup ShopOf(UiGame game) => game.UI.ShopPopup!;

    private static ShopUnlockPopup PopupOf(UiGame game) => game.UI.ShopUnlockPopup!;

    private static List<HandType> VideoFists(UiGame game) =>
        [.. ShopOf(game).ShopItems.Where(i => i.Data is { Type: ShopItemType.Hand, UnlockType: ShopItemUnlockType.Video }).Select(i => i.Data!.HandID)];

    /// <summary>
    /// ChangeHand both owns and equips a fist, so calling it for each one leaves no video fist
    /// locked. The last one stays equipped.
    /// </summary>
    private static void OwnEveryVideoFist(UiGame game)
    {
        foreach (HandType hand in VideoFists(game))
        {
            ShopOf(game).ChangeHand(hand);
        }
    }

    /// <summary>Level <paramref name="level"/> loaded from the level list or a win (a replay when told), then the half second the offer waits and one more.</summary>
    private static void Load(UiGame game, int level, bool replay = false)
    {
        // Progress is only ever raised here, so loading a lower level after a higher one does not
        // take progress back.
        SectionSettings.LastLevel = Math.Max(SectionSettings.LastLevel, level);
        // Written on each load, so a replay asked for in one call does not carry over into the
        // next.
        game.Controller.IsReplayLevel = replay;
        game.Controller.LoadLevel(level, false);
        game.UI.GamePlay!.OnOpen();
        game.Host.RunSeconds(0.6);
    }

    /// <summary>
    /// The script decides how the rewarded video will end once it is asked for. Level 3 is the
    /// first level that opens the popup, and the assertion stops a test early if it did not. The
    /// caller owns the returned game and must dispose it.
    /// </summary>
    private static UiGame OfferUp(RewardedScript rewarded = RewardedScript.Watch)
    {
        var game = new UiGame(rewarded: rewarded).Started();
        Load(game, 3);
        Assert.True(PopupOf(game).IsOpen, "level 3 offered no fist");
        return game;
    }

    /// <summary>
    /// The video does not show in the same instant as the tap, so the first wait is needed: without
    /// it, the second condition would already be true and the method would return before anything
    /// played. At 60 frames a second the limits are 10 seconds to appear and 35 to end. The last 3
    /// frames let the reward reach the game.
    /// </summary>
    private static void WatchTheVideo(UiGame game)
    {
        var viewer = game.Game.Scope.Engine.Ads.Viewer;
        Assert.True(game.Host.RunUntil(() => viewer.IsShowing, 60 * 10), "no video was shown");
        Assert.True(game.Host.RunUntil(() => !viewer.IsShowing, 60 * 35), "the video never ended");
        game.Host.RunFrames(3);
    }

    [Fact]
    public void EveryPickIsAVideoFistNotYetOwnedAndEachOfThemComesUp()
    {
        using var game = new UiGame().Started();
        ShopPopup shop = ShopOf(game);
        shop.ChangeHand(VideoFists(game)[0]);
        var seen = new HashSet<HandType>();

        // CanOpen chooses a new fist as well as answering, which is why nothing else is called
        // between picks. With 300 random picks, it is very unlikely that an available fist never
        // comes up.
        for (int i = 0; i < 300; i++)
        {
            Assert.True(PopupOf(game).CanOpen());
            ShopData data = PopupOf(game).CurrentItem!.Data!;
            Assert.Equal(ShopItemUnlockType.Video, data.UnlockType);
            Assert.DoesNotContain(data.HandID, shop.ListHandActives);
            seen.Add(data.HandID);
        }

        // The first video fist was taken before the loop, so it is left out of the expected set.
        // Both sides are sorted because a hash set keeps no order.
        Assert.Equal(VideoFists(game).Skip(1).Order(), seen.Order());
    }

    [Fact]
    public void WithEveryVideoFistOwnedNothingIsOfferedAnywhere()
    {
        using var game = new UiGame().Started();
        OwnEveryVideoFist(game);

        Assert.False(PopupOf(game).CanOpen());
        // Level 8 would normally open the offer, so a closed popup here comes from having nothing
        // left to give.
        Load(game, 8);

        Assert.False(PopupOf(game).IsOpen);
        Assert.False(game.Find(Popup.TrimEnd('/')).ActiveSelf);
        Assert.False(game.Find(HudOffer).ActiveSelf);
    }

    /// <summary>
    /// The offer belongs to levels 3 + 5n: 3, 8 and, with n = 19, 98. Level 13 fits the pattern but
    /// is a replay. Level 10 is a multiple of five, yet 10 - 3 = 7 is not, so it stays closed like
    /// level 4.
    /// </summary>
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(8, false, true)]
    [InlineData(98, false, true)]
    [InlineData(13, true, false)]
    [InlineData(4, false, false)]
    [InlineData(10, false, false)]
    public void OnlyAFirstLoadOfEveryFifthLevelFromThreeOpensTheOffer(int level, bool replay, bool opens)
    {
        using var game = new UiGame().Started();
        Load(game, level, replay);

        Assert.Equal(opens, PopupOf(game).IsOpen);
        Assert.Equal(opens, game.Find(Popup.TrimEnd('/')).ActiveSelf);
        if (opens)
        {
            // A count of exactly one also catches a popup that opens twice in the same load.
            Assert.Equal(1, game.Played.Count(SoundManagerClip(game, s => s.getItPopup)));
            Assert.True(game.Find(Popup + "NativeAdSlot").GetComponent<Haymaker.Ui.Ads.NativeAdSlot>()!.Card is not null);
        }
    }

    [Fact]
    public void ALevelWonBeforeTheHalfSecondIsUpLeavesTheWinPopupUncovered()
    {
        using var game = new UiGame().Started();
        // Level 8 is one that opens the offer, and it is won before the delay has passed. The
        // second that follows is longer than the delay, so a timer still running would have opened
        // the popup over the win.
        WinPopupTests.WinLevel(game, 8, lastLevel: 8);
        game.Host.RunSeconds(1);

        Assert.True(game.UI.WinPopup!.SceneObject.ActiveSelf);
        Assert.False(PopupOf(game).IsOpen);
    }

    [Fact]
    public void EveryFirstLoadChoosesAgainAndAReplayKeepsTheChoice()
    {
        using var game = new UiGame().Started();
        ShopUnlockPopup popup = PopupOf(game);
        Load(game, 4);
        HandType chosen = popup.CurrentItem!.Data!.HandID;
        // Owning the chosen fist makes it unfit for a new pick. If the replay below still holds
        // it, no new choice was made, and the first load after that must move on to a locked one.
        // Levels 4 and 5 open no popup, so the choice is made even when it is not shown.
        ShopOf(game).ChangeHand(chosen);

        Load(game, 4, replay: true);
        Assert.Equal(chosen, popup.CurrentItem!.Data!.HandID);

        Load(game, 5);
        Assert.NotEqual(chosen, popup.CurrentItem!.Data!.HandID);
        Assert.True(popup.CurrentItem.IsLock());
    }

    [Fact]
    public void TheWayOutStaysHiddenForThreeSecondsAndIsFullSizeHalfASecondLater()
    {
        using var game = new UiGame().Started();
        SectionSettings.LastLevel = 3;
        game.Controller.LoadLevel(3, false);
        game.UI.GamePlay!.OnOpen();
        ShopUnlockPopup popup = PopupOf(game);
        // Load is not used because it would run on past the opening. This wait stops as soon as
        // the popup is open, which gives the frame counts below their starting point.
        Assert.True(game.Host.RunUntil(() => popup.IsOpen, 60));

        // 177 frames is just under three seconds, so the button must still have no size. The next
        // 34 bring the total to 211, one frame past the 210 that make three and a half seconds.
        game.Host.RunFrames(60 * 3 - 3);
        Assert.Equal(Vector2.Zero, popup.LoseItButton!.LocalScale);
        game.Host.RunFrames(30 + 4);
        Assert.Equal(Vector2.One, popup.LoseItButton.LocalScale);

        game.Tap(Popup + "LoseIt");
        Assert.False(popup.IsOpen);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Equal(0f, popup.SceneObject.GetComponent<Haymaker.Platform.UI.CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void TheOfferTakesThePressesMeantForTheLevelUnderIt()
    {
        using var game = OfferUp();
        game.Host.RunSeconds(0.5);
        Vector2 onTheLevel = new(540f, 500f);

        game.Host.Tap(onTheLevel);
        // A press that got through to the level would need some frames to count as a punch, so the
        // check waits for 10.
        game.Host.RunFrames(10);

        Assert.Equal(0, game.Controller.CurrentLevel!.Punches);
    }

    [Fact]
    public void AWatchedVideoOwnsAndEquipsTheFistOnceClosesTheOfferAndTheHudOffersAnother()
    {
        using var game = OfferUp();
        HandType offered = PopupOf(game).CurrentItem!.Data!.HandID;
        ShopUnlockItem hud = game.UI.GamePlay!._shopUnlockItem!;
        // The HUD offers what the popup does, so the popup's win must move it on.
        while (hud._currentItem?.Data?.HandID != offered)
        {
            hud.TryGetRandomItem();
        }
        int changes = 0;
        // The delegate is kept in a variable so that the same one can be removed afterwards.
        Callback counted = () => changes++;
        EventDispacher.AddListener(EventName.On_Hand_Changed, counted);
        Analytics.ClearRecent();
        try
        {
            game.Tap(Popup + "Panel/GetIt");
            Assert.Contains(ShopUnlockPopup.PopupEvent, Analytics.RecentEvents());
            WatchTheVideo(game);
        }
        finally
        {
            // The dispatcher is static and outlives this game, so the listener must go even when a
            // step above fails.
            EventDispacher.RemoveListener(EventName.On_Hand_Changed, counted);
        }

        // Owning and equipping must be announced as one change, not two.
        Assert.Equal(1, changes);
        Assert.Contains(offered, SectionSettings.GetListHandActives);
        Assert.Equal(offered, SectionSettings.CurrentHandActive);
        Assert.False(PopupOf(game).IsOpen);
        // The button may be hidden or may show another fist. What it may not do is stay visible
        // with the fist just won.
        Assert.False(hud.SceneObject.ActiveSelf && hud._currentItem?.Data?.HandID == offered);
        Assert.True(hud._currentItem is null || hud._currentItem.IsLock());
        Assert.Equal(1, game.Played.Count(SoundManagerClip(game, s => s.itemCollect)));
    }

    [Theory]
    [InlineData(RewardedScript.Close)]
    [InlineData(RewardedScript.Fail)]
    public void AVideoNotWatchedToTheEndGivesNothingAndLeavesTheOfferUp(RewardedScript script)
    {
        using var game = OfferUp(script);
        // Copied into a new list, so a later change to the owned fists cannot also alter what they
        // are compared with.
        List<HandType> owned = [.. SectionSettings.GetListHandActives];
        HandType worn = SectionSettings.CurrentHandActive;
        Analytics.ClearRecent();

        game.Tap(Popup + "Panel/GetIt");
        // As long as the limit WatchTheVideo allows for a video to end, so a reward that arrived
        // late would still be noticed.
        game.Host.RunSeconds(35);

        Assert.Contains(ShopUnlockPopup.PopupEvent, Analytics.RecentEvents());
        Assert.Equal(owned, SectionSettings.GetListHandActives);
        Assert.Equal(worn, SectionSettings.CurrentHandActive);
        Assert.True(PopupOf(game).IsOpen);
    }

    [Fact]
    public void TheHudButtonSendsItsEventAndAWatchedVideoOwnsItsFistAndHidesIt()
    {
        using var game = new UiGame(rewarded: RewardedScript.Watch).Started();
        // Level 2 opens no popup, which leaves the HUD button uncovered and free to be tapped.
        Load(game, 2);
        ShopUnlockItem hud = game.UI.GamePlay!._shopUnlockItem!;
        Assert.True(hud.SceneObject.ActiveSelf);
        HandType offered = hud._currentItem!.Data!.HandID;
        Analytics.ClearRecent();

        game.Tap(HudOffer);
        WatchTheVideo(game);

        // Comparing the filtered events with a single-element list proves that the HUD event was
        // sent once and that no other item reward event went with it.
        Assert.Equal([ShopUnlockItem.GamePlayEvent], Analytics.RecentEvents().Where(e => e.StartsWith("Item_Reward", StringComparison.Ordinal)));
        Assert.Equal(offered, SectionSettings.CurrentHandActive);
        Assert.False(hud.SceneObject.ActiveSelf);

        // Hidden until its screen opens again, then offering another.
        game.UI.GamePlay.OnOpen();
        Assert.True(hud.SceneObject.ActiveSelf);
        Assert.NotEqual(offered, hud._currentItem!.Data!.HandID);
    }

    [Fact]
    public void TheWinPopupsButtonSendsTheWinEvent()
    {
        using var game = new UiGame(rewarded: RewardedScript.Close).Started();
        // Level 4 is outside the popup's pattern, so only the win popup's own button can make an
        // offer.
        WinPopupTests.WinLevel(game, 4, lastLevel: 4);
        game.Host.RunSeconds(1.5);
        Assert.True(game.Find(WinOffer).ActiveSelf);
        Analytics.ClearRecent();

        game.Tap(WinOffer);

        Assert.Equal([ShopUnlockItem.WinEvent], Analytics.RecentEvents().Where(e => e.StartsWith("Item_Reward", StringComparison.Ordinal)));
    }

    [Fact]
    public void AButtonPressedOverNeitherTheHudNorTheWinPopupSendsNoEvent()
    {
        using var game = new UiGame(rewarded: RewardedScript.Close).Started();
        ShopUnlockItem hud = game.UI.GamePlay!._shopUnlockItem!;
        hud.TryGetRandomItem();
        game.UI.GamePlay.OnClose();
        game.UI.MainMenu!.OnOpen();
        Analytics.ClearRecent();

        // Called directly because the HUD is closed and its button cannot be tapped. The item was
        // drawn beforehand, so the missing event does not come from having nothing to offer.
        hud.OnItemClick();
        game.Host.RunFrames(5);

        Assert.DoesNotContain(Analytics.RecentEvents(), e => e.StartsWith("Item_Reward", StringComparison.Ordinal));
    }

    [Fact]
    public void AFistTheButtonOffersBoughtInTheShopMakesItOfferAnother()
    {
        using var game = new UiGame().Started();
        Load(game, 2);
        ShopUnlockItem hud = game.UI.GamePlay!._shopUnlockItem!;
        HandType offered = hud._currentItem!.Data!.HandID;

        ShopOf(game).ChangeHand(offered);

        // Unlike a fist won through the button itself, which hides it, one gained in the shop
        // leaves the button visible with a new offer.
        Assert.True(hud.SceneObject.ActiveSelf);
        Assert.NotEqual(offered, hud._currentItem!.Data!.HandID);
        Assert.True(hud._currentItem.IsLock());
    }

    /// <summary>
    /// Level 2 measures the HUD offer alone, level 3 the same offer with the popup open over it.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void TheHudWithItsOfferShownAndThePopupOverItAllocateNothingAFrame(int level)
    {
        using var game = new UiGame().Started();
        Load(game, level);
        Assert.True(game.Find(HudOffer).ActiveSelf);
        Assert.Equal(level == 3, PopupOf(game).IsOpen);
        DrawnFrames frames = game.Drawn();
        // Runs the frames in first, so that one-time allocations are over before the 600 measured
        // frames begin.
        frames.Run(300);

        FrameAllocations allocated = FrameAllocations.Measure(600, frames.Step);

        // Proves that a fist icon really was being drawn, so a result of no allocations does not
        // come from an empty screen.
        Assert.Contains(frames.Renderer.Drawables, d => d is FistIcon);
        allocated.AssertNone();
    }

    /// <summary>
    /// Gives the clip's name, which is how played sounds are counted. It reads the static sound
    /// manager, so a game must be running when it is called.
    /// </summary>
    private static string SoundManagerClip(UiGame game, Func<Haymaker.Audio.SoundManager, Haymaker.Platform.Audio.AudioClip?> clip) =>
        clip(Haymaker.Audio.SoundManager.Instance)!.Name;

    [Fact]
    public void TheBackKeyDeclinesOnlyOnceNoThanksHasGrownIn()
    {
        using var game = OfferUp();
        var input = game.Game.Scope.Engine.Input;

        input.PressBack();
        game.Host.RunFrames(2);
        Assert.True(PopupOf(game).IsOpen);

        // The way out is full size about 3.5 seconds after the popup opens, so by now the same key
        // that was ignored above must work. The gameplay screen has to stay open, since one press
        // may close only the popup.
        game.Host.RunSeconds(3.6);
        input.PressBack();
        game.Host.RunFrames(2);
        Assert.False(PopupOf(game).IsOpen);
        Assert.True(game.UI.GamePlay!.IsOpen);
    }
}
