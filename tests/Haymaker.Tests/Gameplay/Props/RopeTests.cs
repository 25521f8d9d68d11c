/*
 * Checks how a rope is built from its link count and how it hangs. The tests start a level with a
 * rope prefab, collect the link joints in child order through Links and compare them with the hook
 * above and the weight below. One test reads the joints' connections, another lets the rope settle
 * and measures positions, and the last covers a rope with no links.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Props;

public sealed class RopeTests
{
    private const float HookY = 3.2f;

    /// <summary>
    /// Returns the link joints from the hook downwards, relying on the order of the rope's
    /// children. The weight may hang by a hinge of its own, so it is left out by its Weight
    /// component; children without a hinge are skipped.
    /// </summary>
    private static List<HingeJoint2D> Links(SceneObject rope)
    {
        var links = new List<HingeJoint2D>();
        for (int i = 0; i < rope.Transform.ChildCount; i++)
        {
            SceneObject child = rope.Transform.GetChild(i).SceneObject;
            if (child.GetComponent<Weight>() is null && child.GetComponent<HingeJoint2D>() is { } joint)
            {
                links.Add(joint);
            }
        }
        return links;
    }

    [Theory]
    [InlineData(7)]
    [InlineData(3)]
    public void TheRopeIsAChainOfLinksFromTheHookWithTheWeightBelowTheLast(int count)
    {
        var level = new LevelFixture().Prop("Rope", "rope", 0f, HookY, $$"""{ "rope": { "links": {{count}} } }""");
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            SceneObject rope = game.Find("rope");
            List<HingeJoint2D> links = Links(rope);
            Weight weight = game.Find<Weight>("rope");
            var hook = rope.Transform.Find("Hook")!.SceneObject.GetComponent<Rigidbody2D>();
            HingeJoint2D hang = weight.GetComponent<HingeJoint2D>()!;

            Assert.Equal(count, links.Count);
            // The chain is checked upwards: the first link hangs from the hook, each later one
            // from the link before it, and the weight from the last. With 3 links that makes 4
            // joints in all.
            Assert.Same(hook, links[0].ConnectedBody);
            for (int i = 1; i < count; i++)
            {
                Assert.Same(links[i - 1].GetComponent<Rigidbody2D>(), links[i].ConnectedBody);
            }
            Assert.Same(links[^1].GetComponent<Rigidbody2D>(), hang.ConnectedBody);
            // With automatic configuration on, the connected anchor could be recalculated from
            // where the weight happens to be, and the fixed offset below would be lost.
            Assert.False(hang.AutoConfigureConnectedAnchor);
            Assert.Equal(Vector2.Zero, hang.Anchor);
            // In the last link's own space the joint sits 0.6 below that link's origin, and the
            // weight's origin is pinned right there.
            Assert.Equal(new Vector2(0f, -0.6f), hang.ConnectedAnchor);
        }
    }

    [Theory]
    [InlineData("Rope", 7)]
    [InlineData("HeldRope", 5)]
    public void ARopeHangsStillStraightBelowItsHook(string prefab, int count)
    {
        var level = new LevelFixture().Prop(prefab, "rope", 0.5f, HookY, $$"""{ "rope": { "links": {{count}} } }""");
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            // Lets any swing from the start die out before speeds and positions are measured.
            game.Host.RunSeconds(2);
            List<HingeJoint2D> links = Links(game.Find("rope"));
            Weight weight = game.Find<Weight>("rope");
            Transform last = links[^1].Transform;

            // Holds the height of the part above, starting with the hook, so each link must hang
            // lower than the one before it.
            float y = HookY;
            foreach (HingeJoint2D link in links)
            {
                Assert.True(link.Transform.Position.Y < y, $"{link.Name} at {link.Transform.Position} is not below the one above");
                Assert.InRange(link.Transform.Position.X, 0.48f, 0.52f);
                Assert.True(link.GetComponent<Rigidbody2D>()!.Velocity.Length() < 0.05f, $"{link.Name} still moves");
                y = link.Transform.Position.Y;
            }
            // The rope hangs straight, so the weight's 0.6 offset points straight down in world
            // space too; 0.03 allows for a little stretch in the joints.
            Assert.True(Vector2.Distance(last.Position - new Vector2(0f, 0.6f), weight.Transform.Position) < 0.03f, $"weight at {weight.Transform.Position}, last link at {last.Position}");
        }
    }

    [Fact]
    public void ARopeOfNoLinksLeavesTheWeightUnpinned()
    {
        // With zero links there is no last link to hang the weight from.
        var level = new LevelFixture().Prop("Rope", "rope", 0f, HookY, """{ "rope": { "links": 0 } }""");
        using GameScope game = level.Start(out ContentFixture content);
        using (content)
        {
            Assert.Empty(Links(game.Find("rope")));
            // The joint must be gone altogether, since one left without a link to connect to could
            // still hold the weight in place.
            Assert.Null(game.Find<Weight>("rope").GetComponent<HingeJoint2D>());
        }
    }
}
