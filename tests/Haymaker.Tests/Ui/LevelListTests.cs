/*
 * Checks what the level list shows and what its cells and back button do, from saved progress
 * through to the level that gets loaded. The tests set level states and
 * `SectionSettings.LastLevel` before opening the list, since the cells are judged on what they
 * show once it is open. `Show` brings a level's cell on screen, and `FaceOf` gives the point to
 * tap. Level changes run behind a fade, so results are read after 1.2 simulated seconds.
 * `AdViewerWatch` follows the advert viewer for the locked-level test.
 */
using Haymaker.Gameplay;
using Haymaker.Platform.Ads;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Ui;
using static Haymaker.Tests.Ui.LevelListDriver;

namespace Haymaker.Tests.Ui;

public sealed class LevelListTests
{
    [Fact]
    public void AfterTheFirstThreeLevelsTheyShowPassedTheFourthPlayableAndTheRestLocked()
    {
        using var game = new UiGame().Started();
        for (int i = 0; i < 3; i++)
        {
            // `Levels` is indexed from zero, so indices 0 to 2 are levels 1 to 3 and index 3 below
            // is level 4.
            game.Controller.Levels[i].State = LevelState.Pass;
        }
        game.Controller.Levels[3].State = LevelState.Unlock;
        SectionSettings.LastLevel = 4;

        Open(game);

        for (int level = 1; level <= SectionSettings.TotalLevel; level++)
        {
            LevelCellView cell = Show(game, level);
            LevelState expected = level <= 3 ? LevelState.Pass : level == 4 ? LevelState.Unlock : LevelState.Lock;
            // `Assert.True` is used for its message, which names the level that failed; in a loop
            // over the whole list an equality failure would not say which cell was wrong.
            Assert.True(expected == cell.ShownState, $"level {level} shows {cell.ShownState}");
            // The three markers exclude one another: a passed level shows the done mark, a locked
            // one the lock, the playable one the playing mark.
            Assert.Equal(expected == LevelState.Pass, cell.doneObj!.ActiveSelf);
            Assert.Equal(expected == LevelState.Lock, cell.lockObj!.ActiveSelf);
            Assert.Equal(expected == LevelState.Unlock, cell.playingObj!.ActiveSelf);
            Assert.False(cell.ShowsVideoBadge);
        }
    }

    [Theory]
    [InlineData(RewardedScript.Watch)]
    [InlineData(RewardedScript.Close)]
    public void ALockedLevelOpensOnlyForAWatchedVideoAndThenStaysOpenWithoutOne(RewardedScript script)
    {
        using var game = new UiGame(rewarded: script).Started();
        AdViewerWatch viewer = new(game);
        Open(game);
        Assert.Equal(LevelState.Lock, Show(game, 50).ShownState);

        game.Host.Tap(FaceOf(Show(game, 50)));
        Assert.True(viewer.RunUntilShown(30));
        // 60 * 31 frames are 31 seconds at 60 frames a second, the limit for the advert to run and
        // close.
        Assert.True(viewer.RunUntilClosed(60 * 31));
        game.Host.RunSeconds(1.2);

        bool watched = script == RewardedScript.Watch;
        // The unlock must reach both the saved settings and the open screen's own list; a video
        // closed early leaves both empty and the player on level 1 with the list still open.
        Assert.Equal(watched ? [50] : [], SectionSettings.GetListLevelUnlockByAds);
        Assert.Equal(watched ? [50] : [], Screen(game).ListLevelUnlockByAds);
        Assert.Equal(!watched, Screen(game).showing);
        Assert.Equal(watched ? 50 : 1, game.Controller.CurrentLevelID);
        if (!watched)
        {
            return;
        }
        Assert.True(game.Controller.IsPlayLevelAds);
        Assert.True(game.UI.GamePlay!.IsOpen);

        Open(game);
        LevelCellView reopened = Show(game, 50);
        Assert.Equal(LevelState.Unlock, reopened.ShownState);
        // A level opened by video now counts as playable but keeps its video badge, which sets it
        // apart from one reached by playing.
        Assert.True(reopened.ShowsVideoBadge);
        game.Host.Tap(FaceOf(reopened));
        // The viewer must stay away for the same 30 frames in which it had to appear the first
        // time.
        Assert.False(viewer.RunUntilShown(30));
        game.Host.RunSeconds(1.2);
        Assert.False(Screen(game).showing);
        Assert.Equal(50, game.Controller.CurrentLevelID);
        Assert.True(game.Controller.IsPlayLevelAds);
        // Playing the level again must not add a second 50 to the saved list.
        Assert.Equal([50], SectionSettings.GetListLevelUnlockByAds);
    }

