/*
 * Checks the creature that wakes angry when punched and costs the player the level. The cat is hit
 * by the real fist, so animation, shove, loss flag and final result are checked along the whole
 * path. The statue has no body and is punched by a direct call, which shows that waking and losing
 * do not depend on the shove.
 */
using System.Numerics;
using Haymaker.App;
using Haymaker.Gameplay;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Skeletal;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Props;

public sealed class PunhableAnimItemTests
{
    private const float CatX = 1.2f;

    /// <summary>
    /// With winFirst the stickman is knocked down before the cat is touched, and the later punch
    /// must neither set IsLose nor turn the win into a loss.
    /// </summary>
    [Theory]
    [InlineData(false, RunResult.Lost)]
    [InlineData(true, RunResult.Won)]
    public void PunchingTheCatAngersAndShovesItAndLosesUnlessTheLevelIsAlreadyWon(bool winFirst, RunResult result)
    {
        var level = new LevelFixture().Stickman(-1.5f, win: true).Prop("Cat", "cat", CatX, LevelFixture.Floor);
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            Level played = game.Game.CurrentLevel!;
            if (winFirst)
            {
                game.Host.PunchAt(LevelFixture.Chest(-1.5f));
                Assert.True(played.IsWin);
            }

            game.Host.PunchAt(new Vector2(CatX, LevelFixture.Floor + 0.17f));

            Assert.Equal("angry", game.Find<SkeletonAnimation>("cat").AnimationState.Current.Animation.Name);
            // Read straight after the punch, before friction and the floor can slow the cat.
            Assert.True(game.Find<Rigidbody2D>("cat").Velocity.Length() > 1f);
            Assert.Equal(!winFirst, played.IsLose);
            game.Host.RunPastResult();
            Assert.Equal(result, game.Watch.Result);
        }
    }

    [Fact]
    public void ACreatureWithoutABodyStillWakesAndLoses()
    {
        // The _anim reference names a component that comes later in the same list, so it has to be
        // resolved by id and not by order.
        var level = new LevelFixture().Stickman(-1.5f, win: true).Object("""
            { "name": "Statue", "position": [1, -2.5], "components": [
              { "type": "PunhableAnimItem", "_anim": "#statueSkel", "_animPunch": "angry" },
              { "type": "SkeletonAnimation", "id": "statueSkel", "SkeletonDataAsset": "Skeletons/Cat", "AnimationName": "sleep" } ] }
            """);
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            // Punched directly, since the statue has no collider for the fist to touch.
            game.Find<PunhableAnimItem>("Statue").Punch();

            Assert.Equal("angry", game.Find<SkeletonAnimation>("Statue").AnimationState.Current.Animation.Name);
            Assert.True(game.Game.CurrentLevel!.IsLose);
        }
    }
}
