/*
 * Checks that a frame of play and drawing allocates nothing once a level full of traps has warmed
 * up, with a cannon firing at a ragdoll. Frame does one round of stepping the host, building the
 * draw list and ordering it. One camera, list and renderer serve all rounds, since making new ones
 * would itself be counted.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Tests.Support;
using static Haymaker.Tests.Gameplay.Traps.TrapScene;

namespace Haymaker.Tests.Gameplay.Traps;

public sealed class TrapAllocationTests
{
    [Fact]
    public void EveryTrapAndACannonFiringAtARagdollAllocateNothingAFrame()
    {
        var level = new LevelFixture()
            .Stickman(2.5f, win: true)
            .Stickman(0.3f, win: true)
            .Object(Point("t0", 1f, Floor))
            .Object(Point("p0", 0f, 2f))
            .Object(Place("Cannon", "k0", -1.2f, Floor, """{ "cannon": { "targetPosition": "#t0", "fireInterval": 0.5 } }"""))
            .Object(Place("Laser", "z0", -1f, 1.5f))
            .Object(Place("GasBomb", "g0", 0.5f, 1.5f))
            .Object(Place("SnowBall", "f0", 1.6f, Floor))
            .Object(Place("Dog", "d0", 0f, 2f, """{ "dog": { "targetPoint": "#p0", "target1Point": "#p0" } }"""))
            .Object(Place("ShootCannon", "sc0", -1.5f, 2.5f, """{ "canon": { "targetPosition": "#p0" } }"""))
            .Object(Place("LaserSwitch", "w0", 1.5f, 3f, """{ "switch": { "lazerOnObject": ["#z0"] } }"""));
        using GameScope game = TrapScene.Start(level, out ContentFixture content);
        using (content)
        {
            // The stickman in the line of fire lies there; every egg lands on or by him.
            game.Game.CurrentLevel!.Stickman(1).BoomExplotion(new Vector2(0.3f, Floor + 2f));
            Camera camera = Camera.Main!;
            var list = new DrawList();
            var renderer = new SceneRenderer();
            void Frame()
            {
                game.Host.Step();
                list.Clear();
                renderer.Build(game.Scope.Engine, camera, list);
                _ = list.DrawingOrder();
            }

            // 480 frames are 8 s, about sixteen shots at 0.5 s each, so pools and buffers can
            // reach their working size before the count starts.
            for (int i = 0; i < 8 * 60; i++)
            {
                Frame();
            }
            FrameAllocations.Measure(300, Frame).AssertNone();
            // A target still stands, so the measured frames belong to a level in play and not to a
            // won one.
            Assert.False(game.Game.CurrentLevel!.Stickman(0).IsPunch);
        }
    }
}
