/*
 * Tests which cables a laser switch draws and where they end. Start puts a switch, two lasers and
 * a guarded stickman into the level, and its lasers argument decides which lasers the switch
 * works. With lasers listed, each gets a cable; with none, a single cable runs to the stickman;
 * once a punch has turned the switch off, no cable is left.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;
using static Haymaker.Tests.Gameplay.Traps.TrapScene;

namespace Haymaker.Tests.Gameplay.Traps;

/// <summary>Every laser switch draws a cable to what it works, whatever the level says about it.</summary>
public sealed class SwitchCableTests
{
    private static GameScope Start(string lasers, out ContentFixture content)
    {
        // The lasers text goes into the JSON array as it is, so it must carry its own quotes and
        // commas; an empty text gives an empty list.
        var level = new LevelFixture()
            .Stickman(1f, win: true)
            .Object(Place("Laser", "z0", -2f, Floor + 1.6f))
            .Object(Place("Laser", "z1", 0.5f, Floor + 1.6f))
            .Object(Place("LaserSwitch", "w0", 2f, 3f, $$"""{ "switch": { "lazerOnObject": [{{lasers}}], "stickMan": "#s0/figure", "isOn": true } }"""));
        return TrapScene.Start(level, out content);
    }

    [Fact]
    public void ASwitchCablesEachLaserItShowsIntoTheBackOfItsHousing()
    {
        using GameScope game = Start("\"#z0\", \"#z1\"", out ContentFixture content);
        using (content)
        {
            SwitchCableRenderer cable = InLevel<SwitchCableRenderer>(game);

            Assert.Equal(2, cable.CableCount);
            Assert.True(cable.TryCable(1, out SceneObject? to, out Vector2 from, out Vector2 end));
            // Both lasers have this name; the end point at x = 0.2 is what tells z1, placed at
            // 0.5, from z0, placed at -2.
            Assert.Equal("Laser", to!.Name);
            Assert.Equal(new Vector2(2f, 3f), from);
            // The housing's back plate, 0.3 m behind the lens.
            Assert.True(Vector2.Distance(new Vector2(0.2f, Floor + 1.6f), end) < 1e-4f, end.ToString());
        }
    }

    [Fact]
    public void TheCablesGoWithTheLasersTheSwitchHides()
    {
        using GameScope game = Start("\"#z0\", \"#z1\"", out ContentFixture content);
        using (content)
        {
            game.Host.PunchAt(new(2f, 3f));

            Assert.False(InLevel<SwitchLazer>(game).isOn);
            // The level names a stickman for this switch too, yet no cable falls back to him when
            // the lasers are merely hidden.
            Assert.Equal(0, InLevel<SwitchCableRenderer>(game).CableCount);
        }
    }

    [Fact]
    public void ASwitchThatWorksNoLaserCablesTheStickmanItGuards()
    {
        using GameScope game = Start("", out ContentFixture content);
        using (content)
        {
            SwitchCableRenderer cable = InLevel<SwitchCableRenderer>(game);

            Assert.Equal(1, cable.CableCount);
            Assert.True(cable.TryCable(0, out SceneObject? to, out _, out Vector2 end));
            Assert.Same(game.Game.CurrentLevel!.Stickman(0).SceneObject, to);
            Assert.Equal(1f, end.X, 3);
            Assert.InRange(end.Y, Floor + 0.4f, Floor + 1f);
        }
    }
}
