/*
 * Checks that triggers report enter, stay and exit to both sides, leave speeds and positions
 * alone, and allocate nothing. Zone builds the static trigger and Mover a body without gravity, so
 * movement comes from what the test sets. The allocation test reads counts from QuietListener,
 * while the others read the order of calls, and in one case their frames, from ContactLog.
 */
using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Physics;

/// <summary>Triggers: reported through the trigger calls, never pushing, and free of garbage while something sits in them.</summary>
public sealed class TriggerTests
{
    /// <summary>
    /// A pass starts at x = -3 and moves 0.1 metres a frame, so it is at 7 when the next one
    /// begins. That is well past the zone's edge at 1, so enter and exit both happen within a pass.
    /// </summary>
    private const int PassFrames = 100;

    /// <summary>A static trigger at the origin, two metres across, of the given shape.</summary>
    private static Collider2D Zone(string shape, string layer = "Trap")
    {
        Collider2D zone;
        // The shapes all reach from -1 to 1 along the X axis, where the movers travel. A name
        // other than "circle" or "capsule" gives the box.
        switch (shape)
        {
            case "circle":
                var circle = Bodies.Fixed<CircleCollider2D>(Vector2.Zero, layer, "Zone");
                circle.Radius = 1f;
                zone = circle;
                break;
            case "capsule":
                var capsule = Bodies.Fixed<CapsuleCollider2D>(Vector2.Zero, layer, "Zone");
                capsule.Size = new Vector2(2f, 2.6f);
                zone = capsule;
                break;
            default:
                var box = Bodies.Fixed<BoxCollider2D>(Vector2.Zero, layer, "Zone");
                box.Size = new Vector2(2f, 2f);
                zone = box;
                break;
        }
        zone.IsTrigger = true;
        return zone;
    }

    /// <summary>
    /// A kind other than "ball" gives a box. Gravity is off, so the body keeps to its line and a
    /// change of speed can only come from a contact.
    /// </summary>
    private static Rigidbody2D Mover(string kind, Vector2 position)
    {
        Rigidbody2D body = kind == "ball"
            ? Bodies.Ball(position, 0.2f, "Ragdoll", "Mover")
            : Bodies.Box(position, new Vector2(0.3f, 0.3f), "Ragdoll", "Mover");
        body.GravityScale = 0f;
        return body;
    }

    [Theory]
    [InlineData("box", "box", "Trap", false)]
    [InlineData("circle", "ball", "Trap", false)]
    [InlineData("capsule", "box", "Stickman", false)]
    [InlineData("box", "ball", "Trap", true)]
    [InlineData("capsule", "box", "Stickman", true)]
    public void ABodyDriftingInsideOrPassingThroughATriggerAllocatesNothingPerFrame(string shape, string mover, string layer, bool passing)
    {
        using var scope = new EngineScope();
        QuietListener zoneCalls = Zone(shape, layer).SceneObject.AddComponent<QuietListener>();
        // A drifting body covers 0.75 metres in the 900 frames, from -0.3 to 0.45, and stays
        // within the zone. For a passing body, Run replaces this place and the speed below when a
        // pass starts.
        Rigidbody2D body = Mover(mover, new Vector2(passing ? -3f : -0.3f, 0f));
        // Slow enough to stay inside for the whole test, fast enough never to fall asleep.
        body.Velocity = new Vector2(0.05f, 0f);
        QuietListener bodyCalls = body.SceneObject.AddComponent<QuietListener>();
        // These frames are a warm-up before the measurement, but they count towards the totals
        // below.
        Run(scope, body, passing, 300);

        FrameAllocations.Measure(600, () => Run(scope, body, passing, 1)).AssertNone();

        Assert.True(body.IsAwake);
        Assert.Equal(0, bodyCalls.Enters);
        if (passing)
        {
            // 300 + 600 frames make nine passes of 100, with one enter and one exit per pass on
            // both sides.
            Assert.Equal((9, 9), (zoneCalls.TriggerEnters, zoneCalls.TriggerExits));
            Assert.Equal((9, 9), (bodyCalls.TriggerEnters, bodyCalls.TriggerExits));
        }
        else
        {
            Assert.Equal((1, 0), (zoneCalls.TriggerEnters, zoneCalls.TriggerExits));
            // Of the 900 frames the first reports the enter and the other 899 report a stay.
            Assert.True(zoneCalls.TriggerStays >= 899 && bodyCalls.TriggerStays == zoneCalls.TriggerStays);
        }
    }

