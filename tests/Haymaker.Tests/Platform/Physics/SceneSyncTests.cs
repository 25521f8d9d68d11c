/*
 * Checks both directions between scene and physics: transform writes reach the body, and simulated
 * movement reaches the transform. It also covers resizing, deactivating and leaving the simulated
 * area at run time. The tests usually run frames first so that the body is in the world, then
 * change something and step again, because such a change takes effect in the next step.
 */
using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Physics;

/// <summary>How bodies and transforms follow each other, and how colliders change at run time.</summary>
public sealed class SceneSyncTests
{
    [Fact]
    public void AWallResizedAtRunTimeStopsWhatItStoppedNotBefore()
    {
        using var scope = new EngineScope();
        BoxCollider2D wall = Bodies.Fixed<BoxCollider2D>(new Vector2(0f, 0f), "Ground", "Wall");
        wall.Size = new Vector2(0.2f, 0.2f);
        Rigidbody2D ball = Bodies.Ball(new Vector2(1.5f, 3f), 0.2f);
        scope.Host.Step();

        // The ball falls at x = 1.5, which the narrow wall does not reach. Widened to 4, the wall
        // spans -2 to 2 and catches it, and the ball rests at 0.1 + 0.2 = 0.3.
        wall.Size = new Vector2(4f, 0.2f);
        scope.Host.RunFrames(90);

        Assert.Equal(0.3f, ball.Position.Y, 0.02f);
    }

    [Fact]
    public void ATweenedKinematicBodySweepsAndPushesADynamicOne()
    {
        using var scope = new EngineScope();
        Bodies.Floor(0f);
        Rigidbody2D pusher = Bodies.Box(new Vector2(-3f, 0.5f), new Vector2(1f, 1f), "Prop", "Pusher");
        pusher.BodyType = RigidbodyType2D.Kinematic;
        Rigidbody2D crate = Bodies.Box(new Vector2(0f, 0.25f), new Vector2(0.5f, 0.5f), "Prop", "Crate");
        scope.Host.RunFrames(10);

        scope.Engine.Tweens.Move(pusher.Transform, new Vector2(2f, 0.5f), 1f);
        scope.Host.RunFrames(60);

        Assert.Equal(2f, pusher.Transform.Position.X, 0.01f);
        // The pusher ends at x = 2 with its face at 2.5, so a crate half a unit wide must be at
        // about 2.75. The limit of 2.7 leaves room for slight overlap.
        Assert.True(crate.Position.X > 2.7f, $"the crate is at {crate.Position.X}");
    }

    /// <summary>
    /// The first second at 1 m/s brings the platform to 1. A swept move uses up one step, leaving
    /// 59 for its own velocity: 1 + 1 + 59/60. A jump uses none, so 60 steps remain: 1 + 9 + 1 =
    /// 11.
    /// </summary>
    [Theory]
    // A short move is swept over the next step; one longer than a step can carry is a jump.
    [InlineData(1f, 1f + 1f + 59f / 60f)]
    [InlineData(9f, 1f + 9f + 60f / 60f)]
    public void AKinematicBodyKeepsItsOwnVelocityAfterAMove(float move, float expected)
    {
        using var scope = new EngineScope();
        Rigidbody2D platform = Bodies.Box(Vector2.Zero, new Vector2(1f, 0.2f));
        platform.BodyType = RigidbodyType2D.Kinematic;
        platform.Velocity = new Vector2(1f, 0f);
        scope.Host.RunFrames(60);
        Assert.Equal(1f, platform.Position.X, 0.001f);

        platform.Transform.Position += new Vector2(move, 0f);
        scope.Host.RunFrames(60);

        Assert.Equal(expected, platform.Position.X, 0.001f);
        Assert.Equal(expected, platform.Transform.Position.X, 0.001f);
        // The speed used for the sweep must not replace the velocity the caller set.
        Assert.Equal(1f, platform.Velocity.X, 0.001f);
    }

