using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Skeletal;
using Haymaker.Tests.Support;
using Haymaker.Ui;

namespace Haymaker.Tests.Ui;

public sealed class MainMenuAllocationTests
{
    [Fact]
    public void TheMenuWithItsTitleSwayingAllocatesNothingAFrame()
    {
        using var game = new UiGame().Started();
        game.UI.GamePlay!.OnClose();
        game.Controller.DestroyLevel();
        game.UI.MainMenu!.OnOpen();
        DrawnFrames frames = game.Drawn();
        frames.Run(300);

        FrameAllocations allocated = FrameAllocations.Measure(600, frames.Step);

        Assert.Contains(frames.Renderer.Drawables, d => d is SkeletonGraphic);
        allocated.AssertNone();
    }

    /// <summary>The screen alone: while the game starts behind it, the outside services' start-ups allocate of their own.</summary>
    [Fact]
    public void TheLoadingScreenAllocatesNothingAFrameWhileItsBarFills()
    {
        using var scope = new EngineScope();
        SceneObject root = scope.Engine.Resources.Instantiate("UI/LoadingScreen")!;
        scope.Host.Step();
        LoadingScreen loading = root.GetComponent<LoadingScreen>()!;
        loading.Run(null);
        var frames = new DrawnFrames(scope.Engine, scope.Host, new SceneObject("Camera").AddComponent<Camera>());
        // Past the blow and the switch to the idle clip, into the steady part of the bar's seven seconds.
        frames.Run(150);

        FrameAllocations allocated = FrameAllocations.Measure(240, frames.Step);

        Assert.True(loading.container!.ActiveSelf);
        Assert.Contains(frames.Renderer.Drawables, d => d is SkeletonGraphic);
        allocated.AssertNone();
    }
}
