/*
 * Checks that EllipseOrbit keeps two objects at opposite points of an ellipse lying in X and
 * depth, and that it turns only while the game screen is open. Orbit builds a carousel with two
 * children, and Local reads a child's place relative to it, with depth as Z. The tests then step
 * the host and compare places with the orbit's own angle. They run in a started GameScope, because
 * the motion depends on the state of the game's screens.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Movers;

public sealed class EllipseOrbitTests
{
    /// <summary>
    /// The carousel stands away from the origin, so mixing up local and world positions would show.
    /// The half-axes keep their defaults, which the tests expect to be 5 along X and 3 in depth.
    /// </summary>
    private static EllipseOrbit Orbit(out SceneObject first, out SceneObject second, float speed)
    {
        var carousel = new SceneObject("Carousel");
        carousel.Transform.Position = new Vector2(0.5f, -1f);
        first = new SceneObject("First", carousel.Transform);
        second = new SceneObject("Second", carousel.Transform);
        EllipseOrbit orbit = carousel.AddComponent<EllipseOrbit>();
        orbit.object1 = first;
        orbit.object2 = second;
        orbit.speed = speed;
        return orbit;
    }

    [Fact]
    public void AtAngleZeroTheTwoStandAtEitherEndOfTheLongAxis()
    {
        using GameScope game = new GameScope().Started();
        Orbit(out SceneObject first, out SceneObject second, speed: 0f);
        // Starts the first rider off the path, to show that the orbit sets its X and Y outright
        // and does not add to them.
        first.Transform.LocalPosition = new Vector2(0.3f, 0.7f);

        game.Host.Step();

        Assert.Equal(new Vector3(5f, 0f, 0f), Local(first));
        Assert.Equal(new Vector3(-5f, 0f, 0f), Local(second));
    }

    [Fact]
    public void TheTwoStayOppositeOnTheEllipseAndSwapFrontAndBack()
    {
        using GameScope game = new GameScope().Started();
        EllipseOrbit orbit = Orbit(out SceneObject first, out SceneObject second, speed: 1f);

        game.Host.RunSeconds(1);
        // The expected place is worked out from the orbit's angle and not from elapsed time, so it
        // holds however many frames the second took.
        float angle = orbit.angle;
        Vector3 a = Local(first);

        Assert.Equal(5f * MathF.Cos(angle), a.X, 4);
        Assert.Equal(3f * MathF.Sin(angle), a.Z, 4);
        Assert.Equal(-a, Local(second));
        Assert.True(a.Z > 0f, "the first is behind after a second");

        // At speed 1 this is half a turn, taking the angle from about 1 to about 4.14, where the
        // sine is negative.
        game.Host.RunSeconds(MathF.PI);
        Assert.True(Local(first).Z < 0f && Local(second).Z > 0f, "half a turn later they have swapped");
    }

    [Fact]
    public void ItHoldsStillWhileAScreenHasTheGameAndGoesOnAfter()
    {
        using GameScope game = new GameScope().Started();
        EllipseOrbit orbit = Orbit(out SceneObject first, out _, speed: 2f);
        game.Host.RunFrames(10);
        float before = orbit.angle;
        Vector3 placed = Local(first);

        // Closing the game screen stops the orbit. After reopening, one frame adds just 2 / 60, so
        // the 30 frames held are not made up for.
        game.UI.GamePlay!.OnClose();
        game.Host.RunFrames(30);
        Assert.Equal(before, orbit.angle);
        Assert.Equal(placed, Local(first));

        game.UI.GamePlay.OnOpen();
        game.Host.RunFrames(1);
        Assert.Equal(before + (2f / 60f), orbit.angle, 5);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(2.4f)]
    public void CrossingAFullTurnTheRidersGoOnSmoothlyAndTheAngleStaysWithinOne(float speed)
    {
        using GameScope game = new GameScope().Started();
        EllipseOrbit orbit = Orbit(out SceneObject first, out _, speed);
        // Two and a half steps short of a full turn, so the crossing falls between two steps and
        // not exactly on one.
        orbit.angle = MathF.Tau - (speed / 60f * 2.5f);
        game.Host.Step();
        Vector3 before = Local(first);

        for (int frame = 0; frame < 6; frame++)
        {
            game.Host.Step();
            Vector3 now = Local(first);
            // At speed 1.5 the limit is 5 * 1.5 / 60 * 1.01, about 0.126. Riders misplaced at the
            // wrap would move farther than that.
            Assert.InRange(Vector3.Distance(before, now), 0f, MaxStep(orbit));
            Assert.InRange(orbit.angle, 0f, MathF.Tau);
            before = now;
        }
        Assert.True(orbit.angle < 1f, $"the angle went round to {orbit.angle}");
    }

    /// <summary>The farthest a rider moves in one frame: along the long axis at full speed, plus rounding.</summary>
    internal static float MaxStep(EllipseOrbit orbit) => (MathF.Max(orbit.a, orbit.b) * MathF.Abs(orbit.speed) / 60f * 1.01f) + 1e-5f;

    private static Vector3 Local(SceneObject target) =>
        new(target.Transform.LocalPosition, target.Transform.LocalDepth);
}
