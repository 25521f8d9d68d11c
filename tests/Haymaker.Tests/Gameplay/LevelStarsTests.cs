/*
 * Checks how the punches used in a won level become one to three stars, how the best count is
 * stored and how the win popup lights them. Matching or beating the stored solution gives three
 * stars, one punch more gives two, anything beyond gives one, and a level without a usable
 * solution gives three. Some tests play level 4 through the UI, while others call LevelStars and
 * LevelSolutions directly. Those classes are static and read the engine's store and content, so
 * each test opens its game or engine scope before using them.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Storage;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Tests.Support;
using Haymaker.Tests.Ui;
using Haymaker.Ui;

namespace Haymaker.Tests.Gameplay;

/// <summary>Level 4's stored solution is one punch; misses first are punches into the empty sky.</summary>
public sealed class LevelStarsTests
{
    /// <summary>
    /// Icon appends Left, Middle or Right to this path.
    /// </summary>
    private const string Stars = "WinPopup/Panel/Stars/";

    /// <summary>
    /// The winning punch comes on top of the misses. Against a solution of one punch, 0 misses is 1
    /// punch and three stars, 1 miss is 2 punches and two stars, and both 2 and 4 misses stop at
    /// one star.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(4, 1)]
    public void TheStarsLightByThePunchesUsedAgainstTheStoredSolution(int misses, int stars)
    {
        using UiGame game = ScreenFlowTests.Started();
        ScreenFlowTests.SetProgress(game, lastLevel: 4);
        game.Controller.LoadLevel(4, false);
        game.UI.GamePlay!.OnOpen();

        ScreenFlowTests.WinByPlay(game, misses);

        Assert.Equal(misses + 1, PunchesOf(game));
        Assert.Equal(stars, game.UI.WinPopup!.Stars);
        Assert.Equal(stars, LevelStars.Best(4));
        Assert.Equal(stars, LitStars(game));
        // The stars not earned must show the empty icon, so lit and empty together make three.
        Assert.Equal(3 - stars, new[] { "Left", "Middle", "Right" }.Count(s => Icon(game, s).Kind == UiIconKind.StarEmpty));
    }

    [Fact]
    public void TheStarsLightOneAfterAnotherAndLandAtTheirSize()
    {
        using UiGame game = ScreenFlowTests.Started();
        ScreenFlowTests.SetProgress(game, lastLevel: 4);
        game.Controller.LoadLevel(4, false);
        game.UI.GamePlay!.OnOpen();
        game.Host.Tap(new Vector2(630f, 1380f));
        // Stops in the frame the popup appears, so the star times below are counted from its
        // opening. It gives up after 240 frames.
        Assert.True(game.Host.RunUntil(() => game.UI.WinPopup!.SceneObject.ActiveSelf, 60 * 4));

        Assert.Equal(0, LitStars(game));
        // The 0.05 s carries the clock just past the first star. Adding exactly one gap afterwards
        // keeps the same margin past the second.
        game.Host.RunSeconds(WinPopup.StarsDelay + 0.05);
        Assert.Equal(1, LitStars(game));
        game.Host.RunSeconds(WinPopup.StarGapSeconds);
        Assert.Equal(2, LitStars(game));
        game.Host.RunSeconds(1);

        Assert.Equal(3, LitStars(game));
        Assert.All(new[] { "Left", "Middle", "Right" }, s => Assert.Equal(Vector2.One, Icon(game, s).Transform.LocalScale));
    }

    [Fact]
    public void AWorseReplayKeepsTheBestAndTheBestOutlivesTheRun()
    {
        using var folder = new Haymaker.Tests.Platform.Storage.TempFolder();
        // The inner block disposes the first game before the second opens a store on the same
        // folder, so what the second reads must have come from disk.
        using (var game = new UiGame(ProfileStore.Open(folder.Path)).Started())
        {
            ScreenFlowTests.SetProgress(game, lastLevel: 4);
            game.Controller.LoadLevel(4, false);
            game.UI.GamePlay!.OnOpen();
            ScreenFlowTests.WinByPlay(game);
            Assert.Equal(3, game.UI.WinPopup!.Stars);

            game.Tap("WinPopup/Panel/Replay");
            // Gives the replay time to put a fresh level in place, which the punch count of 0 then
            // confirms.
            game.Host.RunSeconds(0.6);
            Assert.Equal(0, PunchesOf(game));
            // Three misses and the winning punch make 4 against 1, which is one star. The popup
            // shows this run's result while the stored best stays at 3.
            ScreenFlowTests.WinByPlay(game, missesFirst: 3);

            Assert.Equal(1, game.UI.WinPopup.Stars);
            Assert.Equal(1, LitStars(game));
            Assert.Equal(3, LevelStars.Best(4));
        }

        using var again = new UiGame(ProfileStore.Open(folder.Path));
        Assert.Equal(3, LevelStars.Best(4));
        // Keys are numbered from zero, so level 4 is stored under the suffix 3.
        Assert.Equal(3, again.Game.Scope.Engine.Store.GetInt(SectionSettings.LevelStarsKey + "3"));
        Assert.Equal(0, LevelStars.Best(5));
    }

    [Fact]
    public void ALevelWithoutAStoredSolutionLightsAllThreeAndIsToldOnce()
    {
        using var content = new ContentFixture();
        string file = Path.Combine(content.Root, "Levels", "solutions.txt");
        // Only the line for level 4 is dropped, and before the game starts. Level 5 keeps its
        // solution, as the last check shows.
        File.WriteAllLines(file, File.ReadAllLines(file).Where(l => !l.StartsWith("4:", StringComparison.Ordinal)));
        using var game = new GameScope(contentRoot: content.Root).Started();
        SectionSettingsProgress(game, 4);
        game.Game.LoadLevel(4, false);
        game.UI.GamePlay!.OnOpen();

        // Three misses and the winning tap make 4 punches. With the one-punch solution in place
        // that would be one star, so three stars can only come from the missing line.
        for (int i = 0; i < 3; i++)
        {
            game.Host.Tap(new Vector2(540f, 400f));
            game.Host.RunSeconds(0.5);
        }
        game.Host.Tap(new Vector2(630f, 1380f));
        Assert.True(game.Host.RunUntil(() => game.UI.WinPopup!.SceneObject.ActiveSelf, 60 * 4));

        Assert.Equal(4, game.Game.CurrentLevel!.Punches);
        Assert.Equal(3, game.UI.WinPopup!.Stars);
        Assert.Equal(3, LevelStars.Best(4));
        string told = Assert.Single(game.Scope.Logged, l => l.Message.StartsWith("stars:", StringComparison.Ordinal)).Message;
        Assert.EndsWith("no solution for level 4; a level without one lights three stars", told, StringComparison.Ordinal);
        Assert.Null(LevelSolutions.Punches(4));
        Assert.Equal(1, LevelSolutions.Punches(5));
    }

    [Fact]
    public void DamagedLinesLeaveOnlyTheirLevelsUnjudgedAndAreToldInOneLine()
    {
        using var content = new ContentFixture();
        // Level 3 has a bad number, level 4 no points, and level 7 an empty point between its
        // semicolons. Level 6 is given twice, which voids it even though its first line is sound.
        // Level 150 is out of range, and level 5 has no line at all. Level 8 shows that spaces
        // around numbers and separators are allowed.
        File.WriteAllLines(Path.Combine(content.Root, "Levels", "solutions.txt"),
        [
            "1: 720,1380",
            "2: 240,1380;840,1380",
            "3: 900,abc",
            "4:",
            "nonsense",
            "6: 1,2;3,4;5,6",
            "6: 1,2",
            "150: 1,2",
            "7: 1,2;;3,4",
            "8: 5 , 6 ; 7,8",
        ]);
        using var scope = new EngineScope(content.Root);

        (int, int?)[] punches = [.. Enumerable.Range(1, 9).Select(level => (level, LevelSolutions.Punches(level)))];

        Assert.Equal([(1, 1), (2, 2), (3, null), (4, null), (5, null), (6, null), (7, null), (8, 2), (9, null)], punches);
        // Levels 3 and 6 have no usable solution, so even 9 punches give three stars. Levels 1 and
        // 2 are judged against theirs, at or under the count.
        Assert.Equal([3, 3, 3, 3], new[] { LevelStars.Judge(3, 9), LevelStars.Judge(6, 9), LevelStars.Judge(1, 0), LevelStars.Judge(2, 2) });
        Assert.Equal([2, 1], new[] { LevelStars.Judge(2, 3), LevelStars.Judge(2, 4) });
        (LogLevel level, string told) = Assert.Single(scope.Logged, l => l.Message.StartsWith("stars:", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, level);
        // Neighbouring levels are joined into ranges, and level 8 breaks the run because its line
        // was read.
        Assert.Contains("no solution for level 3-7, 9-100;", told, StringComparison.Ordinal);
        foreach (string line in new[] { "line 3:", "line 4:", "line 5:", "line 7:", "line 8:", "line 9:" })
        {
            Assert.Contains(line, told, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void AMissingFileIsToldOnceAndEveryLevelLightsThree()
    {
        using var content = new ContentFixture();
        // The file has to be gone before the engine scope opens on this content.
        File.Delete(Path.Combine(content.Root, "Levels", "solutions.txt"));
        using var scope = new EngineScope(content.Root);

        Assert.Equal(3, LevelStars.Judge(2, 40));
        Assert.Equal(3, LevelStars.Judge(3, 40));

        Assert.Single(scope.Logged, l => l.Message.StartsWith("stars:", StringComparison.Ordinal));
    }

    /// <summary>The level list reads every cell's stars as it scrolls.</summary>
    [Fact]
    public void ReadingTheBestOfEveryLevelAllocatesNothing()
    {
        using var scope = new EngineScope();
        SectionSettings.SetLevelStars(7, 2);
        int sum = 0;

        FrameAllocations run = FrameAllocations.Measure(60, () =>
        {
            for (int level = 1; level <= SectionSettings.TotalLevel; level++)
            {
                sum += LevelStars.Best(level);
            }
        });

        run.AssertNone();
        // A single level holds stars, two of them, so each pass adds 2 and 60 passes give 120. The
        // sum shows that the measured reads really returned the stored value.
        Assert.Equal(60 * 2, sum);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(999)]
    public void AStoredBestOutOfRangeReadsAsNotWon(int stored)
    {
        using var scope = new EngineScope();
        scope.Engine.Store.SetInt(SectionSettings.LevelStarsKey + "9", stored);

        Assert.Equal(0, LevelStars.Best(10));
        // One punch over the solution earns two stars. The result must replace the stored value
        // even when that is 999, so an invalid number may not win as the higher best.
        Assert.Equal(2, LevelStars.Record(10, LevelSolutions.Punches(10)!.Value + 1));
        Assert.Equal(2, LevelStars.Best(10));
    }

    /// <summary>
    /// Marks the levels before lastLevel as passed and lastLevel itself as unlocked. With 4,
    /// indexes 0 to 2 become Pass and index 3 Unlock, while later levels keep their state.
    /// </summary>
    private static void SectionSettingsProgress(GameScope game, int lastLevel)
    {
        SectionSettings.LastLevel = lastLevel;
        for (int i = 0; i < lastLevel; i++)
        {
            game.Game.Levels[i].State = i + 1 < lastLevel ? LevelState.Pass : LevelState.Unlock;
        }
    }

    private static int PunchesOf(UiGame game) => game.Controller.CurrentLevel!.Punches;

    private static UiIcon Icon(UiGame game, string star) => game.Find(Stars + star).GetComponent<UiIcon>()!;

    /// <summary>
    /// Counts by icon kind alone, so a star counts as lit while it is still changing size. That is
    /// why the landing size is checked separately.
    /// </summary>
    private static int LitStars(UiGame game) => new[] { "Left", "Middle", "Right" }.Count(s => Icon(game, s).Kind == UiIconKind.Star);
}
