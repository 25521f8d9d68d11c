/*
 * Wins a level on a full game stage, presses a button on the win popup and checks which screen
 * follows and what happens to the profile flags and the earned coins. Win brings the game to the
 * popup in each test. The table test covers the choice made by Next; the other two follow the room
 * screen through to its closing, which leads on to the next level after Next but back to the popup
 * after the Room button.
 */
using Haymaker.Gameplay;
using Haymaker.Profile;

namespace Haymaker.Tests.Rooms;

/// <summary>What a win's Next leads to: the next level, or the room screen, and which room.</summary>
public sealed class RoomCheckTests
{
    private const string Panel = "WinPopup/Panel/";

    /// <summary>
    /// Each value turns on at most one of the three profile flags, so a row shows the effect of
    /// that flag alone.
    /// </summary>
    public enum Flags
    {
        None,
        OpenedAtFive,
        OpenedAtTwenty,
        OpenedByCheck,
    }

    /// <summary>
    /// Winning level 5 opens room 1 once, whatever was earned. Otherwise coins decide: 250 are
    /// enough while FirstOpenRoom is off (249 fails) and 500 once it is on (499 fails). The room is
    /// then the one shown before, except that the first such opening after level 20 picks room 2. A
    /// last column of 0 means the next level starts.
    /// </summary>
    [Theory]
    [InlineData(5, Flags.None, 0, 3, 1)]
    [InlineData(5, Flags.OpenedAtFive, 0, 3, 0)]
    [InlineData(5, Flags.OpenedAtFive, 260, 3, 3)]
    [InlineData(20, Flags.None, 0, 3, 0)]
    [InlineData(20, Flags.None, 260, 3, 2)]
    [InlineData(20, Flags.OpenedByCheck, 260, 3, 0)]
    [InlineData(20, Flags.OpenedAtTwenty, 260, 3, 3)]
    [InlineData(12, Flags.None, 249, 3, 0)]
    [InlineData(12, Flags.None, 250, 3, 3)]
    [InlineData(12, Flags.OpenedByCheck, 499, 1, 0)]
    [InlineData(12, Flags.OpenedByCheck, 500, 2, 2)]
    public void NextOpensTheRoomAtLevelSixOrForTheCoinsEarnedAndLevelTwentyOneChoosesTheBathroom(int won, Flags flags, int earned, int shownBefore, int room)
    {
        using var stage = new RoomScreenStage();
        SectionSettings.OpenRoomAtLV5 = flags == Flags.OpenedAtFive;
        SectionSettings.OpenRoomAtLV20 = flags == Flags.OpenedAtTwenty;
        SectionSettings.FirstOpenRoom = flags == Flags.OpenedByCheck;
        stage.Popup.RoomOpenID = shownBefore;
        Win(stage, won);
        // Set after the win, so the press of Next sees exactly this total.
        stage.Game.Game.TotalCoinEarned = earned;

        stage.Tap(Panel + "Next");
        stage.Host.RunSeconds(0.6);

        bool opened = room != 0;
        Assert.Equal(opened, stage.Popup.IsOpen);
        if (!opened)
        {
            Assert.Equal("Level_" + (won + 1), stage.Game.Game.CurrentLevelPrefab!.Name);
            // Without a room the coins are kept and go on counting towards the next check; opening
            // one sets them back to zero.
            Assert.Equal(earned, stage.Game.Game.TotalCoinEarned);
            Assert.Equal(flags == Flags.OpenedByCheck, SectionSettings.FirstOpenRoom);
            return;
        }
        Assert.Equal(room, stage.Popup.CurrentRoom!.ID);
        Assert.True(stage.Popup.OpenGameplayWhenClose);
        Assert.Equal(0, stage.Game.Game.TotalCoinEarned);
        Assert.True(SectionSettings.FirstOpenRoom);
        // The flag goes up when level 5 opens the room and otherwise keeps its value.
        Assert.Equal(won == 5 || flags == Flags.OpenedAtFive, SectionSettings.OpenRoomAtLV5);
        // Set only by the opening that chose room 2 for level 20, so winning level 20 short of
        // coins does not use it up.
        Assert.Equal((won == 20 && flags == Flags.None) || flags == Flags.OpenedAtTwenty, SectionSettings.OpenRoomAtLV20);
        Assert.False(stage.UI.WinPopup!.SceneObject.ActiveSelf);
        // The level is hidden behind the room, and closing the room has to bring it back.
        Assert.False(stage.Game.Scope.Engine.Find("Main/Levels")!.ActiveSelf);
    }

