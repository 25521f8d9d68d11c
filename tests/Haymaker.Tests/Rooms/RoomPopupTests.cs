/*
 * Checks the room screen from its first start to its closing: buying and placing pieces, what is
 * stored, the notification marks, moving between rooms, level locks and how taps and the back key
 * are shared out. Each test builds a RoomScreenStage, usually opens a room with Opened, then acts
 * through cells, buttons or the popup's own methods. Results are read from the popup's two lists,
 * the room's pieces, the screen's objects and the saved settings. Tests of persistence dispose one
 * stage and open a second on the same folder.
 */
using System.Numerics;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Platform.Storage;
using Haymaker.Profile;
using Haymaker.Rooms;
using Haymaker.Tests.Platform.Storage;

namespace Haymaker.Tests.Rooms;

public sealed class RoomPopupTests
{
    /// <summary>
    /// Kept in catalogue order, because the tests compare whole lists and the popup's lists are
    /// ordered.
    /// </summary>
    private static readonly int[] Defaults = [.. RoomCatalogue.Pieces.Where(p => p.IsDefault).Select(p => p.Id)];
    private static readonly int[] Bonus = [.. RoomCatalogue.Pieces.Where(p => p.UnlockType == RoomUnlockType.Bonus).Select(p => p.Id)];

    [Fact]
    public void TheFirstStartOwnsAndPlacesTheDefaultsOwnsTheBonusSetAndSaysSoOnceASecondStartOnlyLoads()
    {
        using var folder = new TempFolder();
        // The first stage is closed by its own block before the second opens the same folder, so
        // the second can only know what was saved.
        using (var first = new RoomScreenStage(ProfileStore.Open(folder.Path)))
        {
            Assert.Equal(Defaults, first.Popup.ListRoomActives);
            Assert.Equal([.. Defaults, .. Bonus], first.Popup.ListRoomUnlocks);
            Assert.Equal(Defaults, SectionSettings.GetCurrentRoomActives);
            Assert.Equal([.. Defaults, .. Bonus], SectionSettings.GetListRoomUnlocks);
            Assert.Single(first.Logged(LogLevel.Info), m => m == "First Room Setup");
            Assert.False(SectionSettings.FirstSetupRoom);
        }

        using var again = new RoomScreenStage(ProfileStore.Open(folder.Path));
        Assert.Equal(Defaults, again.Popup.ListRoomActives);
        Assert.Equal([.. Defaults, .. Bonus], again.Popup.ListRoomUnlocks);
        Assert.DoesNotContain(again.Logged(LogLevel.Info), m => m == "First Room Setup");
    }

    /// <summary>
    /// Having exactly the price is enough: 200 - 200 leaves 0. The bought piece goes to the end of
    /// the placed list, and the piece it replaces, 110, leaves that list but stays owned.
    /// </summary>
    [Fact]
    public void ExactlyTwoHundredCoinsBuyAPiecePutItInPlaceAndTakeItsGroupMatesOut()
    {
        using var stage = new RoomScreenStage();
        stage.Opened(1);
        stage.SetCoins(RoomCatalogue.CoinPrice);

        stage.TapCell(111);

        Assert.Equal(0, SectionSettings.Coin);
        Assert.Contains(111, stage.Popup.ListRoomUnlocks);
        Assert.Equal(111, stage.Popup.ListRoomActives[^1]);
        Assert.DoesNotContain(110, stage.Popup.ListRoomActives);
        // The purchase must show in three places: the pieces standing in the room, the mark on the
        // catalogue's current cell and the coin counter.
        Assert.True(stage.Piece(111).SceneObject.ActiveSelf);
        Assert.False(stage.Piece(110).SceneObject.ActiveSelf);
        Assert.False(stage.Piece(112).SceneObject.ActiveSelf);
        Assert.True(stage.Find(RoomScreenStage.Screen + "Room1/Row_Sofa/Cell_111/Current").ActiveSelf);
        Assert.False(stage.Find(RoomScreenStage.Screen + "Room1/Row_Sofa/Cell_110/Current").ActiveSelf);
        Assert.Equal("0", stage.UI.CoinContainer!.CoinText!.Value);
    }

