/*
 * Checks that props placed at their resting height do not creep, topple or sink when nobody
 * touches them. The tests place a prop, or two stacked crates, run three seconds of physics and
 * compare the positions with where they began. A drift here would upset levels before the player
 * acts.
 */
using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Props;

public sealed class PropRestTests
{
    /// <summary>
    /// The second value is the height of the prop's origin above the floor when it rests: 0.35 for
    /// a crate, 0 for props whose origin is at their foot. A wrong height would make the prop drop
    /// or be pushed out, and so fail.
    /// </summary>
    [Theory]
    [InlineData("Crate", 0.35f)]
    [InlineData("Ball", 0.3f)]
    [InlineData("Boulder", 0.4f)]
    [InlineData("Pillar", 0.8f)]
    [InlineData("Cat", 0f)]
    [InlineData("Vase", 0f)]
    [InlineData("Button", 0f)]
    [InlineData("Lever", 0f)]
    public void APropLeftAloneOnTheFloorStaysPut(string prefab, float up)
    {
        var level = new LevelFixture().Prop(prefab, "prop", 0.5f, LevelFixture.Floor + up);
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            var prop = game.Find("prop");
            Vector2 placed = prop.Transform.Position;

            game.Host.RunSeconds(3);

            Assert.True(Vector2.Distance(placed, prop.Transform.Position) < 0.01f, $"{prefab} drifted to {prop.Transform.Position}");
            // Child bodies are checked too, as a part could still be moving while the root stands
            // still. A prop with no bodies leaves the list empty and passes this check.
            var bodies = new List<Rigidbody2D>();
            prop.GetComponentsInChildren(bodies);
            Assert.All(bodies, b => Assert.True(b.Velocity.Length() < 0.01f, $"{b.Name} moves at {b.Velocity}"));
            Assert.False(game.Game.CurrentLevel!.IsLose);
            Assert.Empty(game.Scope.Errors);
        }
    }

    [Fact]
    public void StackedCratesStayStacked()
    {
        // The upper crate starts at 1.05, which is the lower one's 0.35 plus a full crate height
        // of 0.70, so the two begin just touching.
        var level = new LevelFixture()
            .Prop("Crate", "low", 0f, LevelFixture.Floor + 0.35f)
            .Prop("Crate", "high", 0f, LevelFixture.Floor + 1.05f);
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            game.Host.RunSeconds(3);

            // Each resting contact keeps a skin of about a centimetre.
            Assert.InRange(game.Find("high").Transform.Position.Y, LevelFixture.Floor + 1.03f, LevelFixture.Floor + 1.09f);
            Assert.InRange(game.Find("high").Transform.Position.X, -0.01f, 0.01f);
        }
    }
}
