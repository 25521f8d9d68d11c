/*
 * Lays a Laser beam across a level and checks that it reacts to the fist without acting as an
 * obstacle. Each test places the beam with Beam, boots through TrapScene.Start, drives a punch or
 * a blast, and then reads the hand, the level result or the ragdoll parts.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Tests.Support;
using static Haymaker.Tests.Gameplay.Traps.TrapScene;

namespace Haymaker.Tests.Gameplay.Traps;

public sealed class TrapLazerTests
{
    /// <summary>A beam from x = -1 to 1 at chest height over the floor.</summary>
    private static string Beam(float y = Floor + 0.8f) =>
        Place("Laser", "z0", -1f, y, """{ "beamBox": { "Size": [2, 0.12], "Offset": [1, 0] } }""");

    [Fact]
    public void AZapShowsWhereTheFistIsAndNeitherStopsItNorEndsTheLevel()
    {
        using GameScope game = TrapScene.Start(new LevelFixture().Stickman(2.2f, win: true).Object(Beam()), out ContentFixture content);
        using (content)
        {
            Hand hand = game.Game.CurrentLevel!.HandObj!;

            game.Host.PunchAt(new Vector2(0f, Floor + 0.8f));
            game.Host.RunPastResult();

            // Proves the fist really met the beam; without that, the checks on the hand would pass
            // on a plain miss.
            Assert.Contains(hand.Punchables, p => p is TrapLazer);
            Assert.False(hand.isPunch);
            Assert.Equal(hand.OriginalPos.Y, hand.Transform.Position.Y, 3);
            // Read after the time a result would take, so touching the beam alone counts as
            // neither a win nor a loss.
            Assert.False(game.Game.CurrentLevel!.IsWin || game.Game.CurrentLevel.IsLose);
            Assert.Equal(GameState.GamePlay, game.Game.State);
            // Named also finds hidden objects, so the zap is counted even after it has gone back
            // to the pool.
            Assert.Single(Named(game, "FxLazer"));
        }
    }

    [Fact]
    public void AStickmanBehindTheBeamIsStillPunched()
    {
        using GameScope game = TrapScene.Start(new LevelFixture().Stickman(0f, win: true).Object(Beam()), out ContentFixture content);
        using (content)
        {
            game.Host.PunchAt(LevelFixture.Chest(0f));
            game.Host.RunPastResult();

            Assert.True(game.Game.CurrentLevel!.Stickman(0).IsPunch);
            Assert.True(game.Game.CurrentLevel!.IsWin);
        }
    }

    [Fact]
    public void TheBeamStopsNothingThatFliesThroughIt()
    {
        // A beam across the floor: a punched ragdoll falls through it and lands on the floor.
        using GameScope game = TrapScene.Start(new LevelFixture().Stickman(0f, win: true).Object(Beam(Floor + 0.6f)), out ContentFixture content);
        using (content)
        {
            Stickman stickman = game.Game.CurrentLevel!.Stickman(0);
            // A blast frees the ragdoll without a fist, so the beam meets falling parts only.
            stickman.BoomExplotion(new Vector2(0f, Floor + 2f));
            game.Host.RunSeconds(1.5);

            // A solid beam would hold parts up at its own height, 0.6 over the floor.
            Assert.All(stickman.Ragdoll!.Parts, part => Assert.True(part.Body!.Position.Y < Floor + 0.6f, $"{part.Name} rests on the beam"));
        }
    }
}