    [Fact]
    public void OneCoinShortBuysNothingChangesNothingAndStillCountsTheTry()
    {
        using var stage = new RoomScreenStage();
        stage.Opened(1);
        stage.SetCoins(RoomCatalogue.CoinPrice - 1);
        // Copies, not references: the popup's lists can change in place, and a kept reference
        // would then be compared with itself.
        int[] actives = [.. stage.Popup.ListRoomActives];
        int[] unlocks = [.. stage.Popup.ListRoomUnlocks];
        string? storedActives = stage.Store.GetString("CurrentRoomDataKey");
        string? storedUnlocks = stage.Store.GetString("ListRoomUnlockKey");
        // The event history may already hold this event from earlier work, so the test counts from
        // here and expects exactly one more.
        int sent = Analytics.RecentEvents().Count(e => e == "Room_Buy_Sofa");

        stage.TapCell(111);
        // The event is waited for, not read straight after the tap, since it need not be recorded
        // within the same frame.
        Support.OutsideWork.RunUntil(stage.Host, () => Analytics.RecentEvents().Count(e => e == "Room_Buy_Sofa") == sent + 1);

        Assert.Equal(RoomCatalogue.CoinPrice - 1, SectionSettings.Coin);
        Assert.Equal(actives, stage.Popup.ListRoomActives);
        Assert.Equal(unlocks, stage.Popup.ListRoomUnlocks);
        Assert.Equal(storedActives, stage.Store.GetString("CurrentRoomDataKey"));
        Assert.Equal(storedUnlocks, stage.Store.GetString("ListRoomUnlockKey"));
        Assert.True(stage.Piece(110).SceneObject.ActiveSelf);
        Assert.False(stage.Piece(111).SceneObject.ActiveSelf);
        Assert.True(stage.Find(RoomScreenStage.Screen + "Room1/Row_Sofa/Cell_111/Coin").ActiveSelf);
    }

    /// <summary>
    /// A video watched to the end unlocks 112 and puts it in place of 110. One closed early leaves
    /// 110 standing and 112 unowned, so every check on 110 is the opposite of those on 112.
    /// </summary>
    [Theory]
    [InlineData(RewardedScript.Watch, true)]
    [InlineData(RewardedScript.Close, false)]
    public void AVideoPieceIsHadOnlyForAVideoWatchedToTheEnd(RewardedScript script, bool had)
    {
        using var stage = new RoomScreenStage(rewarded: script);
        stage.Opened(1);

        stage.TapCell(112);
        // Up to 600 frames are allowed for the video to appear and up to 1860 for it to go away;
        // waiting for both keeps the second wait from ending before the video has begun.
        Assert.True(stage.Host.RunUntil(() => stage.Game.Scope.Engine.Ads.Viewer.IsShowing, 60 * 10), "no video showed");
        Assert.True(stage.Host.RunUntil(() => !stage.Game.Scope.Engine.Ads.Viewer.IsShowing, 60 * 31));
        // A few more frames let the video's result reach the popup before the lists are read.
        stage.Host.RunFrames(5);

        Assert.Equal(had, stage.Popup.ListRoomUnlocks.Contains(112));
        Assert.Equal(had, stage.Popup.ListRoomActives.Contains(112));
        Assert.Equal(!had, stage.Popup.ListRoomActives.Contains(110));
        Assert.Equal(had, stage.Piece(112).SceneObject.ActiveSelf);
        // The attempt is reported whichever way the video ends.
        Assert.Contains("Room_Buy_Sofa", Analytics.RecentEvents());
    }

    /// <summary>
    /// Starts with 400 coins: buying 111 leaves 200, and going back to 110, already owned, must
    /// leave that 200 untouched.
    /// </summary>
    [Fact]
    public void ChoosingAnOwnedPieceMovesItToTheEndOfThePlacedOnesWithoutSpending()
    {
        using var stage = new RoomScreenStage();
        stage.Opened(1);
        stage.SetCoins(RoomCatalogue.CoinPrice * 2);
        stage.TapCell(111);

        stage.TapCell(110);

        Assert.Equal(RoomCatalogue.CoinPrice, SectionSettings.Coin);
        Assert.Equal(110, stage.Popup.ListRoomActives[^1]);
        Assert.DoesNotContain(111, stage.Popup.ListRoomActives);
        // Guards against a duplicate: 110 was taken out when 111 came in and must return as one
        // entry only.
        Assert.Single(stage.Popup.ListRoomActives, id => id == 110);
        Assert.True(stage.Piece(110).SceneObject.ActiveSelf);
        Assert.False(stage.Piece(111).SceneObject.ActiveSelf);
    }

