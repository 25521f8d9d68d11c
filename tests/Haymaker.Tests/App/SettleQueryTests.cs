using System.Numerics;
using Haymaker.App;
using Haymaker.Platform.Physics;
using Haymaker.Tests.Platform.Physics;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.App;

/// <summary>What keeps a punch script waiting after a punch: a dynamic body of an active object, faster than the settled speed.</summary>
public sealed class SettleQueryTests
{
    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, 0.06f, true, true)]
    [InlineData(RigidbodyType2D.Dynamic, 0.04f, true, false)]
    [InlineData(RigidbodyType2D.Dynamic, PunchScript.SettledSpeed, true, false)]
    [InlineData(RigidbodyType2D.Kinematic, 1f, true, false)]
    // Switched off, a body keeps its speed but no longer holds the script up.
    [InlineData(RigidbodyType2D.Dynamic, 1f, false, false)]
    public void OnlyDynamicBodiesOfActiveObjectsFasterThanTheLimitCount(RigidbodyType2D type, float speed, bool active, bool moving)
    {
        using var scope = new EngineScope();
        Rigidbody2D ball = Bodies.Ball(Vector2.Zero);
        ball.BodyType = type;
        ball.GravityScale = 0f;
        ball.Velocity = new Vector2(0f, speed);
        ball.SceneObject.SetActive(active);

        Assert.Equal(speed, ball.Velocity.Length(), 4);
        Assert.Equal(moving, scope.Engine.Physics.AnyDynamicFasterThan(PunchScript.SettledSpeed));
    }

    [Fact]
    public void NoBodiesIsAtRest()
    {
        using var scope = new EngineScope();

        Assert.False(scope.Engine.Physics.AnyDynamicFasterThan(0f));
    }
}
