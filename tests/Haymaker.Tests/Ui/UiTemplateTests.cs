/*
 * Loads screen templates by path in a bare engine scope, then starts them together as one scene
 * through UiGame; an error gathered by the scope fails the test.
 */
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Ui;

public sealed class UiTemplateTests
{
    [Theory]
    [InlineData("UI/GamePlay")]
    [InlineData("UI/WinPopup")]
    [InlineData("UI/RatePopup")]
    [InlineData("UI/NoInternetPopup")]
    [InlineData("UI/CoinContainer")]
    [InlineData("UI/FadeScreen")]
    [InlineData("UI/Toast")]
    [InlineData("UI/FlyViewManager")]
    [InlineData("UI/FlyCoin")]
    public void EveryScreenTemplateLoadsAndWakesCleanly(string path)
    {
        using var scope = new EngineScope();

        Assert.NotNull(scope.Engine.Resources.Instantiate(path));
        // Instantiating alone runs no frame, so two are run to let errors from the first updates
        // reach scope.Errors.
        scope.Host.RunFrames(2);

        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void ASceneOfTheScreensBootsAndStartsWithoutErrors()
    {
        using var game = new UiGame().Started();

        Assert.True(game.UI.GamePlay!.IsOpen);
        Assert.Equal("Level 1", game.UI.GamePlay.LevelName!.Value);
        Assert.Empty(game.Game.Scope.Errors);
    }
}
