/*
 * Sets off a GasBomb in a booted level and checks what its TrapBoom does to stickmen and loose
 * bodies. Each test builds a LevelFixture, passes it to Start, and lights the bomb either with a
 * real punch or by handing the fist's collider straight to the trigger callback. It then runs the
 * host past the fuse and reads velocities, stickman state and FxExplosion objects. The content
 * fixture comes back as an out argument, so an inner using block owns it.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Physics;
using Haymaker.Tests.Support;
using static Haymaker.Tests.Gameplay.Traps.TrapScene;

namespace Haymaker.Tests.Gameplay.Traps;

public sealed class TrapBoomTests
{
    /// <summary>
    /// At x = 0 and level with the weights, so an X offset is the whole distance and a push has no
    /// vertical part.
    /// </summary>
    private static readonly Vector2 Bomb = new(0f, Floor + 0.3f);

    /// <summary>
    /// Hides the imported Start, so the class name is needed below: an unqualified call would bind
    /// to this method itself.
    /// </summary>
    private static GameScope Start(LevelFixture level, out ContentFixture content) =>
        TrapScene.Start(level.Object(Place("GasBomb", "g0", Bomb.X, Bomb.Y)), out content);

    private static TrapBoom BombOf(GameScope game) => InLevel<TrapBoom>(game);

    [Fact]
    public void TheFistsTouchBlowsUpAStandingStickmanAndThrowsEveryPartAway()
    {
        using GameScope game = Start(new LevelFixture().Stickman(0.8f, win: true), out ContentFixture content);
        using (content)
        {
            Stickman stickman = game.Game.CurrentLevel!.Stickman(0);
            TrapBoom bomb = BombOf(game);

            game.Host.PunchAt(Bomb);
            game.Host.RunUntil(() => !bomb.SceneObject.ActiveSelf, 30);

            Assert.False(bomb.SceneObject.ActiveSelf);
            Assert.True(stickman.IsPunch);
            Assert.False(stickman.SceneObject.ActiveSelf);
            // A positive dot product means the velocity points away from the bomb; a part at rest
            // gives 0 and fails.
            Assert.All(stickman.Ragdoll!.Parts, part =>
                Assert.True(Vector2.Dot(part.Body!.Velocity, part.Body.Position - Bomb) > 0f, $"{part.Name} is not thrown away"));
            Assert.Contains(Named(game, "FxExplosion"), fx => fx.ActiveSelf);
        }
    }

    // 350 over the distance, for one step of 1/60 s, on 1 kg.
    [Theory]
    [InlineData(1f, 350f)]
    [InlineData(0.5f, 700f)]
    [InlineData(1.5f, 233.33f)]
    public void ABlastPushesAPunchableWith350OverItsDistance(float distance, float force)
    {
        // The stickman stands 2.2 to the left, out of reach, so the weight is the body under test.
        var level = new LevelFixture().Stickman(-2.2f, win: true).Object(Weight("W", Bomb.X + distance, Bomb.Y));
        using GameScope game = Start(level, out ContentFixture content);
        using (content)
        {
            Rigidbody2D weight = Find<Rigidbody2D>(game, "W");
            TrapBoom bomb = BombOf(game);

            ((IContactListener2D)bomb).OnTriggerEnter2D(FistCollider(game));
            game.Host.RunUntil(() => !bomb.SceneObject.ActiveSelf, 30);

            // At 0.5 away the force is 350 / 0.5 = 700, and one step leaves 700 / 60 = 11.67 of
            // speed.
            Assert.Equal(force / 60f, weight.Velocity.X, 0.05f);
            Assert.Equal(0f, weight.Velocity.Y, 0.01f);
        }
    }

    [Fact]
    public void NothingBeyondTwoMetresIsTouched()
    {
        // The weight's radius is 0.1, so even its near edge is 2.1 away.
        var level = new LevelFixture().Stickman(-2.5f, win: true).Object(Weight("W", Bomb.X + 2.2f, Bomb.Y));
        using GameScope game = Start(level, out ContentFixture content);
        using (content)
        {
            TrapBoom bomb = BombOf(game);

            ((IContactListener2D)bomb).OnTriggerEnter2D(FistCollider(game));
            game.Host.RunSeconds(0.3);

            // Shows the bomb did go off, so the zero velocity below means out of reach rather than
            // not yet exploded.
            Assert.False(bomb.SceneObject.ActiveSelf);
            Assert.Equal(Vector2.Zero, Find<Rigidbody2D>(game, "W").Velocity);
            Assert.False(game.Game.CurrentLevel!.Stickman(0).IsPunch);
        }
    }

    [Fact]
    public void ASecondTouchDuringTheFuseIsDroppedWithTheBomb()
    {
        var level = new LevelFixture().Stickman(-2.2f, win: true).Object(Weight("W", Bomb.X + 1f, Bomb.Y));
        using GameScope game = Start(level, out ContentFixture content);
        using (content)
        {
            TrapBoom bomb = BombOf(game);
            var touch = (IContactListener2D)bomb;

            touch.OnTriggerEnter2D(FistCollider(game));
            // Three frames leave the fuse still burning, so the second touch reaches a bomb
            // already lit.
            game.Host.RunFrames(3);
            touch.OnTriggerEnter2D(FistCollider(game));
            game.Host.RunSeconds(0.15);

            Assert.False(bomb.SceneObject.ActiveSelf);
            // A second blast would add another 5.83 and leave the weight at about 11.67.
            Assert.Equal(350f / 60f, Find<Rigidbody2D>(game, "W").Velocity.X, 0.05f);
            Assert.Single(Named(game, "FxExplosion"));
        }
    }

    [Fact]
    public void OnlyTheFistLightsTheFuse()
    {
        var level = new LevelFixture().Stickman(-2.2f, win: true);
        using GameScope game = Start(level, out ContentFixture content);
        using (content)
        {
            TrapBoom bomb = BombOf(game);
            Collider2D floorBlock = game.Game.CurrentLevelPrefab!.Transform.Find("Floor")!.SceneObject.GetComponent<Collider2D>()!;

            ((IContactListener2D)bomb).OnTriggerEnter2D(floorBlock);
            // Longer than the 0.3 s in which a lit bomb is gone in the test of the two-metre
            // limit.
            game.Host.RunSeconds(0.5);

            Assert.True(bomb.SceneObject.ActiveSelf);
            // A dark spark shows the fuse was not lit at all, not merely still burning.
            Assert.False(bomb.Transform.Find("FuseSpark")!.SceneObject.ActiveSelf);
        }
    }
}