    /// <summary>Passing: the body is thrown through the zone again every <see cref="PassFrames"/> frames.</summary>
    private static void Run(EngineScope scope, Rigidbody2D body, bool passing, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // The frame number comes from the host and not from i, so passes keep their rhythm
            // whether Run is called for 300 frames or for one. The reset comes before the step, so
            // that step already uses the new place and speed.
            if (passing && scope.Host.Frame % PassFrames == 0)
            {
                body.Position = new Vector2(-3f, 0f);
                body.Velocity = new Vector2(6f, 0f);
            }
            scope.Host.Step();
        }
    }

    [Theory]
    [InlineData("static trigger")]
    [InlineData("trigger on the mover")]
    [InlineData("bullet")]
    public void AThrownBodyKeepsItsSpeedThroughATrigger(string how)
    {
        using var scope = new EngineScope();
        Collider2D wall;
        Rigidbody2D ball;
        // Covers a trigger flag on either side of the pair: one trigger is enough to keep a solid
        // partner from stopping or slowing the ball.
        if (how == "trigger on the mover")
        {
            // The ball is the trigger; the wall is solid.
            wall = Bodies.Fixed<BoxCollider2D>(Vector2.Zero, "Prop", "Zone");
            ((BoxCollider2D)wall).Size = new Vector2(1f, 3f);
            ball = Mover("ball", new Vector2(-3f, 0f));
            ball.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        }
        else
        {
            wall = Zone("box");
            ball = Mover("ball", new Vector2(-3f, 0f));
            ball.IsBullet = how == "bullet";
        }
        ContactLog wallLog = wall.SceneObject.AddComponent<ContactLog>();
        // 40 m/s is two thirds of a metre a step: the zone is still met in at least one step.
        Vector2 velocity = new(how == "bullet" ? 40f : 8f, 0f);
        ball.Velocity = velocity;

        scope.Host.RunFrames(60);

        // Exact equality is intended, since even a small push from the solver would show here.
        Assert.Equal(velocity, ball.Velocity);
        Assert.Equal(0f, ball.Position.Y);
        // The slow ball ends at 5. The bullet would reach 37, but a body leaves the simulation a
        // little past 30, which still satisfies this.
        Assert.True(ball.Position.X > 3f);
        Assert.Equal("TriggerEnter Mover, TriggerStay Mover, TriggerExit Mover", wallLog.Summary());
    }

    [Fact]
    public void AMovingTriggerSweptThroughARestingBodyLeavesItWhereItWas()
    {
        using var scope = new EngineScope();
        var beam = new SceneObject("Beam") { Layer = ShippedLayers.Of("Trap") };
        beam.Transform.Position = new Vector2(-3f, 0f);
        BoxCollider2D beamBox = beam.AddComponent<BoxCollider2D>();
        beamBox.Size = new Vector2(0.5f, 3f);
        beamBox.IsTrigger = true;
        Rigidbody2D beamBody = beam.AddComponent<Rigidbody2D>();
        beamBody.BodyType = RigidbodyType2D.Kinematic;
        Rigidbody2D box = Bodies.Box(Vector2.Zero, new Vector2(0.5f, 0.5f), "Ragdoll", "Box");
        // Without gravity the box stays at rest by itself, so a change in its pose would have to
        // come from the beam.
        box.GravityScale = 0f;
        ContactLog boxLog = box.SceneObject.AddComponent<ContactLog>();
        scope.Host.RunFrames(5);

        beamBody.Velocity = new Vector2(3f, 0f);
        // Two seconds at 3 m/s take the beam from -3 to 3, right across the box at the origin.
        scope.Host.RunFrames(120);

        Assert.Equal(Vector2.Zero, box.Position);
        Assert.Equal(Vector2.Zero, box.Velocity);
        Assert.Equal(0f, box.Rotation);
        Assert.Equal("TriggerEnter Beam, TriggerStay Beam, TriggerExit Beam", boxLog.Summary());
    }

    [Theory]
    [InlineData("box", 0.95f, true)]
    [InlineData("box", 1.05f, false)]
    [InlineData("circle", 0.95f, true)]
    [InlineData("circle", 1.05f, false)]
    public void ATouchIsReportedInTheFrameTheShapesMeetAndEndsInTheFrameTheyPart(string shape, float reach, bool meets)
    {
        using var scope = new EngineScope();
        ContactLog zoneLog = Zone(shape).SceneObject.AddComponent<ContactLog>();
        // The ball's edge lands at `reach` from the zone's centre; the zone's edge is at 1.
        Rigidbody2D ball = Mover("ball", new Vector2(-4f, 0f));
        scope.Host.RunFrames(3);

        // The ball's radius is 0.2, so adding it puts the near edge at reach: 0.95 overlaps the
        // zone by 0.05 and 1.05 leaves a gap of the same size. Writing the transform is a jump, so
        // crossing the zone on the way from -4 reports nothing.
        ball.Transform.Position = new Vector2(reach + 0.2f, 0f);
        // The move takes effect in the next step, so the call is expected in the frame after the
        // current one.
        long entered = scope.Host.Frame + 1;
        scope.Host.RunFrames(3);
        ball.Transform.Position = new Vector2(4f, 0f);
        long left = scope.Host.Frame + 1;
        scope.Host.RunFrames(3);

        if (!meets)
        {
            Assert.Empty(zoneLog.Calls);
            return;
        }
        // Three frames inside give one enter and two stays; the exit comes in the first frame
        // after the move away. Frames runs parallel to Calls, so its first and last entries belong
        // to the enter and the exit.
        Assert.Equal(["TriggerEnter Mover", "TriggerStay Mover", "TriggerStay Mover", "TriggerExit Mover"], zoneLog.Calls);
        Assert.Equal(entered, zoneLog.Frames[0]);
        Assert.Equal(left, zoneLog.Frames[^1]);
    }

    [Fact]
    public void TurningASolidFloorIntoATriggerLetsWhatRestsOnItFallThrough()
    {
        using var scope = new EngineScope();
        BoxCollider2D floor = Bodies.Floor();
        ContactLog floorLog = floor.SceneObject.AddComponent<ContactLog>();
        Rigidbody2D box = Bodies.Box(new Vector2(0f, 0.25f), new Vector2(0.5f, 0.5f));
        scope.Host.RunFrames(30);

        // The box already rests on the floor, so the change must end an existing solid contact and
        // also set the resting box moving.
        floor.IsTrigger = true;
        scope.Host.RunFrames(60);

        Assert.True(box.Position.Y < -1f);
        // The solid contact is closed with an Exit before the same pair starts again as a trigger,
        // so a listener sees both sequences complete.
        Assert.Equal("Enter Box, Stay Box, Exit Box, TriggerEnter Box, TriggerStay Box, TriggerExit Box", floorLog.Summary());
    }
}
