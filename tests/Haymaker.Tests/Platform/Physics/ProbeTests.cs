/*
 * Checks that a kinematic body on the Hand layer reports what it meets without being stopped by it
 * or pushing it. Fist builds the body, a tween carries it from y = -2 to y = 4 through a target at
 * y = 2, and ContactLog components record the calls. One step is run before the tween starts, so
 * the bodies are already in the world at their starting places.
 */
using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Physics;

/// <summary>The fist: a kinematic body on the probe layer, tweened through what it meets.</summary>
public sealed class ProbeTests
{
    private static Rigidbody2D Fist(Vector2 position)
    {
        var fist = new SceneObject("Fist") { Layer = ShippedLayers.Of("Hand") };
        fist.Transform.Position = position;
        fist.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.4f, 0.6f);
        Rigidbody2D body = fist.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        // The tween covers six metres in 0.1 seconds, about a metre a step, which is more than the
        // fist's own height.
        body.IsBullet = true;
        return body;
    }

    [Fact]
    public void TheFistTouchesAStaticTrapOnItsWayAndPassesThrough()
    {
        using var scope = new EngineScope();
        CircleCollider2D trap = Bodies.Fixed<CircleCollider2D>(new Vector2(0f, 2f), "Trap", "Trap");
        ContactLog trapLog = trap.SceneObject.AddComponent<ContactLog>();
        Rigidbody2D fist = Fist(new Vector2(0f, -2f));
        ContactLog fistLog = fist.SceneObject.AddComponent<ContactLog>();
        scope.Host.Step();

        scope.Engine.Tweens.Move(fist.Transform, new Vector2(0f, 4f), 0.1f);
        // The tween needs six frames; the remaining four leave time for the exit to be reported.
        scope.Host.RunFrames(10);

        Assert.Equal(new Vector2(0f, 4f), fist.Transform.Position);
        Assert.StartsWith("Enter Fist", trapLog.Summary());
        Assert.EndsWith("Exit Fist", trapLog.Summary());
        Assert.StartsWith("Enter Trap", fistLog.Summary());
    }

    [Fact]
    public void TheFistTouchesADynamicPropWithoutShovingIt()
    {
        using var scope = new EngineScope();
        Rigidbody2D prop = Bodies.Box(new Vector2(0f, 2f), new Vector2(0.5f, 0.5f), "Prop", "Prop");
        // Without gravity the prop has no reason to move except the fist, so the exact comparisons
        // below catch the slightest push. A kinematic box on the Prop layer does push a crate in
        // SceneSyncTests, so being kinematic is not enough to explain this.
        prop.GravityScale = 0f;
        ContactLog propLog = prop.SceneObject.AddComponent<ContactLog>();
        Rigidbody2D fist = Fist(new Vector2(0f, -2f));
        scope.Host.Step();

        scope.Engine.Tweens.Move(fist.Transform, new Vector2(0f, 4f), 0.1f);
        scope.Host.RunFrames(10);

        Assert.StartsWith("Enter Fist", propLog.Summary());
        Assert.Equal(Vector2.Zero, prop.Velocity);
        Assert.Equal(new Vector2(0f, 2f), prop.Position);
    }

    [Fact]
    public void TheFistIgnoresLayersOutsideItsRow()
    {
        using var scope = new EngineScope();
        Rigidbody2D standing = Bodies.Box(new Vector2(0f, 2f), new Vector2(0.5f, 1f), "Stickman", "Stickman");
        standing.GravityScale = 0f;
        ContactLog log = standing.SceneObject.AddComponent<ContactLog>();
        Rigidbody2D fist = Fist(new Vector2(0f, -2f));
        scope.Host.Step();

        scope.Engine.Tweens.Move(fist.Transform, new Vector2(0f, 4f), 0.1f);
        scope.Host.RunFrames(10);

        // The path crosses the standing body, but Hand and Stickman do not collide in the layer
        // table, so not even a contact call is made.
        Assert.Empty(log.Calls);
    }
}
