/*
 * Tests a switch that works a laser and guards a stickman and a crate. While it is on, the beam
 * shows, the lamp is hidden and the guarded colliders are disabled; a punch reverses all of it.
 * Start builds that level in either state, AssertState checks the signs together, and punches
 * through the host drive the change.
 */
using Haymaker.Gameplay;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;
using static Haymaker.Tests.Gameplay.Traps.TrapScene;

namespace Haymaker.Tests.Gameplay.Traps;

public sealed class SwitchLazerTests
{
    private const float SwitchX = -1.5f;
    private const float SwitchY = 0.5f;

    /// <summary>A guarded stickman at x = 1, a laser, a lamp shown while off, and a guarded crate; the switch up left.</summary>
    private static GameScope Start(bool on, out ContentFixture content)
    {
        // The second stickman is not tied to the switch; as another target to knock, he keeps the
        // level from being won when the guarded one falls.
        var level = new LevelFixture()
            .Stickman(1f, win: true)
            .Stickman(-2.4f, win: true)
            .Object(Place("Laser", "z0", 0.5f, Floor + 1.6f))
            .Object("""{ "name": "Lamp", "id": "lamp" }""")
            .Object("""{ "name": "Crate", "id": "crate", "layer": 6, "position": [2, -2], "components": [{ "type": "BoxCollider2D", "Size": [0.4, 0.4] }] }""")
            .Object(Place("LaserSwitch", "w0", SwitchX, SwitchY, $$"""
                { "switch": { "lazerOnObject": ["#z0"], "lazerOffObject": ["#lamp"], "stickMan": "#s0/figure", "items": ["#crate"], "isOn": {{(on ? "true" : "false")}} } }
                """));
        return TrapScene.Start(level, out content);
    }

    private static void AssertState(GameScope game, bool on)
    {
        SwitchLazer lever = InLevel<SwitchLazer>(game);
        Assert.Equal(on, lever.isOn);
        // The switch names the whole laser and the beam is a child of it, so the beam's own flag
        // could stay on while it is hidden; the state in the hierarchy tells.
        Assert.Equal(on, Find<TrapLazer>(game, "Laser/Beam").SceneObject.ActiveInHierarchy);
        Assert.Equal(!on, game.Game.CurrentLevelPrefab!.Transform.Find("Lamp")!.SceneObject.ActiveSelf);
        Assert.Equal(!on, game.Game.CurrentLevel!.Stickman(0).GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(!on, Find<Collider2D>(game, "Crate").Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryPunchFlipsTheSwitchAndTwoBringItBack(bool on)
    {
        using GameScope game = Start(on, out ContentFixture content);
        using (content)
        {
            // Checked before any punch, as the switch has to apply its starting state and not just
            // react to flips.
            AssertState(game, on);

            game.Host.PunchAt(new(SwitchX, SwitchY));
            AssertState(game, !on);

            game.Host.PunchAt(new(SwitchX, SwitchY));
            AssertState(game, on);
        }
    }

    [Fact]
    public void AGuardedStickmanCanBePunchedOnlyOnceTheSwitchIsOff()
    {
        using GameScope game = Start(on: true, out ContentFixture content);
        using (content)
        {
            Stickman guarded = game.Game.CurrentLevel!.Stickman(0);

            game.Host.PunchAt(LevelFixture.Chest(1f));
            // His collider is disabled while the switch is on, so the fist has nothing to touch.
            Assert.False(guarded.IsPunch);

            game.Host.PunchAt(new(SwitchX, SwitchY));
            game.Host.PunchAt(LevelFixture.Chest(1f));
            Assert.True(guarded.IsPunch);
        }
    }
}
