/*
 * Checks what the scene renderer gathers from a live engine and writes into a draw list: which
 * objects appear, in what order, and at which pixels. The constructor creates the engine first,
 * because scene objects are made without being handed one and Build must still find them there.
 * Tests then add shapes through a helper, call Build with the engine, camera and list, and read
 * back the commands, vertices or gathered drawables. One test repeats whole frames to show that a
 * warm renderer allocates nothing.
 */
using System.Numerics;
using Haymaker.Platform;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Rendering;

public sealed class SceneRendererTests : IDisposable
{
    private readonly Engine _engine;
    private readonly Camera _camera;
    private readonly DrawList _list = new();
    private readonly SceneRenderer _renderer = new();

    public SceneRendererTests()
    {
        // The flag is static and outlives the test, which is why Dispose puts it back to false.
        Engine.RethrowFailures = true;
        _engine = new Engine(Path.GetTempPath());
        _camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
    }

    public void Dispose()
    {
        _engine.Dispose();
        Engine.RethrowFailures = false;
    }

    [Fact]
    public void DrawsActiveEnabledDrawablesBySortingOrderThenTreeOrder()
    {
        Shape("A", order: 2);
        Shape("B", order: 0);
        SceneObject parent = Shape("C", order: 2).SceneObject;
        // D is a child of C but has a lower order, so it must come before its parent: sorting
        // order outranks the tree. A and C tie at 2 and fall back to tree order.
        Shape("D", order: 1, parent: parent.Transform);
        Shape("Hidden", order: -5).SceneObject.SetActive(false);
        Shape("Disabled", order: -5).Enabled = false;
        var hiddenParent = new SceneObject("Hidden parent");
        Shape("Under hidden", order: -5, parent: hiddenParent.Transform);
        hiddenParent.SetActive(false);

        _renderer.Build(_engine, _camera, _list);

        Assert.Equal(["B", "D", "A", "C"], _renderer.Drawables.Select(d => ((Component)d).Name));
        // Each shape writes a fill and an outline under the same key, so four shapes give eight
        // keys.
        Assert.Equal([0, 0, 1, 1, 2, 2, 2, 2], KeysInDrawingOrder());
    }

    [Fact]
    public void ObjectsKeptAcrossScenesAreDrawnToo()
    {
        ShapeRenderer kept = Shape("Kept", order: 0);
        // No scene change happens here. Marking the object as kept must not by itself drop it from
        // what Build gathers.
        kept.SceneObject.KeepAcrossScenes();

        _renderer.Build(_engine, _camera, _list);

        Assert.Contains(kept, _renderer.Drawables);
    }

    // Default camera: 10 m tall, 1080×1920 px, so 192 px a metre, centred on the world origin.
    [Theory]
    [InlineData(0f, 0f, 540f, 960f)]
    [InlineData(1f, 0f, 732f, 960f)]
    [InlineData(0f, 1f, 540f, 768f)]
    [InlineData(-2.8125f, -5f, 0f, 1920f)]
    [InlineData(2.8125f, 5f, 1080f, 0f)]
    public void CirclesLandWhereTheCameraPutsTheirCentre(float x, float y, float px, float py)
    {
        ShapeRenderer ball = Shape("Ball", kind: ShapeKind.Circle, size: new Vector2(0.5f, 0.5f));
        ball.Transform.Position = new Vector2(x, y);

        _renderer.Build(_engine, _camera, _list);

        // The fill comes first and its outline second. A 0.5 m circle has a radius of 0.25 × 192 =
        // 48 px, and the default outline is 0.04 m wide.
        DrawCommand fill = _list.Commands[0];
        Assert.Equal(DrawCommandKind.Circle, fill.Kind);
        AssertNear(new Vector2(px, py), fill.A);
        Assert.Equal(48f, fill.Radius, 3);
        Assert.Equal((DrawCommandKind.CircleOutline, 0.04f * 192f), (_list.Commands[1].Kind, _list.Commands[1].Thickness));
    }

    [Fact]
    public void BoxCornersFollowPositionRotationScaleAndTheCamera()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector2(1f, 1f);
        parent.Transform.LocalScale = new Vector2(2f, 2f);
        ShapeRenderer box = Shape("Box", size: new Vector2(1f, 0.5f), parent: parent.Transform);
        box.Transform.LocalRotation = 90f;
        _camera.Transform.Position = new Vector2(1f, 0f);

        _renderer.Build(_engine, _camera, _list);

