/*
 * Tests the cannon that is loaded with a stickman and fires him when the fist touches it. One test
 * punches it through the host and checks the whole result: the standing figure goes inactive and
 * its ragdoll flies towards the target. The other two hand a collider straight to the trigger
 * callback, so that the touch can be repeated or come from something other than the fist.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Physics;
using Haymaker.Tests.Support;
using static Haymaker.Tests.Gameplay.Traps.TrapScene;

namespace Haymaker.Tests.Gameplay.Traps;

public sealed class CanonTests
{
    private static readonly Vector2 Target = new(1.8f, 1.5f);

    private static GameScope Start(out ContentFixture content)
    {
        var level = new LevelFixture()
            .Stickman(2.4f, win: true)
            .Object(Point("t0", Target.X, Target.Y))
            .Object(Place("ShootCannon", "sc0", -1.5f, Floor, """{ "canon": { "targetPosition": "#t0" } }"""));
        // The loaded stickman is named by path and becomes Stickman(0), ahead of the one at x =
        // 2.4.
        return TrapScene.Start(level, out content, "#sc0/man/stickman");
    }

    [Fact]
    public void TheFistsTouchShootsTheLoadedStickmanAtTheTarget()
    {
        using GameScope game = Start(out ContentFixture content);
        using (content)
        {
            Stickman loaded = game.Game.CurrentLevel!.Stickman(0);
            Assert.False(loaded.IsPunch);

            game.Host.PunchAt(new Vector2(-1.5f, Floor + 0.3f));

            Assert.True(InLevel<Canon>(game).IsFire);
            Assert.False(loaded.SceneObject.ActiveSelf);
            Assert.True(loaded.Ragdoll!.SceneObject.ActiveSelf);
            Assert.True(loaded.IsPunch);
            RagdollPart chest = loaded.Ragdoll.Parts[0];
            Vector2 aim = Vector2.Normalize(Target - chest.Body!.Position);
            // The dot product of two unit vectors is the cosine of the angle between them; 0.8
            // allows about 37 degrees, as gravity and the joints already act on the chest.
            Assert.True(Vector2.Dot(Vector2.Normalize(chest.Body.Velocity), aim) > 0.8f, $"flies {chest.Body.Velocity}, target lies {aim}");
        }
    }

    [Fact]
    public void ItFiresOnlyOnce()
    {
        using GameScope game = Start(out ContentFixture content);
        using (content)
        {
            Canon canon = InLevel<Canon>(game);
            Collider2D fist = FistCollider(game);
            ((IContactListener2D)canon).OnTriggerEnter2D(fist);
            game.Host.Step();
            Rigidbody2D chest = game.Game.CurrentLevel!.Stickman(0).Ragdoll!.Parts[0].Body!;
            // Taken after the first shot and one step, so the comparison below covers only the
            // second touch and the step after it.
            Vector2 before = chest.Velocity;

            ((IContactListener2D)canon).OnTriggerEnter2D(fist);
            game.Host.Step();

            // One more frame of gravity and joints, and no second shot of 100.
            Assert.True(Vector2.Distance(before, chest.Velocity) < 3f, $"{before} became {chest.Velocity}");
        }
    }

    [Fact]
    public void AnythingButTheFistLeavesItLoaded()
    {
        using GameScope game = Start(out ContentFixture content);
        using (content)
        {
            Canon canon = InLevel<Canon>(game);
            Collider2D floor = game.Game.CurrentLevelPrefab!.Transform.Find("Floor")!.SceneObject.GetComponent<Collider2D>()!;

            ((IContactListener2D)canon).OnTriggerEnter2D(floor);
            // Half a second of play lets a delayed shot show too.
            game.Host.RunSeconds(0.5);

            Assert.False(canon.IsFire);
            Assert.True(game.Game.CurrentLevel!.Stickman(0).SceneObject.ActiveSelf);
        }
    }
}
