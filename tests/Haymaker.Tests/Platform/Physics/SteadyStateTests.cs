/*
 * Checks two properties of a running simulation: the same setup gives identical results, and
 * resting contacts cost no allocations. RunPile builds and runs a fresh engine and returns a
 * fingerprint of the final poses. The allocation test lets boxes settle first and then measures
 * single frames.
 */
using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Physics;

public sealed class SteadyStateTests
{
    [Fact]
    public void TheSamePileRunTwiceEndsBitForBitTheSame()
    {
        // HashCode is seeded per process, so the two strings can be compared within one run but
        // not stored as an expected value.
        Assert.Equal(RunPile(), RunPile());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RestingBodiesWithContactsAllocateNothingPerFrame(bool movingFloor)
    {
        using var scope = new EngineScope();
        BoxCollider2D floor = Bodies.Floor(0f);
        if (movingFloor)
        {
            // Riding a moving platform keeps the boxes awake, so the solver works on their contacts every step.
            Rigidbody2D platform = floor.SceneObject.AddComponent<Rigidbody2D>();
            platform.BodyType = RigidbodyType2D.Kinematic;
            platform.Velocity = new Vector2(0.2f, 0f);
        }
        var listeners = new List<QuietListener>();
        for (int i = 0; i < 10; i++)
        {
            // The boxes are one metre apart and half a metre wide, so they land without touching
            // each other. That is why a single Enter per box is expected below.
            Rigidbody2D box = Bodies.Box(new Vector2(-4.5f + i, 0.25f + (i % 3) * 0.6f), new Vector2(0.5f, 0.5f), "Ragdoll");
            listeners.Add(box.SceneObject.AddComponent<QuietListener>());
        }
        scope.Host.RunFrames(300);

        FrameAllocations.Measure(300, () => scope.Host.RunFrames(1)).AssertNone();

        Assert.True(scope.Engine.Physics.ContactCount >= 10);
        // On the still floor this asks for at least one sleeping box; on the moving floor they
        // must all be awake.
        Assert.Equal(movingFloor, listeners.TrueForAll(l => l.GetComponent<Rigidbody2D>()!.IsAwake));
        Assert.All(listeners, listener => Assert.True(listener.Enters == 1 && listener.Stays > 300));
    }

    /// <summary>Ten boxes and ten balls dropped in a heap; the hash of every final pose, bit for bit.</summary>
    private static string RunPile()
    {
        using var scope = new EngineScope();
        Bodies.Floor(0f);
        var bodies = new List<Rigidbody2D>();
        for (int i = 0; i < 10; i++)
        {
            bodies.Add(Bodies.Box(new Vector2(-1f + (i % 4) * 0.55f, 1f + i * 0.7f), new Vector2(0.5f, 0.4f)));
            bodies.Add(Bodies.Ball(new Vector2(-0.8f + (i % 3) * 0.5f, 1.3f + i * 0.7f), 0.2f));
        }
        scope.Host.RunFrames(240);
        var hash = new HashCode();
        foreach (Rigidbody2D body in bodies)
        {
            // Hashing the raw bits leaves no tolerance: a difference in the last bit of a float
            // changes the result.
            hash.Add(BitConverter.SingleToInt32Bits(body.Transform.Position.X));
            hash.Add(BitConverter.SingleToInt32Bits(body.Transform.Position.Y));
            hash.Add(BitConverter.SingleToInt32Bits(body.Transform.Rotation));
        }
        return $"{hash.ToHashCode():X8} {bodies[^1].Transform.Position}";
    }
}
