/*
 * Keeps rewards flying back to back and checks that, once warmed up, the frames allocate nothing.
 * A local Frame function starts a reward whenever none is running, then steps and draws; the same
 * function serves the warm-up and the measured run.
 */
using System.Numerics;
using Haymaker.Core;
using Haymaker.Rewards;
using Haymaker.Tests.Support;
using Haymaker.Tests.Ui;

namespace Haymaker.Tests.Rewards;

public sealed class CoinFlightAllocationTests
{
    [Fact]
    public void RewardAfterRewardOfEightFlyingCoinsAllocatesNothingAFrame()
    {
        using var game = new UiGame().Started();
        var flight = new CoinFlight(game);
        FlyViewManager fly = flight.Manager;
        DrawnFrames frames = game.Drawn();
        int completed = 0;
        int mostInAir = 0;
        // Made once and reused, because a lambda written in the Collect call could cost an
        // allocation for each reward.
        Callback done = () => completed++;
        var from = new Vector3(540f, 1400f, 0f);
        void Frame()
        {
            // A new reward as soon as the last has landed, the wallet text changing with each.
            if (!fly.IsCollecting)
            {
                game.UI.CoinContainer!.UpdateCoinText(completed);
                fly.Collect(250, from, done);
            }
            frames.Step();
            mostInAir = Math.Max(mostInAir, fly.FlyingCoins.Count);
        }
        // Warm-up, so that pools and caches are filled before measuring.
        for (int i = 0; i < 300; i++)
        {
            Frame();
        }
        int before = completed;

        FrameAllocations allocated = FrameAllocations.Measure(600, Frame);

        Assert.Equal(FlyViewManager.FlyCount, mostInAir);
        Assert.True(completed - before >= 10, $"{completed - before} rewards landed");
        // The measured run may end between two flights, so it steps on until a coin is there to be
        // found among the drawables.
        while (fly.FlyingCoins.Count == 0)
        {
            Frame();
        }
        Assert.Contains(frames.Renderer.Drawables, d => d is Haymaker.Platform.UI.UiIcon icon && icon.SceneObject.GetComponent<ObjFly>() is not null);
        Assert.Equal(FlyViewManager.PooledCoins, fly.CoinsMade);
        allocated.AssertNone();
    }
}
