/*
 * Checks a rope whose hook is held up by a stickman. The hook stays kinematic while its holder
 * stands; once he is punched, the next step makes it dynamic, and the rope and its weight fall on
 * the stickman below.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Physics;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Props;

public sealed class RopePunchHookTests
{
    /// <summary>
    /// The holder stands on a ledge whose top is at 0.5, half its height of 1 above its centre. The
    /// victim shares the hook's x of 0.3, so the weight comes down on him.
    /// </summary>
    private static LevelFixture HeldOverAVictim() => new LevelFixture()
        .Object("""{ "name": "Ledge", "layer": 1, "position": [-1.5, 0], "components": [{ "type": "BoxCollider2D", "Size": [1, 1] }] }""")
        .Stickman(-1.5f, win: true, y: 0.5f)
        .Stickman(0.3f, win: true)
        .Prop("HeldRope", "held", 0.3f, 2.8f, """{ "rope": { "links": 5 }, "hold": { "_stickman": "#s0/stickman" } }""");

    [Fact]
    public void TheHookHoldsWhileItsHolderStandsAndDropsTheWeightOnceHeIsKnockedOut()
    {
        using GameScope game = HeldOverAVictim().Start(out ContentFixture content);
        using (content)
        {
            Level played = game.Game.CurrentLevel!;
            RopePunchHook hold = game.Find<RopePunchHook>("held");
            Rigidbody2D hook = hold.GetComponent<Rigidbody2D>()!;
            Vector2 hung = hook.Position;

            game.Host.RunSeconds(1);
            Assert.Equal(RigidbodyType2D.Kinematic, hook.BodyType);
            // Exact equality holds only because a kinematic hook is not moved by gravity or by the
            // pull of the rope.
            Assert.Equal(hung, hook.Position);
            Assert.False(played.Stickman(1).IsPunch);

            // Punched by call, so the fist cannot touch the victim and only the falling weight can
            // account for his knockout.
            played.Stickman(0).Punch();
            game.Host.Step();
            Assert.Equal(RigidbodyType2D.Dynamic, hook.BodyType);

            game.Host.RunSeconds(1.5);
            Assert.True(hook.Position.Y < hung.Y - 1f, $"hook at {hook.Position}");
            Assert.True(played.Stickman(1).IsPunch);
        }
    }
}
