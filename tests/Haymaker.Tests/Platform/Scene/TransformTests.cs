/*
 * Checks how 2D transforms combine along a parent chain: position, rotation in degrees and scale
 * going down it, and the inverse coming back up. The tests build small hierarchies of detached
 * objects, so they need no engine scope. Positions go through AssertNear, because the trigonometry
 * behind a rotation leaves small float errors.
 */
using System.Numerics;
using Haymaker.Platform.Scene;

namespace Haymaker.Tests.Platform.Scene;

public sealed class TransformTests
{
    /// <summary>
    /// A local point is scaled, then rotated, then moved. In the third row (1, 1) becomes (2, 2),
    /// half a turn makes it (-2, -2), and adding (5, 0) gives (3, -2). The second row fixes the
    /// direction: positive degrees turn counter-clockwise.
    /// </summary>
    public static TheoryData<Vector2, float, Vector2, Vector2, Vector2> Chains => new()
    {
        // parent position, parent rotation, parent scale, child local position -> child world position
        { new Vector2(1, 2), 0f, Vector2.One, new Vector2(3, 4), new Vector2(4, 6) },
        { Vector2.Zero, 90f, Vector2.One, new Vector2(1, 0), new Vector2(0, 1) },
        { new Vector2(5, 0), 180f, new Vector2(2, 2), new Vector2(1, 1), new Vector2(3, -2) },
        { Vector2.Zero, 0f, new Vector2(2, 3), new Vector2(1, 1), new Vector2(2, 3) },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void ChildWorldPositionFollowsTheParentChain(Vector2 parentPosition, float parentRotation, Vector2 parentScale, Vector2 local, Vector2 expected)
    {
        var parent = SceneObject.CreateDetached("parent");
        parent.Transform.LocalPosition = parentPosition;
        parent.Transform.LocalRotation = parentRotation;
        parent.Transform.LocalScale = parentScale;
        var child = SceneObject.CreateDetached("child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = local;

        AssertNear(expected, child.Transform.Position);
        // The way back must undo the same steps and return the local point.
        AssertNear(local, parent.Transform.InverseTransformPoint(child.Transform.Position));
    }

    [Fact]
    public void MovingAParentMovesCachedChildren()
    {
        var parent = SceneObject.CreateDetached("parent");
        var child = SceneObject.CreateDetached("child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector2(1, 0);
        // Reads the position once so that it has been worked out before the parent moves. A child
        // that kept its old value would then still report (1, 0).
        _ = child.Transform.Position;

        parent.Transform.LocalPosition = new Vector2(10, 0);
        parent.Transform.LocalRotation = 90f;

        // The local (1, 0) turns to (0, 1) and moves by (10, 0).
        AssertNear(new Vector2(10, 1), child.Transform.Position);
        Assert.Equal(90f, child.Transform.Rotation);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementByDefault()
    {
        var a = SceneObject.CreateDetached("a");
        a.Transform.LocalPosition = new Vector2(3, 3);
        a.Transform.LocalRotation = 30f;
        var b = SceneObject.CreateDetached("b");
        b.Transform.LocalPosition = new Vector2(-2, 5);
        b.Transform.LocalRotation = 45f;

        // Leaves out worldPositionStays, so this also pins its default: b keeps its place and its
        // local rotation becomes 45 - 30 = 15.
        b.Transform.SetParent(a.Transform);

        AssertNear(new Vector2(-2, 5), b.Transform.Position);
        Assert.Equal(45f, b.Transform.Rotation, 4);
        // b is already a child of a, so this would close the chain into a loop with no root to
        // start from.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void UpPointsAlongTheRotatedYAxis()
    {
        var o = SceneObject.CreateDetached("o");
        // A clockwise quarter turn takes the y axis (0, 1) to (1, 0).
        o.Transform.Rotation = -90f;
        AssertNear(new Vector2(1, 0), o.Transform.Up);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
