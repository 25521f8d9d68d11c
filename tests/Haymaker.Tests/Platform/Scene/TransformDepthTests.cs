/*
 * Checks that a transform's world depth is the sum of the local depths up its parent chain, and
 * that setting the world depth or changing the parent works the local one out again. The objects
 * are detached, so the tests run without an engine scope. The depths are binary fractions that
 * floats hold exactly, so they are compared without a tolerance.
 */
using Haymaker.Platform.Scene;

namespace Haymaker.Tests.Platform.Scene;

public sealed class TransformDepthTests
{
    [Fact]
    public void WorldDepthAddsUpTheChainAndSettingItSolvesForTheLocalOne()
    {
        var root = SceneObject.CreateDetached("root");
        var middle = SceneObject.CreateDetached("middle");
        var leaf = SceneObject.CreateDetached("leaf");
        middle.Transform.SetParent(root.Transform, worldPositionStays: false);
        leaf.Transform.SetParent(middle.Transform, worldPositionStays: false);
        root.Transform.LocalDepth = 1f;
        middle.Transform.LocalDepth = -0.25f;
        leaf.Transform.LocalDepth = 2f;

        // 1 - 0.25 + 2 = 2.75.
        Assert.Equal(2.75f, leaf.Transform.Depth);

        leaf.Transform.Depth = 0f;
        // The parents add up to 0.75, so a world depth of 0 needs -0.75 here.
        Assert.Equal(-0.75f, leaf.Transform.LocalDepth);

        root.Transform.LocalDepth = 3f;
        // The local depth stays at -0.75 and the world depth follows the root: 3 - 0.25 - 0.75 =
        // 2.
        Assert.Equal(2f, leaf.Transform.Depth);
    }

    /// <summary>
    /// The child starts at 1 + 0.5 = 1.5 in the world. Keeping that under a parent at 2 makes the
    /// local depth -0.5; keeping the local 0.5 instead moves the child to 2.5.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f, -0.5f)]
    [InlineData(false, 2.5f, 0.5f)]
    public void ReparentingKeepsTheWorldDepthOnlyWhenAskedTo(bool worldPositionStays, float expectedDepth, float expectedLocal)
    {
        var oldParent = SceneObject.CreateDetached("old");
        var newParent = SceneObject.CreateDetached("new");
        var child = SceneObject.CreateDetached("child");
        oldParent.Transform.LocalDepth = 1f;
        newParent.Transform.LocalDepth = 2f;
        child.Transform.SetParent(oldParent.Transform, worldPositionStays: false);
        child.Transform.LocalDepth = 0.5f;

        child.Transform.SetParent(newParent.Transform, worldPositionStays);

        Assert.Equal(expectedDepth, child.Transform.Depth);
        Assert.Equal(expectedLocal, child.Transform.LocalDepth);
    }
}
