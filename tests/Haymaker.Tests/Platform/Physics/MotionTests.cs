/*
 * Checks how rigid bodies move under gravity, forces, impulses and type changes, and how frame
 * time is turned into fixed steps. The tests open an EngineScope, create a body through Bodies,
 * advance the engine and compare the result with a closed formula. Host.RunFrames and Host.Step
 * advance one fixed step a frame, while Engine.Frame takes a time in seconds and may run no step
 * or several.
 */
using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Time;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Physics;

public sealed class MotionTests
{
    /// <summary>
    /// The expected values are built from these two constants, so they must agree with the engine's
    /// gravity and fixed step.
    /// </summary>
    private const float G = 9.81f;
    private const float H = 1f / 60f;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void ABodyFallsTheDistanceItsGravityScaleGives(float scale)
    {
        using var scope = new EngineScope();
        Rigidbody2D ball = Bodies.Ball(new Vector2(0f, 10f));
        ball.GravityScale = scale;

        scope.Host.RunFrames(60);

        // Velocity first, then position, once a step: after n steps the drop is g h^2 n(n+1)/2.
        float expected = 10f - scale * G * H * H * 60 * 61 / 2f;
        // With scale 1 the drop is 9.81 / 3600 * 1830 = 4.987, so the ball ends at 5.013. With
        // scale 0 it stays at 10.
        Assert.Equal(expected, ball.Transform.Position.Y, 0.001f);
        Assert.Equal(-scale * G, ball.Velocity.Y, 0.001f);
        Assert.Equal(0f, ball.Transform.Position.X);
    }

    /// <summary>
    /// A force adds push / mass * step: 120 / 2 / 60 = 1. An impulse adds push / mass: 3 / 2 = 1.5.
    /// Three frames are run, so a force that was not cleared after its step would give three times
    /// the speed.
    /// </summary>
    [Theory]
    [InlineData(ForceMode2D.Force, 120f, 2f, 1f)]
    [InlineData(ForceMode2D.Force, 30f, 0.5f, 1f)]
    [InlineData(ForceMode2D.Impulse, 3f, 2f, 1.5f)]
    [InlineData(ForceMode2D.Impulse, 1f, 0.25f, 4f)]
    public void AForceActsForOneStepAndAnImpulseAtOnce(ForceMode2D mode, float push, float mass, float expectedSpeed)
    {
        using var scope = new EngineScope();
        Rigidbody2D box = Bodies.Box(Vector2.Zero, Vector2.One);
        box.GravityScale = 0f;
        box.Mass = mass;

        box.AddForce(new Vector2(push, 0f), mode);
        scope.Host.RunFrames(3);

        Assert.Equal(expectedSpeed, box.Velocity.X, 4);
    }

    [Fact]
    public void AForceAddedInAFrameWithoutAStepWaitsForTheNextStep()
    {
        using var scope = new EngineScope();
        Rigidbody2D box = Bodies.Box(Vector2.Zero, Vector2.One);
        box.GravityScale = 0f;
        box.Mass = 1f;
        scope.Host.Step();

        box.AddForce(new Vector2(60f, 0f));
        // Half a step of time is stored without running a step, and the force must be kept with
        // it. The second half completes the step and gives 60 / 1 / 60 = 1.
        scope.Engine.Frame(GameClock.FixedStep / 2);
        Assert.Equal(0, scope.Engine.Physics.StepsLastFrame);
        Assert.Equal(0f, box.Velocity.X);
        scope.Engine.Frame(GameClock.FixedStep / 2);

        Assert.Equal(1, scope.Engine.Physics.StepsLastFrame);
        Assert.Equal(1f, box.Velocity.X, 4);
    }

    [Fact]
    public void WithoutAMassTheBodyWeighsItsCollidersAreaTimesDensity()
    {
        using var scope = new EngineScope();
        Rigidbody2D box = Bodies.Box(Vector2.Zero, new Vector2(2f, 1f));
        box.GetComponent<BoxCollider2D>()!.Density = 3f;
        box.GravityScale = 0f;

        box.AddForce(new Vector2(6f, 0f), ForceMode2D.Impulse);

        // The area is 2 * 1 and the density 3, so the mass is 6 and an impulse of 6 gives a speed
        // of 1.
        Assert.Equal(6f, box.Mass, 4);
        Assert.Equal(1f, box.Velocity.X, 4);
    }

    [Fact]
    public void ALongFrameRunsSeveralStepsButNeverMoreThanFive()
    {
        using var scope = new EngineScope();
        Rigidbody2D ball = Bodies.Ball(new Vector2(0f, 10f));

        scope.Engine.Frame(3 * GameClock.FixedStep);
        Assert.Equal(3, scope.Engine.Physics.StepsLastFrame);
        // One second would be 60 steps, but the cap applies and the surplus time is dropped: the
        // next frame runs a single step. The ball has then had 3 + 5 + 1 = 9 steps of gravity.
        scope.Engine.Frame(1.0);
        Assert.Equal(PhysicsWorld.MaxStepsPerFrame, scope.Engine.Physics.StepsLastFrame);
        scope.Host.Step();
        Assert.Equal(1, scope.Engine.Physics.StepsLastFrame);
        Assert.Equal(-9 * G * H, ball.Velocity.Y, 3);
    }

    [Fact]
    public void ChangingTheBodyTypeAtRunTimeTakesEffect()
    {
        using var scope = new EngineScope();
        Rigidbody2D box = Bodies.Box(new Vector2(0f, 5f), Vector2.One);
        box.BodyType = RigidbodyType2D.Kinematic;
        scope.Host.RunFrames(30);
        Assert.Equal(5f, box.Transform.Position.Y);

        box.BodyType = RigidbodyType2D.Dynamic;
        // The unit box weighs 1, so the impulse gives 1 m/s upwards. Thirty steps of gravity take
        // away 4.905, leaving -3.905. No speed may have built up during the kinematic half second.
        box.AddForce(new Vector2(0f, 1f), ForceMode2D.Impulse);
        scope.Host.RunFrames(30);

        Assert.True(box.Transform.Position.Y < 5f);
        Assert.Equal(1f - 30 * G * H, box.Velocity.Y, 3);
    }

    [Fact]
    public void MovingADynamicBodysTransformPutsItThereAndItFallsOnFromThere()
    {
        using var scope = new EngineScope();
        Rigidbody2D ball = Bodies.Ball(new Vector2(0f, 10f));
        scope.Host.RunFrames(10);

        ball.Transform.Position = new Vector2(3f, 20f);
        scope.Host.Step();

        Assert.Equal(3f, ball.Position.X, 4);
        // One step of falling after ten earlier ones covers about 0.03 metres, so the ball must be
        // just under its new height.
        Assert.True(ball.Position.Y is < 20f and > 19.5f);
    }
}
