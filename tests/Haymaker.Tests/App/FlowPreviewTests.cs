/*
 * Starts the game in-process with a preview screen named in its options, runs frames past the
 * point where the preview opens, and inspects the resulting UI and level state.
 */
using Haymaker.App;
using Haymaker.Gameplay;
using Haymaker.Tests.Support;
using Haymaker.Ui;

namespace Haymaker.Tests.App;

public sealed class FlowPreviewTests
{
    [Theory]
    [InlineData("win-3", 3)]
    [InlineData("win-2", 2)]
    [InlineData("win-1", 1)]
    public void AWinPreviewShowsThePopupWithThatManyStars(string screen, int stars)
    {
        using var game = new GameScope(options: new GameOptions { Headless = true, Level = 4, Screen = screen });

        game.Host.RunFrames(ScreenPreview.OpenFrame + (60 * 3));

        Assert.True(game.UI.WinPopup!.SceneObject.ActiveSelf);
        Assert.Equal(stars, game.UI.WinPopup.Stars);
        // The stars must also reach the stored best of level 4, the level given in the options.
        Assert.Equal(stars, LevelStars.Best(4));
    }

    [Fact]
    public void TheHudPreviewShowsALevelPastTheFirst()
    {
        using var game = new GameScope(options: new GameOptions { Headless = true, Level = 1, Screen = "hud" });

        game.Host.RunFrames(ScreenPreview.OpenFrame + 10);

        // The options ask for level 1, yet the preview has to bring up level 2.
        Assert.Equal("Level_2", game.Game.CurrentLevelPrefab!.Name);
        Assert.True(game.UI.GamePlay!.IsOpen);
        Assert.False(game.UI.GamePlay.BlockClick());
    }
}