    [Fact]
    public void OwnershipAndPlacementOutliveTheRunInTheStoredForms()
    {
        using var folder = new TempFolder();
        // Buying 111 removes 110 from its place in the list and appends 111, while the owned list
        // only grows at its end. The stored text depends on this order.
        int[] placed = [.. Defaults.Where(id => id != 110), 111];
        int[] owned = [.. Defaults, .. Bonus, 111];
        using (var stage = new RoomScreenStage(ProfileStore.Open(folder.Path)))
        {
            stage.Opened(1);
            stage.SetCoins(RoomCatalogue.CoinPrice);
            stage.TapCell(111);
            Assert.Equal(IntArray(placed), stage.Store.GetString("CurrentRoomDataKey"));
            Assert.Equal(IntArray(owned), stage.Store.GetString("ListRoomUnlockKey"));
        }

        using var again = new RoomScreenStage(ProfileStore.Open(folder.Path));
        Assert.Equal(placed, again.Popup.ListRoomActives);
        Assert.Equal(owned, again.Popup.ListRoomUnlocks);
        again.Opened(1);
        Assert.True(again.Piece(111).SceneObject.ActiveSelf);
        Assert.False(again.Piece(110).SceneObject.ActiveSelf);
        Assert.True(again.Find(RoomScreenStage.Screen + "Room1/Row_Sofa/Cell_111/Current").ActiveSelf);
    }

    /// <summary>
    /// At level 29 the living room alone decides, so owning it is enough even with the other rooms
    /// locked. At level 30 the same holdings no longer suffice. The last case shows that from 30 on
    /// the living room still counts: owning only the other rooms is not everything.
    /// </summary>
    [Theory]
    [InlineData(29, false, false, false)]
    [InlineData(29, true, false, true)]
    [InlineData(30, true, false, false)]
    [InlineData(30, true, true, true)]
    [InlineData(45, false, true, false)]
    public void EverythingCountsAsBoughtByTheLivingRoomBelowLevelThirtyAndByAllRoomsFromThere(int lastLevel, bool livingRoom, bool otherRooms, bool all)
    {
        using var stage = new RoomScreenStage();
        SectionSettings.LastLevel = lastLevel;
        // Replaces what the start had unlocked, so that the defaults and the bonus set do not blur
        // the cases.
        stage.Popup.ListRoomUnlocks = [.. RoomCatalogue.Pieces.Where(p => p.RoomId == 1 ? livingRoom : otherRooms).Select(p => p.Id)];

        Assert.Equal(all, stage.Popup.IsUnlockAll);
    }

    [Fact]
    public void BothRoomMarksShowWhileAPieceIsAffordableAndOneThatCountsIsLocked()
    {
        using var stage = new RoomScreenStage();
        // The menu's mark is a bare object made here, while the win popup's mark is the one in the
        // stage; the popup only switches them on and off.
        var menuMark = new SceneObject("MenuRoomMark");
        SceneObject winMark = stage.Find("WinPopup/Panel/Room/Mark");
        stage.Popup.btnNotification = menuMark;
        stage.Popup.btnNotificationWinPopup = winMark;
        // Below level 30 only the living room's pieces count towards the marks.
        SectionSettings.LastLevel = 12;

        // Changing the coins is what refreshes the marks: 250 covers the price of 200, while 199
        // below does not.
        stage.SetCoins(250);
        Assert.True(menuMark.ActiveSelf);
        Assert.True(winMark.ActiveSelf);

        stage.SetCoins(199);
        Assert.False(menuMark.ActiveSelf);
        Assert.False(winMark.ActiveSelf);

        // With the whole living room owned nothing that counts is left to buy, so the marks stay
        // off even with enough coins.
        stage.Popup.ListRoomUnlocks.AddRange(RoomCatalogue.Pieces.Where(p => p.RoomId == 1).Select(p => p.Id));
        stage.SetCoins(250);
        Assert.False(menuMark.ActiveSelf);
        Assert.False(winMark.ActiveSelf);

        SectionSettings.LastLevel = 30;
        // Raising the level does not change the coins, so the check is called directly. The other
        // rooms now count and still have locked pieces, which brings the marks back at the same
        // 250 coins.
        stage.Popup.CheckNotifitaion(250);
        Assert.True(menuMark.ActiveSelf);
        Assert.True(winMark.ActiveSelf);
    }

