/*
 * Plays levels whose stickmen hang under a moving parent, and checks their path, their punches and
 * how smoothly they move. Each level is built as JSON, with the riders nested as children of the
 * mover and referred to by id. A helper then writes those references into the level's stickman
 * list and starts the game. The tests read the orbit's or path's own angle and compare the riders'
 * places with the circle or ellipse it implies.
 */
using System.Numerics;
using Haymaker.App;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Movers;

/// <summary>Stickmen that a level hangs under the carousel and the orbiter, as the level files do.</summary>
public sealed class RiderTests
{
    /// <summary>
    /// The riders are bound to the orbit by id as object1 and object2; the first is the one to
    /// knock out, the second the one to spare.
    /// </summary>
    private static LevelFixture Carousel() => new LevelFixture()
        .Object("""
            { "template": "Prefabs/Movers/Carousel", "id": "car", "position": [0, -1.5],
              "children": [
                { "template": "Prefabs/Stickman", "id": "cs0", "with": { "stickman": { "TypeWin": true } } },
                { "template": "Prefabs/Stickman", "id": "cs1", "with": { "stickman": { "TypeLose": true } } } ],
              "with": { "orbit": { "object1": "#cs0", "object2": "#cs1" } } }
            """);

    /// <summary>The fixture's level with the riders listed as its stickmen, the way a level file lists them.</summary>
    private static GameScope Start(LevelFixture fixture, string riders, out ContentFixture content)
    {
        // Riders added as plain objects leave the fixture's list empty, and this fills it. The
        // match is on exact text: if the JSON were spaced differently, Replace would change
        // nothing and the level would list no stickmen. The riders argument must already be quoted
        // and comma-separated.
        string json = fixture.Json().Replace("\"_stickmans\": []", $"\"_stickmans\": [{riders}]", StringComparison.Ordinal);
        content = new ContentFixture().With("Levels/Level_1", json);
        return new GameScope(contentRoot: content.Root).Started();
    }

    [Fact]
    public void RidersAddedByTheLevelAreItsStickmenAndSwingOppositeInDepth()
    {
        using GameScope game = Start(Carousel(), "\"#cs0/stickman\", \"#cs1/stickman\"", out ContentFixture content);
        using (content)
        {
            Level level = game.Game.CurrentLevel!;
            SceneObject car = level.Transform.Find("Carousel")!.SceneObject;
            EllipseOrbit orbit = car.GetComponent<EllipseOrbit>()!;
            game.Host.RunSeconds(0.5);
            // The Stickman component sits one level below its template's root, and it is the root
            // that the orbit moves.
            Transform first = level.Stickman(0).Transform.Parent!;
            Transform second = level.Stickman(1).Transform.Parent!;

            Assert.Equal(2, level.Stickmans.Count);
            Assert.True(level.Stickman(0).TypeWin && level.Stickman(1).TypeLose);
            Assert.Same(car.Transform, first.Parent);
            Assert.Same(first.SceneObject, orbit.object1);
            // The ellipse reaches 1.2 across and 0.6 in depth. At angle 0 the first rider is at x
            // 1.2 and depth 0, at a quarter turn at x 0 and depth 0.6; the second is always its
            // negative.
            Assert.Equal(1.2f * MathF.Cos(orbit.angle), first.LocalPosition.X, 4);
            Assert.Equal(-first.LocalPosition, second.LocalPosition);
            Assert.Equal(0.6f * MathF.Sin(orbit.angle), first.LocalDepth, 4);
            Assert.Equal(-first.LocalDepth, second.LocalDepth);
        }
    }

    [Fact]
    public void APunchedRidersRagdollLeavesTheCarouselAndTheLevelIsJudged()
    {
        using GameScope game = Start(Carousel(), "\"#cs0/stickman\", \"#cs1/stickman\"", out ContentFixture content);
        using (content)
        {
            Level level = game.Game.CurrentLevel!;
            Stickman target = level.Stickman(0);
            game.Host.RunSeconds(0.2);

            game.Host.PunchAt(target.Transform.Position + new Vector2(0f, 0.8f));
            game.Host.Step();

            // The ragdoll now hangs directly under the level, so the carousel's turning no longer
            // carries it along.
            Assert.Same(level.Transform, target.Ragdoll!.Transform.Parent);
            game.Host.RunPastResult();
            Assert.Equal(RunResult.Won, game.Watch.Result);
        }
    }

    [Fact]
    public void ARiderGoesRoundForFourMinutesWithoutAJump()
    {
        using GameScope game = Start(Carousel(), "\"#cs0/stickman\", \"#cs1/stickman\"", out ContentFixture content);
        using (content)
        {
            Level level = game.Game.CurrentLevel!;
            EllipseOrbit orbit = level.Transform.Find("Carousel")!.SceneObject.GetComponent<EllipseOrbit>()!;
            Transform rider = level.Stickman(0).Transform;
            float maxStep = EllipseOrbitTests.MaxStep(orbit);
            Vector3 before = Place(rider);
            float worst = 0f;

            // At its speed of 1.5 the carousel has turned more than 360 radians after four minutes.
            for (int frame = 0; frame < 250 * 60; frame++)
            {
                game.Host.Step();
                Vector3 now = Place(rider);
                // Keeps the largest move between two neighbouring frames, so a single jump
                // anywhere in the run is enough to fail.
                worst = MathF.Max(worst, Vector3.Distance(before, now));
                before = now;
            }

            // The 250 seconds give 375 radians at a speed of 1.5. Since 360 radians is about 57.3
            // turns, not a whole number, an angle reset to zero there would show up as a jump.
            Assert.InRange(worst, 0f, maxStep);
        }
    }

    /// <summary>
    /// Depth goes in as the third coordinate, so a jump towards or away from the viewer counts like
    /// one across the screen.
    /// </summary>
    private static Vector3 Place(Transform t) => new(t.Position, t.Depth);

    [Fact]
    public void AnOrbiterCarriesItsRiderRoundTheTargetInDepth()
    {
        var fixture = new LevelFixture()
            .Object("""{ "name": "Pillar", "id": "pillar", "position": [0, -1] }""")
            .Object("""
                { "template": "Prefabs/Movers/Orbiter", "id": "orb",
                  "children": [{ "template": "Prefabs/Stickman", "id": "rider", "with": { "stickman": { "TypeWin": true } } }],
                  "with": { "path": { "target": "#pillar", "radius": 1.5, "speed": 1 } } }
                """);
        using GameScope game = Start(fixture, "\"#rider/stickman\"", out ContentFixture content);
        using (content)
        {
            Stickman rider = game.Game.CurrentLevel!.Stickman(0);
            // Two parents up: first the rider template's root, then the orbiter that carries the
            // path.
            CircularPath path = rider.Transform.Parent!.Parent!.SceneObject.GetComponent<CircularPath>()!;
            game.Host.RunSeconds(1);
            // The path moves its angle on after placing the rider, so the angle read here is one
            // frame ahead: a speed of 1 times 1/60 of a second.
            float angle = path.angle - (1f / 60f);

            Assert.Equal(1.5f * MathF.Cos(angle), rider.Transform.Position.X, 3);
            // The circle lies in x and depth, so the height stays at the pillar's -1.
            Assert.Equal(-1f, rider.Transform.Position.Y, 4);
            Assert.Equal(1.5f * MathF.Sin(angle), rider.Transform.Depth, 3);
        }
    }
}