    [Fact]
    public void ClosingTheRoomTheCheckOpenedStartsTheNextLevel()
    {
        using var stage = new RoomScreenStage();
        Win(stage, 5);
        stage.Tap(Panel + "Next");
        // Past the fade's uncovering too, which takes the presses while it shows.
        stage.Host.RunSeconds(1);
        Assert.True(stage.Popup.IsOpen);

        stage.Tap(RoomScreenStage.Screen + "Close");
        stage.Host.RunSeconds(0.5);

        Assert.False(stage.Popup.IsOpen);
        Assert.Equal("Level_6", stage.Game.Game.CurrentLevelPrefab!.Name);
        Assert.True(stage.UI.GamePlay!.IsOpen);
        Assert.False(stage.UI.WinPopup!.SceneObject.ActiveSelf);
        Assert.True(stage.Game.Scope.Engine.Find("Main/Levels")!.ActiveSelf);
    }

    [Fact]
    public void TheRoomButtonShowsTheLivingRoomAndClosingItGoesBackToThePopup()
    {
        using var stage = new RoomScreenStage();
        Win(stage, 3);
        stage.Game.Game.TotalCoinEarned = 120;
        // Differs from the room expected below, which shows that the button ignores the remembered
        // room.
        stage.Popup.RoomOpenID = 2;

        stage.Tap(Panel + "Room");
        stage.Host.RunSeconds(1);
        Assert.True(stage.Popup.IsOpen);
        Assert.Equal(1, stage.Popup.CurrentRoom!.ID);
        // The button clears the total as well, even at 120, which is too little for Next to open a
        // room.
        Assert.Equal(0, stage.Game.Game.TotalCoinEarned);
        Assert.False(stage.Popup.OpenGameplayWhenClose);

        stage.Tap(RoomScreenStage.Screen + "Close");
        stage.Host.RunFrames(2);

        Assert.True(stage.UI.WinPopup!.SceneObject.ActiveSelf);
        Assert.Equal("Level_3", stage.Game.Game.CurrentLevelPrefab!.Name);
        Assert.True(stage.Game.Game.CurrentLevelPrefab.ActiveSelf);
        Assert.False(stage.UI.GamePlay!.IsOpen);
    }

    /// <summary>Wins <paramref name="level"/> as the furthest level reached, and waits for the popup's buttons.</summary>
    private static void Win(RoomScreenStage stage, int level)
    {
        GameController game = stage.Game.Game;
        // The rating prompt after level 5 lies over the popup; it is not what these tests press.
        stage.Store.SetInt(Haymaker.Ui.RateController.HasRateKey, 1);
        SectionSettings.LastLevel = level;
        // Levels count from 1 and the list from 0. For level 5, entries 0 to 3 are passed, entry 4
        // is unlocked and the rest are locked.
        for (int i = 0; i < game.Levels.Count; i++)
        {
            game.Levels[i].State = i + 1 < level ? LevelState.Pass : i + 1 == level ? LevelState.Unlock : LevelState.Lock;
        }
        game.LoadLevel(level, false);
        stage.UI.GamePlay!.OnOpen();
        game.DoWin();
        Assert.True(stage.Host.RunUntil(() => stage.UI.WinPopup!.SceneObject.ActiveSelf, 120));
        stage.Host.RunSeconds(2);
        // Confirms that the win moved the progress on, which it was set up to do by making this
        // the furthest level.
        Assert.Equal(level + 1, SectionSettings.LastLevel);
    }
}
