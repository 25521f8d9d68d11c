using Haymaker.Platform.Rendering;

namespace Haymaker.Tests.Ui;

public sealed class HudAllocationTests
{
    [Fact]
    public void ASteadyFrameWithTheHudOpenAllocatesNothing()
    {
        using var game = new UiGame().Started();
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

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            Frame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(game.UI.GamePlay!.IsOpen);
        Assert.Contains(renderer.Drawables, d => d is Haymaker.Platform.UI.UiIcon);
        Assert.Equal(0, allocated);
    }
}
