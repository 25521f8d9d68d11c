/*
 * Checks how punches and explosions move the game's props. The exact tests call Punch or
 * BoomExplotion straight on the prop, advance the host by one step and compare the body's velocity
 * with force times step over mass. Call and step must come in that order, because the expected
 * value covers exactly one step. A further test sends the real fist at a crate and judges only the
 * direction of flight, and the last one covers punchables that have no body to push.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Physics;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Props;

public sealed class PropPushTests
{
    /// <summary>
    /// Must equal the time one Host.Step advances, since the expected velocities are computed from
    /// it.
    /// </summary>
    private const float Step = 1f / 60f;

    /// <summary>
    /// Has to match the world's gravity: a punch sets GravityScale to 1, so one step of it, about
    /// -0.16 in Y, is part of the expected velocity.
    /// </summary>
    private static readonly Vector2 Gravity = new(0f, -9.81f);

    /// <summary>
    /// The last value is a sign only. Tilting the hand to -30 degrees must spin the prop negatively
    /// and +30 positively, while an upright hand still has to give a positive spin, not none.
    /// </summary>
    [Theory]
    [InlineData("Crate", -30f, -1f)]
    [InlineData("Boulder", 30f, 1f)]
    [InlineData("Pillar", 0f, 1f)]
    [InlineData("Cat", -30f, -1f)]
    public void TheFistMakesABodyFallFreelyAndPushesItAlongTheFistWithASpin(string prefab, float handRotation, float spin)
    {
        // Floating, kinematic and weightless: whatever moves it is the punch.
        var level = new LevelFixture().Prop(prefab, "prop", 0f, 0.5f, """{ "body": { "BodyType": "Kinematic", "GravityScale": 0 } }""");
        using GameScope game = level.Start(out ContentFixture content);
        // The content is disposed when this block ends, before the game declared above it, so the
        // level is read only inside.
        using (content)
        {
            Hand hand = game.Game.CurrentLevel!.HandObj!;
            hand.Rotate(handRotation);
            Rigidbody2D body = game.Find<Rigidbody2D>("prop");

            // Calling Punch directly keeps the fist itself away, so no contact adds to the push
            // and the hand keeps the rotation set above.
            game.Find("prop").GetComponent<IPunchable>()!.Punch();
            game.Host.Step();

            Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
            Assert.Equal(1f, body.GravityScale);
            // A force of 1000 for one step gives 1000 / 60, about 16.67, divided by the mass. The
            // tolerance of 0.03 is well below gravity's share of 0.16, so a body left weightless
            // would fail.
            Vector2 expected = Vector2.Normalize(hand.Direction) * (1000f * Step / body.Mass) + Gravity * Step;
            Assert.True(Vector2.Distance(expected, body.Velocity) < 0.03f, $"velocity {body.Velocity}, expected {expected}");
            Assert.Equal(spin, MathF.Sign(body.AngularVelocity));
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void AnExplosionThrowsALooseBodyAwayWeakerWithDistance(float distance)
    {
        var level = new LevelFixture().Prop("Crate", "crate", 0f, 0.5f, """{ "body": { "GravityScale": 0 } }""");
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            Rigidbody2D body = game.Find<Rigidbody2D>("crate");

            // The blast sits level with the body on its left, so the push must be purely along
            // positive X.
            game.Find<Punchable>("crate").BoomExplotion(body.Position + new Vector2(-distance, 0f));
            game.Host.Step();

            // The force falls off as one over the distance: at 0.5 it is 700, at 1 it is 350 and
            // at 2 it is 175, which gives about 11.67, 5.83 and 2.92 over the mass.
            float expected = 350f / distance * Step / body.Mass;
            Assert.InRange(body.Velocity.X, expected * 0.98f, expected * 1.02f);
            Assert.InRange(body.Velocity.Y, -0.01f, 0.01f);
        }
    }

    /// <summary>
    /// The crate row puts the blast exactly on the body, where no direction away from it exists.
    /// The other two rows put it one unit to the left, a distance at which a crate is pushed.
    /// </summary>
    [Theory]
    [InlineData("Crate", 0f)]
    [InlineData("Boulder", -1f)]
    [InlineData("Cat", -1f)]
    public void ExplosionsAtTheCentreOrOnHeavyAndLivingPropsPushNothing(string prefab, float distance)
    {
        var level = new LevelFixture().Prop(prefab, "prop", 0f, 0.5f, """{ "body": { "GravityScale": 0 } }""");
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            Rigidbody2D body = game.Find<Rigidbody2D>("prop");

            game.Find("prop").GetComponent<IPunchable>()!.BoomExplotion(body.Position + new Vector2(distance, 0f));
            game.Host.Step();

            // Exact zero is a fair demand because the prop is weightless and floats clear of the
            // floor.
            Assert.Equal(Vector2.Zero, body.Velocity);
        }
    }

    [Fact]
    public void APunchedCrateFliesTheWayTheFistWent()
    {
        var level = new LevelFixture().Prop("Crate", "crate", 1f, LevelFixture.Floor + 0.35f);
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            Rigidbody2D body = game.Find<Rigidbody2D>("crate");
            Vector2 before = body.Position;

            game.Host.PunchAt(before);
            game.Host.RunFrames(6);

            Vector2 moved = body.Position - before;
            Vector2 direction = game.Game.CurrentLevel!.HandObj!.Direction;
            Assert.True(moved.Length() > 0.3f, $"moved {moved}");
            // Both vectors have unit length, so a dot product above 0.8 keeps the flight within
            // about 37 degrees of the fist's direction.
            Assert.True(Vector2.Dot(Vector2.Normalize(moved), direction) > 0.8f, $"moved {moved}, fist {direction}");
        }
    }

    [Fact]
    public void APunchableWithoutABodyShrugsOffPunchesAndExplosions()
    {
        var level = new LevelFixture().Object("""{ "name": "Painted", "position": [0, 0], "components": [{ "type": "Punchable" }, { "type": "ObstaclePunable" }] }""");
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            var painted = game.Find("Painted");

            painted.GetComponent<Punchable>()!.Punch();
            painted.GetComponent<Punchable>()!.BoomExplotion(Vector2.One);
            painted.GetComponent<ObstaclePunable>()!.Punch();
            game.Host.Step();

            Assert.Empty(game.Scope.Errors);
            Assert.False(game.Game.CurrentLevel!.IsLose);
        }
    }
}
