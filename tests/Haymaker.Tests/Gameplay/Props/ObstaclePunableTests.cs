using Haymaker.Gameplay;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Props;

public sealed class ObstaclePunableTests
{
    [Theory]
    [InlineData(1.5f, true)]
    // Past the view's left edge he already counts as knocked out: the boulder leaves him be.
    [InlineData(-2.85f, false)]
    public void AFallingBoulderKnocksDownOnlyAStickmanNotYetKnockedOut(float x, bool knocked)
    {
        var level = new LevelFixture().Stickman(x, win: true).Prop("Boulder", "boulder", x + 0.45f, LevelFixture.Floor + 2.2f);
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            Stickman stickman = game.Game.CurrentLevel!.Stickman(0);

            game.Host.RunSeconds(1.5);

            Assert.Equal(knocked, stickman.Ragdoll!.SceneObject.ActiveSelf);
            Assert.Equal(!knocked, stickman.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void APunchedBoulderRollsIntoTheStickmanBesideIt()
    {
        var level = new LevelFixture().Stickman(-1.4f, win: true).Stickman(1.6f).Prop("Boulder", "boulder", -0.6f, LevelFixture.Floor + 0.4f);
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            // From the fist's side, right of centre: the push goes up and to the left.
            game.Host.PunchAt(new System.Numerics.Vector2(-0.45f, LevelFixture.Floor + 0.35f));
            game.Host.RunSeconds(2);

            Assert.True(game.Game.CurrentLevel!.Stickman(0).IsPunch);
            Assert.False(game.Game.CurrentLevel!.Stickman(1).IsPunch);
        }
    }
}
