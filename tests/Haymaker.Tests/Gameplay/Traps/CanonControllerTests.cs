/*
 * Tests the egg-firing cannon in a running level: its rhythm, its aim, its reuse of pooled eggs
 * and two ways to stop it, a knocked gunner and a smashed cannon. Start builds the level, and
 * Watch steps it frame by frame, turning the bullets' isMoving flags into a shot count and a list
 * of distinct eggs. Eggs are reused, so the list alone cannot count shots. Landings are judged by
 * where an Eggshell lies.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Tests.Support;
using static Haymaker.Tests.Gameplay.Traps.TrapScene;

namespace Haymaker.Tests.Gameplay.Traps;

public sealed class CanonControllerTests
{
    private const float CannonX = -1.2f;

    /// <summary>A cannon on the floor at x = -1.2 aimed at the floor at <paramref name="targetX"/>; one more target far right.</summary>
    private static GameScope Start(float targetX, out ContentFixture content, float interval = 2f, LevelFixture? level = null, float targetY = Floor)
    {
        level ??= new LevelFixture();
        level.Stickman(2.5f, win: true)
            .Object(Point("t0", targetX, targetY))
            .Object(Place("Cannon", "k0", CannonX, Floor, $$"""{ "cannon": { "targetPosition": "#t0", "fireInterval": {{F(interval)}} } }"""));
        // The path names the gunner as one of the level's stickmen. He comes first, so the first
        // stickman added to the fixture is Stickman(1).
        return TrapScene.Start(level, out content, "#k0/gunner/stickman");
    }

    /// <summary>Runs <paramref name="seconds"/>: how many shots left the muzzle, and every bullet seen flying, each once.</summary>
    private static (int Shots, List<Bullet> Bullets) Watch(GameScope game, double seconds)
    {
        var seen = new List<Bullet>();
        int shots = 0;
        bool wasFlying = false;
        for (int i = 0; i < (int)Math.Round(seconds * 60); i++)
        {
            game.Host.Step();
            bool flying = false;
            foreach (Bullet bullet in game.Scope.Engine.FindObjectsOfType<Bullet>())
            {
                if (bullet.isMoving)
                {
                    flying = true;
                    if (!seen.Contains(bullet))
                    {
                        seen.Add(bullet);
                    }
                }
            }
            // Counts the change from no egg in the air to at least one: off, on, on, off, on make
            // two shots. Eggs whose flights overlap count as one, so the count is exact only if
            // each lands before the next is fired.
            shots += flying && !wasFlying ? 1 : 0;
            wasFlying = flying;
        }
        return (shots, seen);
    }

    [Fact]
    public void ItFiresEveryIntervalAndEggsLandOnTheTarget()
    {
        using GameScope game = Start(0.8f, out ContentFixture content);
        using (content)
        {
            // Three shots 2 s apart span 4 s, so the first has to leave within the first 0.6 s.
            Assert.Equal(3, Watch(game, 4.6).Shots);
            Assert.Contains(Named(game, "Eggshell"), shell => shell.ActiveSelf && Vector2.Distance(shell.Transform.Position, new(0.8f, Floor)) < 0.05f);
        }
    }

    [Fact]
    public void AKnockedGunnerLetsTheEggInFlightLandButFiresNoMore()
    {
        using GameScope game = Start(2.2f, out ContentFixture content);
        using (content)
        {
            Stickman gunner = InLevel<CanonController>(game).Gunner!;
            game.Host.RunUntil(() => game.Scope.Engine.FindObjectsOfType<Bullet>().Any(b => b.isMoving), 120);
            Bullet inFlight = game.Scope.Engine.FindObjectsOfType<Bullet>().Single(b => b.isMoving);

            gunner.Punch();
            // Five seconds hold two more 2 s intervals, so a gunner still at work would show.
            List<Bullet> later = Watch(game, 5).Bullets;

            Assert.Equal([inFlight], later);
            Assert.False(inFlight.isMoving);
            Assert.False(inFlight.SceneObject.ActiveSelf);
            // A second shot could reuse the same egg and leave the list above unchanged; the
            // single shell shows that there was one landing.
            Assert.Single(Named(game, "Eggshell"));
        }
    }

    [Fact]
    public void EggsGoBackToThePoolAndTheSameOneFliesAgainFromTheMuzzle()
    {
        using GameScope game = Start(0f, out ContentFixture content, interval: 0.5f);
        using (content)
        {
            CanonController cannon = InLevel<CanonController>(game);

            (int shots, List<Bullet> bullets) = Watch(game, 3);

            // 3 s at 0.5 s a shot gives six, or five if the window cuts one off.
            Assert.InRange(shots, 5, 6);
            Bullet egg = Assert.Single(bullets);
            Assert.Single(Named(game, "Egg"));
            // The landing is awaited first, or an egg already far along its way would meet the
            // next condition at once. The 0.2 below leaves room for the egg's travel in the frame
            // it is caught.
            game.Host.RunUntil(() => !egg.isMoving, 60);
            game.Host.RunUntil(() => egg.isMoving, 60);
            Assert.True(Vector2.Distance(egg.Transform.Position, cannon.firePoint!.Position) < 0.2f);
        }
    }

    [Fact]
    public void AnEggKnocksOutAStandingStickmanInItsWayAndFliesOn()
    {
        // The muzzle is 0.77 m above the floor; the target is at the same height, past the stickman.
        var level = new LevelFixture().Stickman(0.4f, win: true);
        using GameScope game = Start(1.8f, out ContentFixture content, level: level, targetY: Floor + 0.78f);
        using (content)
        {
            Stickman inTheWay = game.Game.CurrentLevel!.Stickman(1);

            // This is shorter than the 2 s interval, so one egg has to both knock him and reach
            // the target.
            game.Host.RunSeconds(1.2);

            Assert.True(inTheWay.IsPunch);
            Assert.Contains(Named(game, "Eggshell"), shell => shell.ActiveSelf && Vector2.Distance(shell.Transform.Position, new(1.8f, Floor)) < 0.05f);
        }
    }

    [Fact]
    public void APunchSmashesTheCannonIntoFlyingPiecesAndItFiresNoMore()
    {
        using GameScope game = Start(0.8f, out ContentFixture content);
        using (content)
        {
            CanonController cannon = InLevel<CanonController>(game);

            game.Host.PunchAt(new Vector2(CannonX + 0.1f, Floor + 0.4f));

            Assert.False(cannon.SceneObject.ActiveSelf);
            Assert.All(cannon.Pieces, piece =>
            {
                Assert.True(piece.SceneObject.ActiveSelf, piece.Name);
                Assert.True(piece.GetComponent<Haymaker.Platform.Physics.Rigidbody2D>()!.Velocity.Length() > 1f, $"{piece.Name} lies still");
            });
            // The gunner is unhurt, so the silence that follows comes from the smashed cannon.
            Assert.False(cannon.Gunner!.IsPunch);
            Assert.Equal(0, Watch(game, 3).Shots);
        }
    }
}
