/*
 * Checks two movers that change an object's depth: CircularPath, which circles a target in X and
 * depth, and ObjectFollow, which keeps its starting depth distance from a target. Objects are
 * placed by hand, the host runs a known number of frames, and positions are compared with values
 * worked out from speed and time.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Movers;

/// <summary>The movers that work in depth on their own: the circling path and the depth follower.</summary>
public sealed class DepthMoverTests
{
    /// <summary>
    /// The first frame only places the rider at angle 0, so 31 frames make half a second of
    /// turning. At a quarter turn per second, 61 frames put it at X = 1 and depth 2.5, and 121
    /// frames at X = -1 and depth 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(31, 0.5f)]
    [InlineData(61, 1f)]
    [InlineData(121, 2f)]
    public void APathCirclesItsTargetInDepthAtItsSpeed(int frames, float turnedSeconds)
    {
        using var scope = new EngineScope();
        var pillar = new SceneObject("Pillar");
        pillar.Transform.Position = new Vector2(1f, 2f);
        pillar.Transform.LocalDepth = 0.5f;
        CircularPath path = new SceneObject("Rider").AddComponent<CircularPath>();
        path.target = pillar.Transform;
        path.radius = 2f;
        path.speed = MathF.PI / 2f;

        scope.Host.RunFrames(frames);

        float angle = path.speed * turnedSeconds;
        Assert.Equal(1f + (2f * MathF.Cos(angle)), path.Transform.Position.X, 3);
        Assert.Equal(2f, path.Transform.Position.Y, 4);
        Assert.Equal(0.5f + (2f * MathF.Sin(angle)), path.Transform.Depth, 3);
    }

    [Fact]
    public void APathCrossesAFullTurnSmoothlyAndKeepsItsAngleWithinOne()
    {
        using var scope = new EngineScope();
        var pillar = new SceneObject("Pillar");
        CircularPath path = new SceneObject("Rider").AddComponent<CircularPath>();
        path.target = pillar.Transform;
        // Starts 0.05 short of a full turn so that the wrap happens within the few frames run
        // below.
        path.angle = MathF.Tau - 0.05f;
        scope.Host.Step();
        Vector3 before = new(path.Transform.Position, path.Transform.Depth);

        for (int frame = 0; frame < 6; frame++)
        {
            scope.Host.Step();
            Vector3 now = new(path.Transform.Position, path.Transform.Depth);
            // One frame covers at most the arc radius * speed / 60, with one percent and a little
            // rounding to spare. A jump at the wrap would exceed it.
            Assert.InRange(Vector3.Distance(before, now), 0f, (path.radius * path.speed / 60f * 1.01f) + 1e-5f);
            Assert.InRange(path.angle, 0f, MathF.Tau);
            before = now;
        }
        Assert.True(path.angle < 1f, $"the angle went round to {path.angle}");
    }

    [Fact]
    public void AFollowerKeepsItsDepthDistanceWithinTheFrameTheTargetMovesAndLeavesXAndYAlone()
    {
        using var content = new ContentFixture().With("Test/Follow", """
            { "name": "Pair", "children": [
              { "name": "Target", "id": "target" },
              { "name": "Follower", "position": [-1, 4], "components": [{ "type": "ObjectFollow", "_target": "#target" }] } ] }
            """);
        using var scope = new EngineScope(content.Root);
        SceneObject pair = scope.Engine.Resources.Load("Test/Follow")!.Instantiate();
        Transform target = pair.Transform.Find("Target")!;
        Transform follower = pair.Transform.Find("Follower")!;
        target.LocalDepth = 3f;
        follower.LocalDepth = 1f;
        DepthPusher pusher = target.SceneObject.AddComponent<DepthPusher>();
        scope.Host.Step();
        // The distance is follower minus target, 1 - 3 = -2. The pusher's step is still 0 here, so
        // the depths hold while it is taken.
        Assert.Equal(-2f, follower.SceneObject.GetComponent<ObjectFollow>()!.distance);

        pusher.Step = 0.25f;
        scope.Host.RunFrames(4);

        // Four frames of 0.25 bring the target from 3 to 4 and the follower from 1 to 2. A
        // follower trailing by one frame would stand at 1.75. Quarters are exact in floating
        // point, so no tolerance is needed.
        Assert.Equal(4f, target.Depth);
        Assert.Equal(2f, follower.Depth);
        Assert.Equal(new Vector2(-1f, 4f), follower.Position);
    }

    /// <summary>Moves its object deeper by <see cref="Step"/> in every Update.</summary>
    private sealed class DepthPusher : Component
    {
        public float Step;

        protected internal override void Update() => Transform.LocalDepth += Step;
    }
}
