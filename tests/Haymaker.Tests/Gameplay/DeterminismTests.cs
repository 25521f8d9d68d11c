/*
 * Plays one level twice with the same punches, each time in a new game, and demands the same
 * result and the same hash of where the bodies ended up.
 */
using System.Numerics;
using Haymaker.App;
using Haymaker.Platform.Physics;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay;

public sealed class DeterminismTests
{
    /// <summary>Plays level 7 with two punches and hashes every body's pose, bit for bit.</summary>
    private static (RunResult Result, ulong Hash) PlayOnce()
    {
        using var game = new GameScope(options: new GameOptions { Headless = true, Level = 7 });
        game.Started();
        var script = game.Watch.SceneObject.AddComponent<PunchScript>();
        script.Play([new Vector2(540, 1300), new Vector2(300, 1200)]);
        game.Host.RunUntil(() => script.IsDone, 60 * 20);
        game.Host.RunFrames(90);
        var bodies = game.Scope.Engine.FindObjectsOfType<Rigidbody2D>();
        // With no bodies both hashes would be the bare starting value, and the test would pass
        // without comparing anything.
        Assert.NotEmpty(bodies);
        ulong hash = 1469598103934665603UL;
        foreach (Rigidbody2D body in bodies)
        {
            foreach (float v in new[] { body.Position.X, body.Position.Y, body.Rotation })
            {
                // Each step depends on the one before, so the order of the bodies counts as well
                // as their values, and a difference in a float's last bit shows.
                hash = (hash ^ BitConverter.SingleToUInt32Bits(v)) * 1099511628211UL;
            }
        }
        return (game.Watch.Result, hash);
    }

    [Fact]
    public void TheSamePunchesOnTheSameLevelEndTheSameWay()
    {
        (RunResult Result, ulong Hash) first = PlayOnce();
        (RunResult Result, ulong Hash) second = PlayOnce();

        Assert.Equal(first, second);
    }
}
