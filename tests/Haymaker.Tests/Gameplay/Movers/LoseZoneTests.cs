/*
 * Runs the spikes and water prefabs inside a small generated level and watches what happens when a
 * stickman enters them. A fixture supplies a target at index 0, a bystander at index 1, the zone
 * and a goal beyond it. The tests put the bystander in the zone by hand or let it walk there, then
 * read the level's flags, the target's animation and the recorded result.
 */
using System.Globalization;
using System.Numerics;
using Haymaker.App;
using Haymaker.Gameplay;
using Haymaker.Platform.Skeletal;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Movers;

/// <summary>Spikes and water, from their prefabs, in a level with a target to knock out and a bystander.</summary>
public sealed class LoseZoneTests
{
    private const float ZoneX = 1.8f;

    /// <summary>
    /// The goal at 2.5 lies beyond the zone at 1.8, so a walker starting from 0.5 has to cross the
    /// zone to reach it.
    /// </summary>
    private static LevelFixture Fixture(string zone, string? walker = null) => new LevelFixture()
        .Stickman(-1.5f, win: true)
        .Stickman(0.5f, extra: walker)
        .Object($$"""{ "template": "{{zone}}", "id": "zone", "position": [{{F(ZoneX)}}, {{F(LevelFixture.Floor + 0.15f)}}] }""")
        .Object($$"""{ "name": "Goal", "id": "goal", "position": [2.5, {{F(LevelFixture.Floor)}}] }""");

    [Theory]
    [InlineData("Prefabs/Movers/Spikes", false, false, true)]
    [InlineData("Prefabs/Movers/Water", false, true, true)]
    [InlineData("Prefabs/Movers/Spikes", true, true, false)]
    [InlineData("Prefabs/Movers/Water", true, true, false)]
    public void AStandingStickmanSteppingInLosesTheLevelASecondAfterTheLosePose(string zone, bool punched, bool staysOn, bool lost)
    {
        using GameScope game = Fixture(zone).Start(out ContentFixture content);
        using (content)
        {
            Level level = game.Game.CurrentLevel!;
            Stickman bystander = level.Stickman(1);
            if (punched)
            {
                // The flag is set by hand instead of throwing a punch; with it set, the bystander
                // stays active in either zone and the level remains undecided.
                bystander.Ragdoll!._isPunch = true;
            }

            bystander.Transform.Position = new Vector2(ZoneX + 0.3f, LevelFixture.Floor);
            bool caught = game.Host.RunUntil(() => level.IsLose, 5);
            long caughtAt = game.Host.Frame;
            game.Host.Step();

            Assert.Equal(lost, caught);
            Assert.Equal(staysOn, bystander.SceneObject.ActiveSelf);
            Assert.Equal(lost ? "lose" : "idle", Playing(level.Stickman(0)));
            game.Host.RunSeconds(1.5);
            Assert.Equal(lost ? RunResult.Lost : RunResult.Undecided, game.Watch.Result);
            if (lost)
            {
                // The loss is decided about 60 frames after the catch, a second at 60 frames a
                // second, with one frame of slack either way.
                Assert.InRange(game.Watch.DecidedAtFrame - caughtAt, 59, 61);
            }
        }
    }

    [Theory]
    [InlineData("Prefabs/Movers/Spikes")]
    [InlineData("Prefabs/Movers/Water")]
    public void AWalkerThatWalksInIsCaught(string zone)
    {
        // The leading comma lets this text continue the stickman's JSON object.
        const string walker = """, "components": [{ "type": "MoveStickMan", "_stickman": "#s1/stickman", "targetPoint": "#goal", "speed": 1.5 }]""";
        using GameScope game = Fixture(zone, walker).Start(out ContentFixture content);
        using (content)
        {
            // From 0.5 to the zone's centre is 1.3 units, about 0.87 seconds at a speed of 1.5, so
            // the run leaves time to spare.
            game.Host.RunSeconds(1.5);

            Assert.True(game.Game.CurrentLevel!.IsLose);
        }
    }

    [Fact]
    public void SpikesStillSwitchOffAStickmanOnceTheLevelIsWonButDoNotLoseIt()
    {
        using GameScope game = Fixture("Prefabs/Movers/Spikes").Start(out ContentFixture content);
        using (content)
        {
            Level level = game.Game.CurrentLevel!;
            // The win is set before the stickman is moved, so the zone meets a level already
            // decided: it still switches the stickman off, but leaves IsLose false and the target
            // idle.
            level.IsWin = true;

            level.Stickman(1).Transform.Position = new Vector2(ZoneX, LevelFixture.Floor);
            game.Host.RunFrames(3);

            Assert.False(level.Stickman(1).SceneObject.ActiveSelf);
            Assert.False(level.IsLose);
            Assert.Equal("idle", Playing(level.Stickman(0)));
        }
    }

    private static string Playing(Stickman stickman) =>
        stickman.SceneObject.GetComponent<SkeletonAnimation>()!.AnimationState.Current.Animation.Name;

    /// <summary>
    /// The numbers go into JSON, where a culture with a decimal comma would turn 1.8 into two array
    /// elements.
    /// </summary>
    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