        // The box is 2 m × 1 m in the world, turned upright, centred at (1, 1): one metre above the camera's centre.
        Vector2[] corners = _list.Vertices[..4].ToArray();
        // Corners run anticlockwise from the local bottom left. That corner, (−1, −0.5) once
        // scaled, turns to (0.5, −1): 96 px right of the box's centre and 192 px below it, as
        // screen y grows downwards.
        AssertNear(new Vector2(540f + 96f, 768f + 192f), corners[0]);
        AssertNear(new Vector2(540f + 96f, 768f - 192f), corners[1]);
        AssertNear(new Vector2(540f - 96f, 768f - 192f), corners[2]);
        AssertNear(new Vector2(540f - 96f, 768f + 192f), corners[3]);
        Assert.Equal([DrawCommandKind.Polygon, DrawCommandKind.PolygonOutline], Kinds());
    }

    [Fact]
    public void CapsulesAreRoundCappedStrokesAlongTheirLongSide()
    {
        ShapeRenderer limb = Shape("Limb", kind: ShapeKind.Capsule, size: new Vector2(0.5f, 2f));
        limb.Outline = 0.05f;

        _renderer.Build(_engine, _camera, _list);

        // Unlike boxes and circles, a capsule has its outline first: a wider stroke that the
        // narrower fill then covers, leaving a rim.
        DrawCommand outline = _list.Commands[0];
        DrawCommand fill = _list.Commands[1];
        // The round caps take up the width, so the stroke runs 2 − 0.5 = 1.5 m between its ends:
        // 0.75 × 192 = 144 px either side of the centre.
        AssertNear(new Vector2(540f, 960f + 144f), fill.A);
        AssertNear(new Vector2(540f, 960f - 144f), fill.B);
        // The outline straddles the edge: 0.5 m is 96 px, and 0.05 m adds 9.6 px to one stroke and
        // takes 9.6 px from the other.
        Assert.Equal((96f + 9.6f, 96f - 9.6f), (outline.Thickness, fill.Thickness), new NearComparer());
        Assert.Equal(limb.OutlineColor, outline.Color);
    }

    [Fact]
    public void NameOverlayWritesEveryActiveObjectAtItsPosition()
    {
        var marker = new SceneObject("Marker");
        marker.Transform.Position = new Vector2(0f, 1f);
        new SceneObject("Off").SetActive(false);
        _renderer.ShowNames = true;

        _renderer.Build(_engine, _camera, _list);

        DrawCommand[] texts = [.. _list.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Text)];
        // The camera and the marker have no shape to draw, yet both are named: the overlay goes
        // through active objects, not drawables.
        Assert.Equal(["Main Camera", "Marker"], texts.Select(t => t.Text));
        AssertNear(new Vector2(540f, 768f), texts[1].A);
        Assert.All(texts, t => Assert.Equal(SceneRenderer.NamesSortKey, t.SortKey));
    }

    [Fact]
    public void BuildingTwoHundredShapesAllocatesNothingOnceWarm()
    {
        for (int i = 0; i < 200; i++)
        {
            // The remainders mix three kinds and seven sorting orders, so the measured frames
            // include real sorting and different drawing paths.
            ShapeRenderer shape = Shape($"Shape {i}", kind: (ShapeKind)(i % 3), order: i % 7);
            shape.Transform.Position = new Vector2(i % 10 - 5f, i / 20f - 5f);
            shape.Transform.Rotation = i * 13f;
        }
        _renderer.ShowNames = true;
        // One frame beforehand lets buffers grow to their working size, so that growth is not
        // counted in the 60 measured frames.
        Frame();
        FrameAllocations.Measure(60, Frame).AssertNone();

        Assert.Equal(200, _renderer.Drawables.Count);
    }

    private void Frame()
    {
        _list.Clear();
        _renderer.Build(_engine, _camera, _list);
        // The order is asked for so that the cost of sorting the commands falls inside the
        // measurement as well.
        _ = _list.DrawingOrder();
    }

    private ShapeRenderer Shape(string name, int order = 0, ShapeKind kind = ShapeKind.Box, Vector2? size = null, Transform? parent = null)
    {
        ShapeRenderer shape = new SceneObject(name, parent).AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.SortingOrder = order;
        shape.Size = size ?? Vector2.One;
        return shape;
    }

    /// <summary>
    /// DrawingOrder yields indices into Commands, which itself stays in the order of writing, so
    /// each index is looked up to get its key.
    /// </summary>
    private int[] KeysInDrawingOrder()
    {
        DrawCommand[] commands = _list.Commands.ToArray();
        return [.. _list.DrawingOrder().ToArray().Select(i => commands[i].SortKey)];
    }

    private DrawCommandKind[] Kinds() => [.. _list.Commands.ToArray().Select(c => c.Kind)];

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Sums such as 96 + 9.6 are not exact in floats, so pairs match within 0.01 px. The constant
    /// hash keeps it consistent with Equals.
    /// </summary>
    private sealed class NearComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 0.01f && MathF.Abs(x.Item2 - y.Item2) < 0.01f;

        public int GetHashCode((float, float) obj) => 0;
    }
}
