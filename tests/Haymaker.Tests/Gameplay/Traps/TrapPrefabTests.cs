/*
 * Boots each trap template in a level of its own, leaves it untouched, and checks that nothing in
 * it drifts, appears, vanishes or ends the level. The theory takes its JSON from Traps, Snapshot
 * records the level's objects once they have settled, and the same objects are compared three
 * seconds later.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;
using static Haymaker.Tests.Gameplay.Traps.TrapScene;

namespace Haymaker.Tests.Gameplay.Traps;

public sealed class TrapPrefabTests
{
    /// <summary>
    /// References such as "#p0" resolve to objects the test adds to the level, so an entry that
    /// points at something else needs that object added there too.
    /// </summary>
    public static TheoryData<string> Traps => new()
    {
        Place("GasBomb", "g0", 0f, Floor + 0.3f),
        Place("Laser", "z0", -1f, Floor + 1f, """{ "beamBox": { "Size": [2, 0.12], "Offset": [1, 0] } }""", rotation: 20f),
        Place("LaserSwitch", "w0", 0f, 0f, """{ "switch": { "lazerOnObject": ["#p0"], "stickMan": "#s0/figure" } }"""),
        Place("Cannon", "k0", 0f, Floor, """{ "cannon": { "targetPosition": "#p0" } }"""),
        Place("ShootCannon", "sc0", 0f, Floor, """{ "canon": { "targetPosition": "#p0" } }"""),
        Place("SnowBall", "f0", 0f, Floor),
        Place("Dog", "d0", 0.6f, Floor + 0.75f, """{ "dog": { "targetPoint": "#p0", "target1Point": "#p0", "stickmanTarget": "#s0/stickman" } }"""),
    };

    [Theory]
    [MemberData(nameof(Traps))]
    public void AtRestNothingInATrapMovesOrGoesOff(string trap)
    {
        var level = new LevelFixture().Stickman(-2.5f, win: true).Object(Point("p0", 1.5f, Floor)).Object(trap);
        using GameScope game = TrapScene.Start(level, out ContentFixture content);
        using (content)
        {
            // Gives bodies time to settle, so the baseline does not include the first moments
            // after the start.
            game.Host.RunSeconds(0.5);
            List<(SceneObject Item, Vector2 At, bool Shown)> before = Snapshot(game.Game.CurrentLevelPrefab!.Transform);

            game.Host.RunSeconds(3);

            Assert.All(before, b =>
            {
                Assert.True(Vector2.Distance(b.At, b.Item.Transform.Position) < 1e-4f, $"{b.Item.Name} moved from {b.At} to {b.Item.Transform.Position}");
                // The flag is the one in the hierarchy, so an object hidden through its parent
                // also counts as changed.
                Assert.Equal(b.Shown, b.Item.ActiveInHierarchy);
            });
            Assert.False(game.Game.CurrentLevel!.IsWin || game.Game.CurrentLevel.IsLose);
            Assert.Empty(game.Scope.Errors);
        }
    }

    private static List<(SceneObject, Vector2, bool)> Snapshot(Transform root)
    {
        // Filled depth first, parent before children, without skipping hidden objects. The list is
        // fixed once returned, so objects spawned later are not compared.
        var all = new List<(SceneObject, Vector2, bool)>();
        void Walk(Transform t)
        {
            all.Add((t.SceneObject, t.Position, t.SceneObject.ActiveInHierarchy));
            for (int i = 0; i < t.ChildCount; i++)
            {
                Walk(t.GetChild(i));
            }
        }
        Walk(root);
        return all;
    }
}
