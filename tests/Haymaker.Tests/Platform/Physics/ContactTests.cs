/*
 * Checks the contact calls that physics delivers: enter, stay and exit for collisions and
 * triggers, what a Collision2D describes, and what happens when a collider goes away or a callback
 * changes the scene. Each test opens an EngineScope, builds its objects with Bodies, adds
 * ContactLogs, runs frames and compares the logs. The logs go on before the frames run, or they
 * would miss the first calls.
 */
using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Physics;

public sealed class ContactTests
{
    [Fact]
    public void ALandingBodyEntersStaysAndExitsWhenLiftedAway()
    {
        using var scope = new EngineScope();
        BoxCollider2D floor = Bodies.Floor();
        ContactLog floorLog = floor.SceneObject.AddComponent<ContactLog>();
        Rigidbody2D box = Bodies.Box(new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        ContactLog boxLog = box.SceneObject.AddComponent<ContactLog>();

        scope.Host.RunFrames(60);
        // Lifts the box out of touch by hand; the two frames after it are enough for the exit but
        // far too few to fall back.
        box.Transform.Position = new Vector2(0f, 5f);
        scope.Host.RunFrames(2);

        Assert.Equal("Enter Floor, Stay Floor, Exit Floor", boxLog.Summary());
        Assert.Equal("Enter Box, Stay Box, Exit Box", floorLog.Summary());
        // Both sides hear of each contact in the same frame, call for call.
        Assert.Equal(boxLog.Frames, floorLog.Frames);
        // The box first falls 0.75 m, about 0.4 s; the rest of the 60 frames are stays.
        Assert.True(boxLog.Calls.Count(c => c == "Stay Floor") > 20);
    }

    [Fact]
    public void TheCollisionDescribesTheOtherSideAndTheImpact()
    {
        using var scope = new EngineScope();
        BoxCollider2D floor = Bodies.Floor();
        Rigidbody2D ball = Bodies.Ball(new Vector2(0f, 3f), 0.25f);
        ContactLog log = ball.SceneObject.AddComponent<ContactLog>();
        Collider2D? other = null;
        Collider2D? own = null;
        // Starts as the ball, not null, so that the null check below proves the callback set it.
        Rigidbody2D? otherBody = ball;
        Vector2 point = default;
        // Seen from the ball's log, Collider is the other side and OtherCollider the ball's own.
        // Rigidbody is the other side's too, hence null for a floor without a body.
        log.OnEnter = c => (other, own, otherBody, point) = (c.Collider, c.OtherCollider, c.Rigidbody, c.ContactPoint);

        scope.Host.RunFrames(60);

        Assert.Same(floor, other);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), own);
        Assert.Null(otherBody);
        Assert.Equal(0f, point.Y, 0.05f);
        // Falling 2.75 m gives about 7.3 m/s at the floor.
        Assert.InRange(log.LastEnterSpeed, 6.5f, 8f);
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    [InlineData("disable body")]
    public void SwitchingATouchingColliderOffEndsTheTouchThatFrame(string how)
    {
        using var scope = new EngineScope();
        BoxCollider2D floor = Bodies.Floor();
        ContactLog floorLog = floor.SceneObject.AddComponent<ContactLog>();
        // Half the box's height above the floor's top, so it touches from the start and is in its
        // stays when it is switched off.
        Rigidbody2D box = Bodies.Box(new Vector2(0f, 0.25f), new Vector2(0.5f, 0.5f));
        scope.Host.RunFrames(30);

        switch (how)
        {
            case "disable collider": box.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case "deactivate object": box.SceneObject.SetActive(false); break;
            case "destroy object": Component.Destroy(box.SceneObject); break;
            case "disable body": box.Enabled = false; break;
        }
        // The first frame to run after the change; it has to be read before RunFrames moves the
        // count on.
        long frame = scope.Host.Frame + 1;
        scope.Host.RunFrames(3);

        Assert.EndsWith("Stay Box, Exit Box", floorLog.Summary());
        // The exit comes in that very frame, except for a destroyed object, where it comes one
        // frame later.
        Assert.Equal(frame + (how == "destroy object" ? 1 : 0), floorLog.Frames[^1]);
    }

