using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay;

public sealed class LevelSwapTests
{
    /// <summary>
    /// The next level is built in the frame the last one is removed. Its water lies where the last level's target
    /// stood: the old stickman must be gone before the new level's zones take their first step.
    /// </summary>
    [Fact]
    public void The_old_levels_stickmen_do_not_touch_the_new_levels_zones()
    {
        string first = new LevelFixture().Stickman(0.4f, win: true).Json();
        string second = new LevelFixture().Stickman(-2f, win: true)
            .Object("""{ "template": "Prefabs/Movers/Water", "position": [0.3, -2.2], "with": { "zoneBox": { "Size": [1.2, 0.6] } } }""")
            .Json();
        using var content = new ContentFixture().With("Levels/Level_1", first).With("Levels/Level_2", second);
        using GameScope game = new GameScope(contentRoot: content.Root).Started();

        game.Game.LoadLevel(2, false);
        game.Host.RunSeconds(2.0);

        Assert.False(game.Game.CurrentLevel!.IsLose);
    }
}