    [Fact]
    public void MovePositionTakesAKinematicBodyAndItsTransformThereInOneStep()
    {
        using var scope = new EngineScope();
        Rigidbody2D body = Bodies.Box(Vector2.Zero, new Vector2(0.5f, 0.5f));
        body.BodyType = RigidbodyType2D.Kinematic;
        scope.Host.Step();

        body.MovePosition(new Vector2(1f, 0.5f));
        scope.Host.Step();
        Assert.Equal(new Vector2(1f, 0.5f), Round(body.Transform.Position));
        body.MovePosition(new Vector2(6f, 0.5f));
        scope.Host.Step();

        Assert.Equal(new Vector2(6f, 0.5f), Round(body.Transform.Position));
        // Being carried to a target leaves no velocity behind, otherwise the body would drift on
        // in later steps.
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void AReactivatedBodyComesBackWhereItsTransformIs()
    {
        using var scope = new EngineScope();
        Bodies.Floor(0f);
        Rigidbody2D box = Bodies.Box(new Vector2(0f, 0.25f), new Vector2(0.5f, 0.5f));
        scope.Host.RunFrames(20);

        box.SceneObject.SetActive(false);
        box.Transform.Position = new Vector2(5f, 3f);
        scope.Host.RunFrames(20);
        // An inactive body must not write its old pose over the transform, and queries must not
        // find it at the new place either.
        Assert.Equal(new Vector2(5f, 3f), box.Transform.Position);
        Assert.Equal(0, scope.Engine.Physics.OverlapCircle(new Vector2(5f, 3f), 0.1f, LayerMask.Everything, []));

        box.SceneObject.SetActive(true);
        scope.Host.Step();

        Assert.Equal(5f, box.Position.X, 0.001f);
        // One step of gravity from rest is about 0.003 metres, so the body has to start again from
        // the transform's height and not from the floor.
        Assert.True(box.Position.Y is < 3f and > 2.9f);
    }

    [Fact]
    public void ABodyFarOutsideTheViewLeavesTheSimulationUntilMovedBack()
    {
        using var scope = new EngineScope();
        Rigidbody2D ball = Bodies.Ball(new Vector2(0f, 0f));
        ball.GravityScale = 0f;
        ball.Velocity = new Vector2(40f, 0f);
        scope.Host.RunFrames(60);

        // At 40 m/s a full second would end at 40. The body stops between 30 and 31 because it
        // leaves the world there and is no longer stepped.
        Assert.InRange(ball.Position.X, 30f, 31f);
        Assert.False(ball.Body!.InWorld);

        ball.Transform.Position = new Vector2(0f, 0f);
        scope.Host.Step();

        Assert.True(ball.Body.InWorld);
        // The velocity survives the absence: the first step after the return moves the ball 40/60.
        Assert.Equal(40f / 60f, ball.Position.X, 0.001f);
    }

    /// <summary>
    /// Sweeping reaches the target through a velocity and may leave a tiny float error, which would
    /// break exact vector comparison.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));

    [Fact]
    public void BodiesUnderAMovingParentFollowItInWorldSpace()
    {
        using var scope = new EngineScope();
        var holder = new SceneObject("Holder");
        holder.Transform.Position = new Vector2(1f, 1f);
        holder.Transform.Rotation = 90f;
        var child = new SceneObject("Child", holder.Transform);
        child.Transform.LocalPosition = new Vector2(2f, 0f);
        child.AddComponent<BoxCollider2D>();
        Rigidbody2D body = child.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        scope.Host.Step();
        // The parent's quarter turn takes the local (2, 0) to (0, 2), and adding (1, 1) gives (1,
        // 3).
        Assert.Equal(1f, body.Position.X, 0.001f);
        Assert.Equal(3f, body.Position.Y, 0.001f);

        holder.Transform.Position = new Vector2(-1f, 1f);
        scope.Host.Step();

        Assert.Equal(-1f, body.Position.X, 0.001f);
        Assert.Equal(3f, body.Position.Y, 0.001f);
        // Following the parent must not feed back into the local position, or the child would
        // drift each time the parent moved.
        Assert.Equal(2f, child.Transform.LocalPosition.X, 0.001f);
        Assert.Equal(0f, child.Transform.LocalPosition.Y, 0.001f);
    }
}
