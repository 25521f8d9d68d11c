/*
 * Checks the change from a standing stickman to his ragdoll, and the walker that carries a
 * stickman along a path. A punch or explosion hides the figure, shows the ragdoll and sets its
 * parts moving, so the tests act on the stickman or on a ragdoll part and then read the parts'
 * velocities. Calls made directly on a component are followed by a host step or more before
 * velocities are read. The walker tests follow the position of the MoveStickMan object over time.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay;

public sealed class RagdollTests
{
    private static GameScope Start(LevelFixture level, out ContentFixture content) => level.Start(out content);

    [Fact]
    public void APunchSwapsTheFigureForItsRagdollWhichFliesAlongTheFist()
    {
        using GameScope game = Start(new LevelFixture().Stickman(0f, win: true), out ContentFixture content);
        using (content)
        {
            Stickman stickman = game.Game.CurrentLevel!.Stickman(0);
            // Aim from the fist's side, up and to the right of the chest.
            game.Host.PunchAt(LevelFixture.Chest(0f));

            Assert.False(stickman.SceneObject.ActiveSelf);
            Assert.True(stickman.Ragdoll!.SceneObject.ActiveSelf);
            Assert.True(stickman.IsPunch);
            // The first part's velocity stands for the whole ragdoll's flight.
            Vector2 velocity = stickman.Ragdoll.Parts[0].Body!.Velocity;
            Vector2 direction = game.Game.CurrentLevel!.HandObj!.Direction;
            // A dot product above 0.5 allows up to 60 degrees between flight and fist, as joints
            // and gravity bend the part's path.
            Assert.True(Vector2.Dot(Vector2.Normalize(velocity), direction) > 0.5f, $"velocity {velocity}, fist {direction}");
            // A punched stickman crosses the view in about a second, not in a blink.
            Assert.InRange(velocity.Length(), 2f, 20f);
        }
    }

    [Fact]
    public void AKnockedOutStickmanRaisesDustWhereItLandsAndOnlyAFewPuffs()
    {
        using GameScope game = Start(new LevelFixture().Stickman(0f, win: true), out ContentFixture content);
        using (content)
        {
            Stickman stickman = game.Game.CurrentLevel!.Stickman(0);
            // Aimed slightly above the chest; the three seconds that follow leave time for flight
            // and landing.
            game.Host.PunchAt(LevelFixture.Chest(0f) + new Vector2(0f, 0.1f));
            game.Host.RunSeconds(3);

            var dust = stickman.Ragdoll!.SceneObject.GetComponentInChildren<LandingDust>(includeInactive: true)!;
            int puffs = 0;
            foreach (RagdollPart part in stickman.Ragdoll.Parts)
            {
                // A part without LandingDust adds nothing, so the sum covers whichever parts can
                // raise dust.
                puffs += part.GetComponent<LandingDust>()?.Puffs ?? 0;
            }
            Assert.NotNull(dust);
            // At least one puff proves a landing was noticed; the limit of 12 for the whole body
            // catches dust raised again and again by parts that slide or bounce.
            Assert.InRange(puffs, 1, 12);
        }
    }

    [Fact]
    public void AnExplodedRagdollIsNotPushedOrVoicedAgainByAPunch()
    {
        using GameScope game = Start(new LevelFixture().Stickman(0f, win: true), out ContentFixture content);
        using (content)
        {
            Stickman stickman = game.Game.CurrentLevel!.Stickman(0);
            stickman.BoomExplotion(new Vector2(-1f, LevelFixture.Floor));
            // The explosion has to act for a step first, so that the speed taken below already
            // includes its push.
            game.Host.Step();
            StickmanRagdoll ragdoll = stickman.Ragdoll!;
            Vector2 placed = ragdoll.Transform.Position;
            Vector2 before = ragdoll.Parts[0].Body!.Velocity;

            // By now the stickman is knocked out, so this punch must be ignored.
            ragdoll.Punch();
            game.Host.Step();

            Assert.Equal(placed, ragdoll.Transform.Position);
            // One more step of gravity adds only about 0.16, which fits in the margin of 1, while
            // a fresh punch would add a good deal more.
            Assert.True(ragdoll.Parts[0].Body!.Velocity.Length() < before.Length() + 1f);
        }
    }

    [Fact]
    public void PunchingOnePartOfAFreshRagdollKnocksTheWholeStickman()
    {
        using GameScope game = Start(new LevelFixture().Stickman(0f, win: true), out ContentFixture content);
        using (content)
        {
            Stickman stickman = game.Game.CurrentLevel!.Stickman(0);
            StickmanRagdoll ragdoll = stickman.Ragdoll!;
            // Shows the ragdoll by hand in the figure's place, without any punch, so that both it
            // and the stickman still count as untouched.
            ragdoll.Transform.Position = stickman.Transform.Position;
            ragdoll.SceneObject.SetActive(true);
            game.Host.Step();

            // The last part is punched and the first one's speed is checked below, so the knock
            // has to pass from the part to the whole ragdoll.
            ragdoll.Parts[^1].Punch();
            game.Host.Step();

            Assert.True(ragdoll._isPunch);
            Assert.True(stickman.IsPunch);
            Assert.True(ragdoll.Parts[0].Body!.Velocity.Length() > 1f);
        }
    }

    [Fact]
    public void AnExplosionPushesPartsAwayFromItsCentre()
    {
        using GameScope game = Start(new LevelFixture().Stickman(0f, win: true), out ContentFixture content);
        using (content)
        {
            Stickman stickman = game.Game.CurrentLevel!.Stickman(0);
            // The blast is one unit to the left at about body height, so every part lies to its
            // right and must be driven towards positive X.
            stickman.BoomExplotion(new Vector2(-1f, LevelFixture.Floor + 0.8f));
            game.Host.RunFrames(2);

            // The part's name is the failure message, which tells at once which limb went the
            // wrong way.
            Assert.All(stickman.Ragdoll!.Parts, p => Assert.True(p.Body!.Velocity.X > 0f, p.Name));
            Assert.True(stickman.IsPunch);
        }
    }


    /// <summary>
    /// The path from -1 to 1 takes 2 seconds at speed 1. After 3 seconds a walker that does not
    /// loop still stands at 1, facing right, while a looping one has walked back for a second to 0
    /// and faces left.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1f)]
    [InlineData(true, 0f, -1f)]
    public void AWalkerGoesToItsTargetAndTurnsBackOnlyWhenLooping(bool loop, float xAfterThreeSeconds, float facing)
    {
        var level = new LevelFixture()
            .Object("""{ "name": "A", "id": "pa", "position": [-1, -2.5] }""")
            .Object("""{ "name": "B", "id": "pb", "position": [1, -2.5] }""")
            .Stickman(-1f, win: true, extra: $$""", "components": [{ "type": "MoveStickMan", "startPoint": "#pa", "targetPoint": "#pb", "speed": 1, "isLoop": {{(loop ? "true" : "false")}}, "isFlip": true, "_stickman": "#s0/stickman" }]""");
        using GameScope game = Start(level, out ContentFixture content);
        using (content)
        {
            var walker = game.Game.CurrentLevelPrefab!.GetComponentInChildren<MoveStickMan>()!;
            game.Host.RunSeconds(3.0);

            // The walk began a few frames before the level was handed over.
            Assert.InRange(walker.Transform.Position.X, xAfterThreeSeconds - 0.15f, xAfterThreeSeconds + 0.01f);
            // The walker turns by mirroring its X scale, so the sign of the scale is the way it
            // faces.
            Assert.Equal(facing, MathF.Sign(walker.Transform.LocalScale.X));
        }
    }

    [Fact]
    public void APunchedWalkerStopsWhereItWas()
    {
        // The 4 units at speed 0.5 take 8 seconds, so the walker is still far from its target when
        // it is punched and cannot have stopped there by itself.
        var level = new LevelFixture()
            .Object("""{ "name": "A", "id": "pa", "position": [-2, -2.5] }""")
            .Object("""{ "name": "B", "id": "pb", "position": [2, -2.5] }""")
            .Stickman(-2f, win: true, extra: """, "components": [{ "type": "MoveStickMan", "startPoint": "#pa", "targetPoint": "#pb", "speed": 0.5, "_stickman": "#s0/stickman" }]""");
        using GameScope game = Start(level, out ContentFixture content);
        using (content)
        {
            var walker = game.Game.CurrentLevelPrefab!.GetComponentInChildren<MoveStickMan>()!;
            Stickman stickman = game.Game.CurrentLevel!.Stickman(0);
            stickman.Punch();
            float x = walker.Transform.Position.X;

            game.Host.RunSeconds(1);

            // Unpunched he would have gone another 0.5 in that second. The match is exact because
            // the walker's object must not move at all; only the ragdoll flies.
            Assert.Equal(x, walker.Transform.Position.X);
        }
    }
}
