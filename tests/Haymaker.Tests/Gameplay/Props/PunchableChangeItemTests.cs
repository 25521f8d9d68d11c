/*
 * Checks props that swap objects when the fist touches them: the vase, which also loses the level,
 * and the lever, which does not. The level's IsLose flag and the swapped objects can be read right
 * after the punch, while the run's result is read only after RunPastResult. One test breaks the
 * vase after a win to show that the flag and the pose may change while the recorded result stays.
 */
using System.Numerics;
using Haymaker.App;
using Haymaker.Core;
using Haymaker.Gameplay;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Props;

public sealed class PunchableChangeItemTests
{
    private const float VaseX = 1.2f;

    /// <summary>
    /// The vase's origin is at its foot on the floor, so the aim point is raised by 0.3 to hit the
    /// porcelain.
    /// </summary>
    private static readonly Vector2 VaseMiddle = new(VaseX, LevelFixture.Floor + 0.3f);

    [Fact]
    public void TouchingTheVaseBreaksItAndLosesTheLevel()
    {
        var level = new LevelFixture().Stickman(-1.5f, win: true).Prop("Vase", "vase", VaseX, LevelFixture.Floor);
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            game.Host.PunchAt(VaseMiddle);

            // The loss is flagged as soon as the punch is over; the watch reports it only once the
            // result delay has run.
            Assert.True(game.Game.CurrentLevel!.IsLose);
            Assert.False(game.Find("vase").Transform.Find("Porcelain")!.SceneObject.ActiveSelf);
            Assert.True(game.Find("vase").Transform.Find("Shards")!.SceneObject.ActiveSelf);
            game.Host.RunPastResult();
            Assert.Equal(RunResult.Lost, game.Watch.Result);
        }
    }

    [Fact]
    public void AVaseBrokenAfterAWinPosesForALossButTheWinStands()
    {
        // Only the first stickman counts for the win. The second is left standing so that there is
        // someone to strike the losing pose.
        var level = new LevelFixture().Stickman(-1.5f, win: true).Stickman(-0.5f).Prop("Vase", "vase", VaseX, LevelFixture.Floor);
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            game.Host.PunchAt(LevelFixture.Chest(-1.5f));
            game.Host.RunPastResult();
            Level played = game.Game.CurrentLevel!;
            Assert.Equal(GameState.UI, game.Game.State);
            int losses = 0;
            // Kept in a variable so that the very same delegate can be removed again below.
            Callback lost = () => losses++;
            EventDispacher.AddListener(EventName.On_Lose, lost);
            try
            {
                // The player can no longer aim; the fist is sent by hand.
                played.HandObj!.Move(VaseMiddle);
                // Gives the fist, sent off by Move, a few frames to reach the vase.
                game.Host.RunFrames(8);

                Assert.True(played.IsLose);
                Assert.Equal("lose", played.Stickman(1).GetComponentInChildren<Haymaker.Platform.Skeletal.SkeletonAnimation>()!.AnimationState.Current.Animation.Name);
                // Waits long enough for a late loss to show itself; a stray On_Lose, a new level
                // or a changed state would be caught by the checks that follow.
                game.Host.RunSeconds(3);
                Assert.Equal(0, losses);
                Assert.Same(played, game.Game.CurrentLevel);
                Assert.Equal(GameState.UI, game.Game.State);
                Assert.Equal(RunResult.Won, game.Watch.Result);
            }
            finally
            {
                // The dispatcher is static, so a listener left behind by a failed check would
                // still be called in later tests.
                EventDispacher.RemoveListener(EventName.On_Lose, lost);
            }
        }
    }

    [Fact]
    public void TheLeverSwapsItsObjectsOnEveryTouchAndLosesNothing()
    {
        // The bridge starts inactive and the spikes active, so the first touch has something to
        // change in both lists. The lever's own two handles are in the lists as well, which is how
        // it appears to flip.
        var level = new LevelFixture()
            .Stickman(-1.5f, win: true)
            .Object("""{ "name": "Spikes", "id": "spikes", "position": [2, -2.5] }""")
            .Object("""{ "name": "Bridge", "id": "bridge", "active": false, "position": [2, -2] }""")
            .Prop("Lever", "lever", 1f, LevelFixture.Floor, """{ "change": { "_showObjs": ["#bridge", "#lever/handleDown"], "_hideObjs": ["#spikes", "#lever/handleUp"] } }""");
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            Vector2 knob = new(0.9f, LevelFixture.Floor + 0.4f);
            game.Host.PunchAt(knob);

            Assert.False(game.Find("Spikes").ActiveSelf);
            Assert.True(game.Find("Bridge").ActiveSelf);
            Assert.True(game.Find("lever").Transform.Find("HandleDown")!.SceneObject.ActiveSelf);
            Assert.False(game.Find("lever").Transform.Find("HandleUp")!.SceneObject.ActiveSelf);

            // Brings the spikes back by hand so that the second touch has work to do; a lever that
            // worked only once would leave them showing.
            game.Find("Spikes").SetActive(true);
            game.Host.PunchAt(knob);

            Assert.False(game.Find("Spikes").ActiveSelf);
            Assert.False(game.Game.CurrentLevel!.IsLose);
        }
    }
}