    [Fact]
    public void APlayableLevelLoadsBehindTheFadeWithTheHudOpen()
    {
        using var game = new UiGame().Started();
        game.Controller.Levels[1].State = LevelState.Unlock;
        SectionSettings.LastLevel = 2;
        Open(game);

        game.Host.Tap(FaceOf(Show(game, 2)));
        game.Host.RunSeconds(1.2);

        Assert.False(Screen(game).showing);
        Assert.Equal(2, game.Controller.CurrentLevelID);
        // Level 2 was reached by progress, not by a video, so the flag that the watched level sets
        // has to stay off.
        Assert.False(game.Controller.IsPlayLevelAds);
        Assert.True(game.UI.GamePlay!.IsOpen);
        Assert.True(game.Controller.IsState(GameState.GamePlay));
    }

    // The row of a level is (level - 1) / 3; the last three rows are shown with the last row at the bottom.
    [Theory]
    [InlineData(2, false, false, 0, 0.5f)]
    [InlineData(50, false, false, 16, 0.5f)]
    [InlineData(93, false, false, 30, 0.5f)]
    [InlineData(94, false, false, 33, 1f)]
    [InlineData(95, false, false, 33, 1f)]
    [InlineData(100, false, false, 33, 1f)]
    [InlineData(60, true, false, 0, 0.5f)]
    [InlineData(60, false, true, 19, 0.5f)]
    public void OpeningShowsTheRowOfTheLevelPlayed(int level, bool scrollToFirst, bool firstOpen, int row, float offset)
    {
        using var game = new UiGame().Started();
        // In the first-open case this is 60 while level 10 is loaded, and row (60 - 1) / 3 = 19 is
        // expected, so the first opening follows the saved progress and not the level on screen.
        SectionSettings.LastLevel = level;
        // Played from the list, the level on screen can lie before the last one reached.
        game.Controller.LoadLevel(firstOpen ? 10 : level, false);
        // The HUD is opened first so that finding it closed later shows that the list closed it.
        game.UI.GamePlay!.OnOpen();
        game.Host.Step();

        Open(game, scrollToFirst, firstOpen);

        RecyclingList list = List(game);
        ScrollView view = View(game);
        // The same offset is given for the view and the cell: 0.5 centres the row, 1 puts its
        // bottom on the view's bottom. Centring row 0 would need a position before the start, so
        // the result is clamped to the scroll range, which is why level 2 opens at exactly 0.
        float expected = Math.Clamp(list.GetScrollPositionForDataIndex(row, offset, offset), 0f, view.MaxPosition);
        Assert.Equal(expected, view.Position, 3);
        Assert.NotNull(Cell(game, scrollToFirst ? 1 : level));
        Assert.False(game.UI.GamePlay.IsOpen);
        Assert.True(game.Controller.IsState(GameState.UI));
        if (row == 33)
        {
            // The last row's bottom is the view's bottom.
            UiRect last = list.ActiveCellViews.Single(v => v.DataIndex == 33).GetComponent<RectTransform>()!.Rect;
            Assert.Equal(Viewport(game).Bottom, last.Bottom, 2);
        }
        if (level == 2)
        {
            Assert.Equal(0f, view.Position);
        }
    }