    /// <summary>
    /// The first room has no left arrow and the last no right one. The loop checks all three
    /// catalogue pages, so a page left open from another room would fail.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, "LIVING ROOM")]
    [InlineData(2, true, true, "BATHROOM")]
    [InlineData(3, true, false, "BEDROOM")]
    public void EachRoomHasItsTitleItsPageAndTheArrowsThatLeadOn(int room, bool left, bool right, string title)
    {
        using var stage = new RoomScreenStage();
        stage.Opened(room);

        Assert.Equal(room, stage.Popup.CurrentRoom!.ID);
        Assert.Equal(title, stage.Popup.roomTittleText!.Value);
        Assert.Equal(left, stage.Find(RoomScreenStage.Screen + "Left").ActiveSelf);
        Assert.Equal(right, stage.Find(RoomScreenStage.Screen + "Right").ActiveSelf);
        for (int page = 1; page <= 3; page++)
        {
            Assert.Equal(page == room, stage.Find(RoomScreenStage.Screen + "Room" + page).ActiveSelf);
        }
        Assert.False(stage.Find(RoomScreenStage.Screen + "Unlock").ActiveSelf);
    }

    [Fact]
    public void TheArrowsStepBetweenRoomsAndPastTheEndsKeepTheRoomLoaded()
    {
        using var stage = new RoomScreenStage();
        stage.Opened(1);
        Room first = stage.Popup.CurrentRoom!;

        // Called directly because the left arrow is hidden in the first room and cannot be tapped;
        // the same goes for the right one in the third room below.
        stage.Popup.OnLeftButtonClick();
        stage.Host.RunFrames(2);
        Assert.Same(first, stage.Popup.CurrentRoom);
        Assert.False(first.IsDestroyed);

        stage.Tap(RoomScreenStage.Screen + "Right");
        stage.Tap(RoomScreenStage.Screen + "Right");
        Room third = stage.Popup.CurrentRoom!;
        Assert.Equal(3, third.ID);
        Assert.True(first.IsDestroyed);
        // Stepping on must destroy the room left behind, or two rooms would stand in the scene
        // together.
        Assert.Single(stage.Game.Scope.Engine.FindObjectsOfType<Room>());

        stage.Popup.OnRightButtonClick();
        stage.Host.RunFrames(2);
        Assert.Same(third, stage.Popup.CurrentRoom);
    }

    /// <summary>
    /// The first two cases stand one level below the opening level, the tightest value that must
    /// still be locked. A locked room shows its notice and none of the three catalogue pages.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 5)]
    [InlineData(2, 19, 20)]
    [InlineData(3, 10, 40)]
    public void ARoomBelowItsLevelShowsWhenItOpensInsteadOfItsCatalogue(int room, int lastLevel, int opensAt)
    {
        using var stage = new RoomScreenStage();
        stage.Opened(room, lastLevel);

        Assert.True(stage.Find(RoomScreenStage.Screen + "Unlock").ActiveSelf);
        Assert.Equal("UNLOCK AT LEVEL " + opensAt, stage.Popup._unlockLvText!.Value);
        Assert.All([1, 2, 3], page => Assert.False(stage.Find(RoomScreenStage.Screen + "Room" + page).ActiveSelf));

        // Closing must take the notice down, or it would still be there when an open room is shown
        // next.
        stage.Popup.OnClose();
        Assert.False(stage.Find(RoomScreenStage.Screen + "Unlock").ActiveSelf);
    }

