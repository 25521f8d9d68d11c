/*
 * Checks that the Borders prefab puts its four walls on the edges of the camera's view and that a
 * body thrown at one comes back. Borders sets up the camera, loads the prefab and runs one step,
 * so the walls are in place when a test receives them.
 */
using System.Numerics;
using Haymaker.Gameplay;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Gameplay.Movers;

public sealed class BorderTests
{
    private static SceneObject Borders(EngineScope scope, Vector2 cameraAt, float halfHeight)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        // The camera is tagged, placed and sized before the prefab is loaded, because the walls
        // take their places from its view.
        camera.Transform.Position = cameraAt;
        camera.AddComponent<Camera>().OrthographicSize = halfHeight;
        SceneObject borders = scope.Engine.Resources.Load("Prefabs/Movers/Borders")!.Instantiate();
        scope.Host.Step();
        return borders;
    }

    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(1f, -2f, 6f)]
    public void TheFourWallsStandOnTheEdgesOfTheView(float x, float y, float halfHeight)
    {
        using var scope = new EngineScope();
        var at = new Vector2(x, y);
        SceneObject borders = Borders(scope, at, halfHeight);
        // The view is 1080 by 1920, so a half height of 5 gives a half width of 2.8125, the limit
        // used in the ragdoll test.
        float halfWidth = halfHeight * 1080f / 1920f;

        Assert.Equal(at + new Vector2(-halfWidth, 0f), Place(borders, "Left"));
        Assert.Equal(at + new Vector2(halfWidth, 0f), Place(borders, "Right"));
        Assert.Equal(at + new Vector2(0f, halfHeight), Place(borders, "Top"));
        Assert.Equal(at + new Vector2(0f, -halfHeight), Place(borders, "Bottom"));
    }

    [Theory]
    [InlineData(-12f, 0f)]
    [InlineData(12f, 0f)]
    [InlineData(0f, 14f)]
    public void ARagdollThrownAtAnEdgeComesBackIntoView(float vx, float vy)
    {
        using var scope = new EngineScope();
        Borders(scope, Vector2.Zero, 5f);
        var limb = new SceneObject("Limb") { Layer = ShippedLayers.Of("Ragdoll") };
        limb.AddComponent<CircleCollider2D>().Radius = 0.15f;
        Rigidbody2D body = limb.AddComponent<Rigidbody2D>();
        // Without gravity only a wall can reverse the throw, upwards as well as sideways.
        body.GravityScale = 0f;
        scope.Host.Step();

        body.Velocity = new Vector2(vx, vy);
        // Unhindered, the body would travel 7.2 units sideways or 8.4 upwards, well past the edges
        // at 2.8125 and 5.
        scope.Host.RunSeconds(0.6);

        Assert.InRange(limb.Transform.Position.X, -2.8125f, 2.8125f);
        Assert.InRange(limb.Transform.Position.Y, -5f, 5f);
        Assert.True(Vector2.Dot(body.Velocity, new Vector2(vx, vy)) < 0f, "it bounced back");
    }

    private static Vector2 Place(SceneObject borders, string name)
    {
        // Rounding to four places lets the walls be compared with exact equality.
        Vector2 p = borders.Transform.Find(name)!.Position;
        return new Vector2(MathF.Round(p.X, 4), MathF.Round(p.Y, 4));
    }
}
