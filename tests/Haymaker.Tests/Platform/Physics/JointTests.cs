/*
 * Checks hinge joints by the movement they leave to a body: a pinned bar swings or stops at its
 * limits, a weight hangs from a hook, and it falls once the hook is destroyed. A joint with no
 * ConnectedBody pins its object to the world. Each test sets up the joint, runs frames and
 * compares angles or positions within a small tolerance for the solver.
 */
using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Physics;

public sealed class JointTests
{
    [Theory]
    [InlineData(false, -200f, -120f)]
    // The solver lets a limit give by its slop, two degrees.
    [InlineData(true, -32.5f, -29f)]
    public void AHingedBarSwingsDownUnlessItsLimitsHoldIt(bool limits, float lowest, float highest)
    {
        using var scope = new EngineScope();
        // A level bar pinned to the world at its left end falls clockwise (negative angles).
        Rigidbody2D bar = Bodies.Box(new Vector2(1f, 0f), new Vector2(2f, 0.2f), "Ragdoll", "Bar");
        HingeJoint2D hinge = bar.SceneObject.AddComponent<HingeJoint2D>();
        // In the bar's own coordinates: the bar is 2 m long and centred at x = 1, so its left end
        // is at the world's origin.
        hinge.Anchor = new Vector2(-1f, 0f);
        hinge.UseLimits = limits;
        hinge.LowerAngle = -30f;
        hinge.UpperAngle = 30f;

        float min = float.MaxValue;
        for (int i = 0; i < 120; i++)
        {
            scope.Host.Step();
            // The lowest angle of the whole run is kept, because a free bar swings past -90 and
            // back and could be anywhere at the end.
            min = MathF.Min(min, hinge.JointAngle);
        }

        Assert.InRange(min, lowest, highest);
        Assert.InRange(Vector2.Distance(bar.Transform.TransformPoint(new Vector2(-1f, 0f)), Vector2.Zero), 0f, 0.02f);
    }

    [Fact]
    public void AJointAddedAtRunTimeConnectsWhatItIsGivenAfterwards()
    {
        using var scope = new EngineScope();
        Rigidbody2D hook = Bodies.Box(new Vector2(0f, 3f), new Vector2(0.2f, 0.2f), "Prop", "Hook");
        hook.BodyType = RigidbodyType2D.Static;
        Rigidbody2D weight = Bodies.Ball(new Vector2(0f, 1f), 0.3f, "Prop", "Weight");

        HingeJoint2D joint = weight.SceneObject.AddComponent<HingeJoint2D>();
        // Off, so that the ConnectedAnchor given below is used instead of one worked out from
        // where the bodies stand.
        joint.AutoConfigureConnectedAnchor = false;
        joint.ConnectedBody = hook;
        joint.Anchor = Vector2.Zero;
        // 1.5 m below the hook at 3 m, so the weight, which starts at 1 m, is pulled up to 1.5 m.
        joint.ConnectedAnchor = new Vector2(0f, -1.5f);
        scope.Host.RunFrames(120);

        Assert.Equal(0f, weight.Position.X, 0.01f);
        Assert.Equal(1.5f, weight.Position.Y, 0.02f);
    }

    [Fact]
    public void AJointGoesWhenItsConnectedBodyIsDestroyed()
    {
        using var scope = new EngineScope();
        Rigidbody2D hook = Bodies.Box(new Vector2(0f, 3f), new Vector2(0.2f, 0.2f), "Prop", "Hook");
        hook.BodyType = RigidbodyType2D.Static;
        Rigidbody2D weight = Bodies.Ball(new Vector2(0f, 2f), 0.3f, "Prop", "Weight");
        weight.SceneObject.AddComponent<HingeJoint2D>().ConnectedBody = hook;
        scope.Host.RunFrames(30);
        // Shows that the joint carried the weight before the hook goes; otherwise the fall below
        // would prove nothing.
        Assert.Equal(2f, weight.Position.Y, 0.02f);

        Component.Destroy(hook.SceneObject);
        scope.Host.RunFrames(30);

        Assert.True(weight.Position.Y < 1f);
    }
}
