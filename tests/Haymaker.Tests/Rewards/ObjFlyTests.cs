/*
 * Flies a coin on a started UI game and checks where it goes and whether its callback runs. One
 * test samples the whole curve of a timed move; the other replaces a running move with one of zero
 * length.
 */
using System.Numerics;
using Haymaker.Platform.Scene;
using Haymaker.Rewards;
using Haymaker.Tests.Ui;

namespace Haymaker.Tests.Rewards;

public sealed class ObjFlyTests
{
    [Fact]
    public void AStraightMoveEasesOutAndEndsExactlyOnItsPointWithOneCallback()
    {
        using var game = new UiGame().Started();
        ObjFly coin = new SceneObject("Coin").AddComponent<ObjFly>();
        coin.Position = new Vector2(100f, 100f);
        int done = 0;
        var xs = new List<float>();

        coin.FlyTo(new Vector3(700f, 400f, 3f), 0.5f, () => done++);
        for (int i = 0; i < 40; i++)
        {
            // Sampled before the step, so xs[0] is the starting 100 and xs[3] is x after three
            // steps. Out-cubic at t = 0.1 gives 1 - 0.9³ = 0.271, about 163 of the 600 to cover.
            xs.Add(coin.Position.X);
            game.Host.Step();
        }

        Assert.Equal(new Vector2(700f, 400f), coin.Position);
        Assert.Equal(1, done);
        Assert.False(coin.IsFlying);
        // Out-cubic: the first tenth of the time covers more than a quarter of the way.
        Assert.True(xs[3] - 100f > 0.25f * 600f, $"after three steps x is {xs[3]}");
        Assert.Equal(xs.OrderBy(x => x), xs);
    }

    [Fact]
    public void ANewMoveStopsTheOneBeforeWithoutItsCallbackAndAZeroLongMoveLandsAtOnce()
    {
        using var game = new UiGame().Started();
        ObjFly coin = new SceneObject("Coin").AddComponent<ObjFly>();
        int first = 0;
        coin.FlyTo(new Vector3(900f, 900f, 0f), 0.5f, () => first++);
        game.Host.RunFrames(5);

        coin.FlySlowDownTo(new Vector3(50f, 60f, 0f), 0f);
        Assert.Equal(new Vector2(50f, 60f), coin.Position);
        Assert.False(coin.IsFlying);
        // Outlasts the rest of the first move, so a leftover of it would show.
        game.Host.RunFrames(40);

        Assert.Equal(0, first);
        Assert.Equal(new Vector2(50f, 60f), coin.Position);
    }
}
