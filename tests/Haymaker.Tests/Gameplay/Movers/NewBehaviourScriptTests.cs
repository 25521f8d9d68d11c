/*
 * Drives a jumper with the space key and samples its position at chosen frames. The helper builds
 * two end points that differ in x, height and depth, and adds one hop per height given. Each test
 * steps the engine once, presses the key and then counts frames from that press.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Input;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Movers;

public sealed class NewBehaviourScriptTests
{
    /// <summary>
    /// The jumper's own depth is not set here, so the 0.5 seen during a hop comes from A, and the
    /// -1 at the end from B.
    /// </summary>
    private static NewBehaviourScript Jumper(params float[] heights)
    {
        var a = new SceneObject("A");
        a.Transform.Position = new Vector2(0f, 0f);
        a.Transform.LocalDepth = 0.5f;
        var b = new SceneObject("B");
        b.Transform.Position = new Vector2(2f, 1f);
        b.Transform.LocalDepth = -1f;
        NewBehaviourScript jumper = new SceneObject("Jumper").AddComponent<NewBehaviourScript>();
        jumper.pointA = a.Transform;
        jumper.pointB = b.Transform;
        jumper.jumpHeights.AddRange(heights);
        return jumper;
    }

    /// <summary>
    /// With t the share of a 60-frame hop and s = t²(3 − 2t), the height is s + sin(πs). At 15
    /// frames t is 0.25, s is 0.15625 and the sine 0.4714; at 30 frames it is 0.5 + 1 = 1.5.
    /// </summary>
    [Theory]
    // frames after the press -> where the hop is: it rises in place, eased, and lands on B once it is over
    [InlineData(15, 0f, 0.15625f + 0.4714f, 0.5f)]
    [InlineData(30, 0f, 1.5f, 0.5f)]
    [InlineData(45, 0f, 0.84375f + 0.4714f, 0.5f)]
    [InlineData(62, 2f, 1f, -1f)]
    public void ASpaceTapSendsItOnAHopFromAToB(int frames, float x, float y, float depth)
    {
        using var scope = new EngineScope();
        NewBehaviourScript jumper = Jumper(1f);
        scope.Host.Step();

        scope.Host.PressKey(Key.Space);
        scope.Host.RunFrames(frames);

        Assert.Equal(x, jumper.Transform.Position.X, 3);
        Assert.Equal(y, jumper.Transform.Position.Y, 3);
        Assert.Equal(depth, jumper.Transform.Depth, 4);
    }

    [Fact]
    public void EachHeightIsAHopFromTheStartAgainAndSpaceDuringTheRunIsIgnored()
    {
        using var scope = new EngineScope();
        NewBehaviourScript jumper = Jumper(1f, 0.5f);
        scope.Host.Step();

        scope.Host.PressKey(Key.Space);
        scope.Host.RunFrames(30);
        scope.Host.PressKey(Key.Space);
        scope.Host.RunFrames(32);
        bool midRun = jumper.isJumping;
        Vector2 secondHopStart = jumper.Transform.Position;
        // This is frame 91, about halfway through the second hop: 0.5 of the climb to B plus the
        // height of 0.5 gives 1.
        scope.Host.RunFrames(29);
        Vector2 secondHopTop = jumper.Transform.Position;
        scope.Host.RunFrames(32);

        Assert.True(midRun);
        Assert.Equal(0f, secondHopStart.X, 4);
        Assert.Equal(0f, secondHopTop.X, 4);
        Assert.Equal(1f, secondHopTop.Y, 2);
        Assert.False(jumper.isJumping);
        Assert.Equal(new Vector2(2f, 1f), jumper.Transform.Position);
    }
}
