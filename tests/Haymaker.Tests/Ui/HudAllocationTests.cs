using Haymaker.Platform.Rendering;
using Haymaker.Tests.Support;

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

        FrameAllocations allocated = FrameAllocations.Measure(600, Frame);

        Assert.True(game.UI.GamePlay!.IsOpen);
        Assert.Contains(renderer.Drawables, d => d is Haymaker.Platform.UI.UiIcon);
        allocated.AssertNone();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APlayingVideoAllocatesNothingAFrame(int card)
    {
        using var game = new UiGame().Started();
        var renderer = new SceneRenderer();
        var list = new DrawList();
        Camera camera = Camera.Main!;
        game.UI.RewardedAdvert!.Show(Haymaker.Ui.Ads.AdvertCards.At(card), 60f, _ => { });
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

        // Ten seconds: every scene loops within that, and the early close comes and stays.
        FrameAllocations allocated = FrameAllocations.Measure(600, Frame);

        Assert.True(game.UI.RewardedAdvert.IsShowing);
        Assert.Contains(renderer.Drawables, d => d is Haymaker.Ui.Ads.AdvertArtView);
        allocated.AssertNone();
    }
}
