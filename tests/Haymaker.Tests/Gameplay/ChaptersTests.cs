/*
 * Checks that levels fall into chapters of ten and that a loaded level takes on its chapter's
 * look. The first two tests ask Chapters alone; the last starts a game, loads a level and reads
 * the backdrop from the sky and ground components under the level's root.
 */
using Haymaker.Gameplay;
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay;

public sealed class ChaptersTests
{
    /// <summary>
    /// The rows sit on the edges: 10 and 11 fall on either side of a boundary, while 0 and 101 lie
    /// outside the levels and read as the first and the last chapter.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Park", Backdrop.Park)]
    [InlineData(10, 1, "Park", Backdrop.Park)]
    [InlineData(11, 2, "City Roofs", Backdrop.Rooftops)]
    [InlineData(20, 2, "City Roofs", Backdrop.Rooftops)]
    [InlineData(21, 3, "Beach", Backdrop.Beach)]
    [InlineData(40, 4, "Desert", Backdrop.Desert)]
    [InlineData(41, 5, "Castle", Backdrop.Castle)]
    [InlineData(55, 6, "Night Woods", Backdrop.NightWoods)]
    [InlineData(61, 7, "Snowy Peaks", Backdrop.SnowPeaks)]
    [InlineData(80, 8, "Factory", Backdrop.Factory)]
    [InlineData(81, 9, "Space Station", Backdrop.SpaceStation)]
    [InlineData(91, 10, "Party", Backdrop.Party)]
    [InlineData(100, 10, "Party", Backdrop.Party)]
    [InlineData(0, 1, "Park", Backdrop.Park)]
    [InlineData(101, 10, "Party", Backdrop.Party)]
    public void EachLevelBelongsToItsChapterOfTen(int level, int number, string name, Backdrop backdrop)
    {
        Assert.Equal(new Chapter(number, name, backdrop), Chapters.ForLevel(level));
    }

    [Fact]
    public void TheChaptersCoverEveryLevelOnceEachInItsOwnScene()
    {
        Chapter[] all = Chapters.All.ToArray();

        Assert.Equal(Enumerable.Range(1, Chapters.Count), all.Select(c => c.Number));
        // Chapters must stand in the same order as the enum's values, so a new backdrop needs its
        // place in both.
        Assert.Equal(Enum.GetValues<Backdrop>(), all.Select(c => c.Backdrop));
        Assert.Equal(Chapters.Count, all.Select(c => c.Name).Distinct().Count());
        for (int level = 1; level <= LevelContent.Count; level++)
        {
            Chapter chapter = Chapters.ForLevel(level);
            Assert.True(chapter.Contains(level) && chapter.FirstLevel <= level && level <= chapter.LastLevel, $"level {level}");
            // ForLevel gives one chapter even if two overlap; this finds the overlap.
            Assert.Single(all, c => c.Contains(level));
        }
    }

    [Theory]
    [InlineData(3, Backdrop.Park)]
    [InlineData(15, Backdrop.Rooftops)]
    [InlineData(65, Backdrop.SnowPeaks)]
    [InlineData(100, Backdrop.Party)]
    public void ALoadedLevelWearsItsChaptersBackdropAndGround(int level, Backdrop backdrop)
    {
        using var game = new GameScope();
        game.Started();

        game.Game.LoadLevel(level, false);

        SceneObject root = game.Game.CurrentLevelPrefab!;
        var skies = new List<SkyBackground>();
        var blocks = new List<GroundRenderer>();
        root.GetComponentsInChildren(skies, includeInactive: true);
        root.GetComponentsInChildren(blocks, includeInactive: true);
        Assert.Equal(backdrop, Assert.Single(skies).Kind);
        // Assert.All passes on an empty list, so the blocks must first be shown to exist.
        Assert.NotEmpty(blocks);
        Assert.All(blocks, b => Assert.Equal(backdrop, b.Kind));
    }
}