    [Fact]
    public void ClosingFromTheMenuGoesBackToItAndBringsTheLevelsBack()
    {
        using var stage = new RoomScreenStage();
        stage.Opened(1);
        // Opening hides both the menu and the levels; these checks make sure that their return
        // after closing is a real change.
        Assert.False(stage.UI.MainMenu!.SceneObject.ActiveSelf);
        Assert.False(stage.Game.Scope.Engine.Find("Main/Levels")!.ActiveSelf);
        Assert.True(stage.Find("CoinContainer").ActiveSelf);

        stage.Tap(RoomScreenStage.Screen + "Close");
        stage.Host.RunFrames(2);

        Assert.False(stage.Popup.IsOpen);
        Assert.Null(stage.Popup.CurrentRoom);
        Assert.Empty(stage.Game.Scope.Engine.FindObjectsOfType<Room>());
        Assert.True(stage.UI.MainMenu.SceneObject.ActiveSelf);
        Assert.True(stage.Game.Scope.Engine.Find("Main/Levels")!.ActiveSelf);
    }

    /// <summary>The screen's own pictures leave the room to the room: its floor and walls take taps, the catalogue does not pass them on.</summary>
    [Fact]
    public void TheRoomTakesTapsThroughTheScreenAndTheCatalogueKeepsItsOwn()
    {
        using var stage = new RoomScreenStage();
        stage.Opened(1);
        Vector2 root = stage.Popup.CurrentRoom!.Transform.Position;
        var hits = stage.Game.Scope.Engine.UiHitTest;
        // Turns room metres into view points at 192 points a metre around the centre (540, 960),
        // with y flipped because view points count downwards. With the room at the origin, (0,
        // 1.2) becomes (540, 729.6). The room's own position is added, so the points follow it
        // wherever it stands.
        Vector2 View(float x, float y) => new(540f + ((root.X + x) * 192f), 960f - ((root.Y + y) * 192f));

        Assert.All([View(0f, 0f), View(-2.2f, 0f), View(2.2f, 0f), View(0f, -1.2f), View(0f, 1.2f), View(-1.5f, 2.5f), View(1.5f, 2.5f)],
            point => Assert.False(hits.IsOverUi(point), $"{point} is taken by the screen"));
        // These are fixed view points on the screen's own parts, which must hold on to a tap so
        // that it does not also reach a piece behind them.
        Assert.All([new Vector2(540f, 1360f), new Vector2(30f, 1700f), new Vector2(540f, 250f)],
            point => Assert.True(hits.IsOverUi(point), $"{point} passes through the screen"));
    }

    /// <summary>
    /// Each press of back closes only the topmost layer. The shop hides the coin counter while it
    /// is open, so the counter has to return with the first press, and the menu only with the
    /// second.
    /// </summary>
    [Fact]
    public void EscClosesTheRoomShopFirstThenTheRoomScreen()
    {
        using var stage = new RoomScreenStage();
        stage.Opened(1);
        stage.Tap(RoomScreenStage.Screen + "Shop");
        stage.Host.RunSeconds(0.6);
        Assert.True(stage.Shop.IsOpen);
        Assert.False(stage.Find("CoinContainer").ActiveSelf);

        stage.Game.Scope.Engine.Input.PressBack();
        stage.Host.RunFrames(2);
        Assert.False(stage.Shop.IsOpen);
        Assert.True(stage.Popup.IsOpen);
        Assert.True(stage.Find("CoinContainer").ActiveSelf);

        stage.Game.Scope.Engine.Input.PressBack();
        stage.Host.RunFrames(2);
        Assert.False(stage.Popup.IsOpen);
        Assert.True(stage.UI.MainMenu!.SceneObject.ActiveSelf);
    }

    /// <summary>The stored form of an int list: Base64 of the tag 1 and each value as four bytes, low byte first.</summary>
    private static string IntArray(IEnumerable<int> values)
    {
        // The leading 1 tags the value as an int list. The list [111] becomes the bytes 1, 111, 0,
        // 0, 0 and so the text "AW8AAAA=".
        var bytes = new List<byte> { 1 };
        foreach (int value in values)
        {
            // BitConverter follows the machine's byte order, which is low byte first on
            // little-endian hardware.
            bytes.AddRange(BitConverter.GetBytes(value));
        }
        return Convert.ToBase64String([.. bytes]);
    }
}
