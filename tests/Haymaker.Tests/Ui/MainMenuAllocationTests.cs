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
        var renderer = new SceneRenderer();
        var list = new DrawList();
        Camera camera = Camera.Main!;
        void Frame()
        {
            game.Host.Step();
            list.Clear();
            renderer.Build(game.Game.Scope.Engine, camera, list);
        }
        for (int i = 0; i < 300; i++)
        {
            Frame();
        }

        FrameAllocations allocated = FrameAllocations.Measure(600, Frame);

        Assert.Contains(renderer.Drawables, d => d is SkeletonGraphic);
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
        var renderer = new SceneRenderer();
        var list = new DrawList();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        void Frame()
        {
            scope.Host.Step();
            list.Clear();
            renderer.Build(scope.Engine, camera, list);
        }
        // Past the blow and the switch to the idle clip, into the steady part of the bar's seven seconds.
        for (int i = 0; i < 150; i++)
        {
            Frame();
        }

        FrameAllocations allocated = FrameAllocations.Measure(240, Frame);

        Assert.True(loading.container!.ActiveSelf);
        Assert.Contains(renderer.Drawables, d => d is SkeletonGraphic);
        allocated.AssertNone();
    }
}
