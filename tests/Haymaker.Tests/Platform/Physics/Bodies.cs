/*
 * Builds the scene objects the physics tests share: each method makes an object on a named layer,
 * places it and adds a collider, and boxes and balls get a rigid body too. The component a test
 * mostly works with is returned, and its SceneObject leads to the rest. No engine is passed in, so
 * callers open an EngineScope first.
 */
using System.Numerics;
using Haymaker.Platform.Physics;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Physics;

/// <summary>Small physics objects for tests: floors, boxes and balls on named layers.</summary>
internal static class Bodies
{
    /// <summary>A static floor whose top is at <paramref name="top"/>.</summary>
    public static BoxCollider2D Floor(float top = 0f, float width = 40f, string layer = "Ground")
    {
        var floor = new SceneObject("Floor") { Layer = ShippedLayers.Of(layer) };
        // The box is 1 m thick and centred on its object: a top at 0 puts the centre at -0.5.
        floor.Transform.Position = new Vector2(0f, top - 0.5f);
        BoxCollider2D box = floor.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, 1f);
        return box;
    }

    /// <summary>
    /// The size is the full width and height, so a box 0.5 m high rests with its centre 0.25 m
    /// above the floor.
    /// </summary>
    public static Rigidbody2D Box(Vector2 position, Vector2 size, string layer = "Prop", string name = "Box")
    {
        var box = new SceneObject(name) { Layer = ShippedLayers.Of(layer) };
        box.Transform.Position = position;
        box.AddComponent<BoxCollider2D>().Size = size;
        return box.AddComponent<Rigidbody2D>();
    }

    public static Rigidbody2D Ball(Vector2 position, float radius = 0.25f, string layer = "Prop", string name = "Ball")
    {
        var ball = new SceneObject(name) { Layer = ShippedLayers.Of(layer) };
        ball.Transform.Position = position;
        ball.AddComponent<CircleCollider2D>().Radius = radius;
        return ball.AddComponent<Rigidbody2D>();
    }

    /// <summary>A collider with no rigid body: a static shape of its own.</summary>
    public static T Fixed<T>(Vector2 position, string layer = "Prop", string name = "Fixed")
        where T : Collider2D, new()
    {
        var thing = new SceneObject(name) { Layer = ShippedLayers.Of(layer) };
        thing.Transform.Position = position;
        // The shape keeps the component's default size until the caller sets one.
        return thing.AddComponent<T>();
    }
}