    [Fact]
    public void TheListHoldsThirtyFourRowsAndAFooterNamedAsTheirLevels()
    {
        using var game = new UiGame().Started();
        Open(game);
        RecyclingList list = List(game);
        ScrollView view = View(game);
        // Only rows on screen have active views, so the list must be at its end before row 33 and
        // the footer can be looked up.
        view.SetPosition(view.MaxPosition);
        game.Host.Step();

        // 100 levels at three a row need 34 rows, the last holding one level, and the footer takes
        // index 34.
        Assert.Equal(35, list.NumberOfCells);
        Assert.Equal(34, Screen(game).Entries.Count(e => e is RowData));
        Assert.IsType<FooterData>(Screen(game).Entries[^1]);
        for (int i = 0; i < list.NumberOfCells; i++)
        {
            Assert.Equal(278f, Screen(game).GetCellViewSize(list, i));
        }
        var lastRow = (LevelRowCellView)list.ActiveCellViews.Single(v => v.DataIndex == 33);
        // Names count from zero, so level 100 is position 99. The other two slots, 100 and 101,
        // have no level and are hidden.
        Assert.Equal("Cell 99 to 101", lastRow.Name);
        Assert.Equal([true, false, false], lastRow.rowCellViews.Select(c => c.container!.ActiveSelf));
        Assert.Equal(100, lastRow.rowCellViews[0].ID);
        RecyclingCellView footer = list.ActiveCellViews.Single(v => v.DataIndex == 34);
        Assert.Equal("[Cross Ads]", footer.Name);
        Assert.IsNotType<LevelRowCellView>(footer);
    }

    [Fact]
    public void TheBackButtonFadesToTheMenuAndClosesTheList()
    {
        using var game = new UiGame().Started();
        Open(game);

        game.Tap("ListLevel/Container/Header/BtnBack");
        // Right after the tap the list must still be showing, because it closes behind the fade
        // and not at once.
        Assert.True(Screen(game).showing);
        game.Host.RunSeconds(1.2);

        Assert.False(Screen(game).showing);
        Assert.False(game.Find("ListLevel/Container").ActiveSelf);
    }

    [Fact]
    public void ChaptersAreNamedAtTheirFirstLevelOnTheirOwnColour()
    {
        using var game = new UiGame().Started();
        Open(game);

        for (int level = 1; level <= SectionSettings.TotalLevel; level++)
        {
            LevelCellView cell = Show(game, level);
            Chapter chapter = Chapters.ForLevel(level);
            Assert.Equal(Theme.ChapterTint(chapter), cell.chapterTile!.Color);
            // The tag has to be switched off again on cells reused for later levels, so each level
            // is checked and not just the first of a chapter.
            Assert.Equal(level == chapter.FirstLevel, cell.chapterTag!.ActiveSelf);
            if (level == chapter.FirstLevel)
            {
                Assert.EndsWith(chapter.Name.ToUpperInvariant(), cell.chapterName!.Value);
            }
        }
        // As many distinct tints as chapters means that no two chapters share a colour.
        Assert.Equal(Chapters.Count, Enumerable.Range(0, Chapters.Count).Select(i => Theme.ChapterTint(Chapters.All[i])).Distinct().Count());
    }

    /// <summary>The advert viewer of the game, watched from a test.</summary>
    private sealed class AdViewerWatch(UiGame game)
    {
        /// <summary>
        /// False means the frames ran out first, which lets a test also assert that no advert
        /// appears.
        /// </summary>
        public bool RunUntilShown(int frames) => game.Host.RunUntil(() => game.Game.Scope.Engine.Ads.Viewer.IsShowing, frames);

        public bool RunUntilClosed(int frames) => game.Host.RunUntil(() => !game.Game.Scope.Engine.Ads.Viewer.IsShowing, frames);
    }
}
