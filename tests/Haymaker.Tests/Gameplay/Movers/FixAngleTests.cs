/*
 * Checks that one engine step with a FixAngle component brings the object's world rotation to the
 * component's angle, whatever the parent's turn and its own turn add up to. Local position, depth
 * and scale, including the signs that mirror it, must come through unchanged.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Movers;

public sealed class FixAngleTests
{
    [Theory]
    [InlineData(0f, 30f, 1f, 1f, 10f)]
    [InlineData(0f, -75f, -1f, 1f, 0f)]
    [InlineData(45f, 0f, 1f, -1f, 90f)]
    [InlineData(-20f, 200f, -1f, -1f, 15f)]
    public void OnlyTheTurnInTheViewsPlaneIsHeldAndMirroringStays(float parentTurn, float turn, float flipX, float flipY, float held)
    {
        using var scope = new EngineScope();
        var parent = new SceneObject("Parent");
        parent.Transform.Rotation = parentTurn;
        var sign = new SceneObject("Sign", parent.Transform);
        sign.Transform.LocalPosition = new Vector2(1f, 2f);
        sign.Transform.LocalRotation = turn;
        sign.Transform.LocalScale = new Vector2(0.5f * flipX, 2f * flipY);
        sign.Transform.LocalDepth = 0.4f;
        // In the row 45, 0, held 90, the parent alone would leave the sign at 45, so reaching 90
        // takes the component's step.
        sign.AddComponent<FixAngle>().angle = held;

        scope.Host.Step();

        Assert.Equal(held, sign.Transform.Rotation, 4);
        Assert.Equal(new Vector2(0.5f * flipX, 2f * flipY), sign.Transform.LocalScale);
        Assert.Equal(new Vector2(1f, 2f), sign.Transform.LocalPosition);
        Assert.Equal(0.4f, sign.Transform.LocalDepth);
    }
}