    [Fact]
    public void CallsReachTheRigidBodysObjectForAChildCollider()
    {
        using var scope = new EngineScope();
        Bodies.Floor();
        var body = new SceneObject("Body");
        body.Transform.Position = new Vector2(0f, 1f);
        var foot = new SceneObject("Foot", body.Transform);
        foot.Transform.LocalPosition = new Vector2(0f, -0.5f);
        // At rest the circle's centre is its radius, 0.2 m, above the floor, and the body's origin
        // 0.5 m above that, which gives the 0.7 checked below.
        foot.AddComponent<CircleCollider2D>().Radius = 0.2f;
        // Added after the child's collider, so the body has to take up a collider that is already
        // there.
        Rigidbody2D rb = body.AddComponent<Rigidbody2D>();
        ContactLog bodyLog = body.AddComponent<ContactLog>();
        ContactLog footLog = foot.AddComponent<ContactLog>();

        scope.Host.RunFrames(60);

        Assert.Same(rb, foot.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
        Assert.StartsWith("Enter Floor, Stay Floor", bodyLog.Summary());
        // The collider's own object and the rigid body's object both get the calls, in the same
        // order.
        Assert.Equal(bodyLog.Calls, footLog.Calls);
        // The body rests on its child's circle: its origin is 0.5 m above the circle's centre.
        Assert.Equal(0.7f, body.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void TriggersReportEnterStayAndExitAndPushNothing()
    {
        using var scope = new EngineScope();
        BoxCollider2D zone = Bodies.Fixed<BoxCollider2D>(new Vector2(0f, 0f), "Trap", "Zone");
        zone.Size = new Vector2(4f, 1f);
        zone.IsTrigger = true;
        ContactLog zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        Rigidbody2D ball = Bodies.Ball(new Vector2(0f, 2f), 0.2f, name: "Ball");
        ContactLog ballLog = ball.SceneObject.AddComponent<ContactLog>();

        scope.Host.RunFrames(90);

        Assert.Equal("TriggerEnter Ball, TriggerStay Ball, TriggerExit Ball", zoneLog.Summary());
        Assert.Equal("TriggerEnter Zone, TriggerStay Zone, TriggerExit Zone", ballLog.Summary());
        // The zone ends at -0.5, so a ball below -2 has fallen right through it.
        Assert.True(ball.Position.Y < -2f);
    }

    [Fact]
    public void ACallbackMayDestroyDeactivateAndPushWithinTheDelivery()
    {
        using var scope = new EngineScope();
        Bodies.Floor();
        // Both boxes start 0.05 m above the floor and so come down together: Second is switched
        // off around its own landing.
        Rigidbody2D first = Bodies.Box(new Vector2(-1f, 0.3f), new Vector2(0.5f, 0.5f), name: "First");
        Rigidbody2D second = Bodies.Box(new Vector2(1f, 0.3f), new Vector2(0.5f, 0.5f), name: "Second");
        ContactLog log = first.SceneObject.AddComponent<ContactLog>();
        // Changes the very body whose contact is being delivered: its type goes there and back, it
        // is pushed, and it is then marked for destruction.
        log.OnEnter = _ =>
        {
            second.SceneObject.SetActive(false);
            first.BodyType = RigidbodyType2D.Kinematic;
            first.BodyType = RigidbodyType2D.Dynamic;
            first.AddForce(new Vector2(0f, 5f), ForceMode2D.Impulse);
            Component.Destroy(first.SceneObject);
        };

        scope.Host.RunFrames(10);

        Assert.True(first.SceneObject.IsDestroyed);
        Assert.False(second.SceneObject.ActiveSelf);
        // An empty query where Second stood shows that its shape has left the physics world, not
        // just that the object is flagged inactive.
        Assert.Equal(0, scope.Engine.Physics.OverlapCircle(new Vector2(1f, 0.3f), 0.2f, LayerMask.Everything, []));
    }
}
