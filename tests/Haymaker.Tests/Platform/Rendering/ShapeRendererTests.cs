/*
 * Checks the geometry each kind of shape writes into a draw list when it is scaled, turned and
 * placed. A test creates a shape of one kind, places it, calls Draw directly with the default
 * camera, and compares commands and their vertices in pixels. Commands refer to ranges in the
 * list's shared vertex store, so the helpers look up a command's range before measuring it. Curved
 * outlines are compared with wider tolerances, since they are made of straight pieces.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Rendering;

// Default camera: 192 px a metre, the world origin at the view's centre (540, 960), screen y down.
public sealed class ShapeRendererTests : IDisposable
{
    private readonly EngineScope _scope = new();
    private readonly Camera _camera;
    private readonly DrawList _list = new();

    public ShapeRendererTests()
    {
        _camera = new SceneObject("Camera").AddComponent<Camera>();
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void PolygonPointsAreScaledThenTurnedThenPlaced()
    {
        ShapeRenderer shape = Shape(ShapeKind.Polygon, Vector2.One);
        shape.Points = [new(0f, 1f), new(-1f, 0f), new(1f, 0f)];
        Place(shape, new Vector2(1f, 0f), 90f, 2f);

        shape.Draw(_list, _camera);

        // (0, 1) doubled is (0, 2), turned a quarter is (-2, 0), moved is (-1, 0).
        Assert.Equal([DrawCommandKind.Polygon, DrawCommandKind.PolygonOutline], Kinds());
        // The second point goes (−1, 0), (−2, 0), (0, −2), (1, −2), which is 192 px right of the
        // view's centre and 384 px below it.
        AssertPoints([new(540f - 192f, 960f), new(540f + 192f, 960f + 384f), new(540f + 192f, 960f - 384f)], Vertices(0));
        // Fill and outline refer to the same run of vertices, so the points are stored once.
        Assert.Equal(_list.Commands[0].VertexStart, _list.Commands[1].VertexStart);
        // The default outline of 0.04 m grows with the object's scale of 2.
        Assert.Equal(0.04f * 2f * 192f, _list.Commands[1].Thickness, 3);
    }

    // A 2 m × 1 m shape at (1, 1): lying flat, then standing once turned a quarter.
    [Theory]
    [InlineData(ShapeKind.RoundedBox, 0f, 384f, 192f)]
    [InlineData(ShapeKind.RoundedBox, 90f, 192f, 384f)]
    [InlineData(ShapeKind.Circle, 90f, 192f, 384f)]
    public void OutlinedKindsFillTheirBoxTurnedWithTheObject(ShapeKind kind, float rotation, float width, float height)
    {
        ShapeRenderer shape = Shape(kind, new Vector2(2f, 1f));
        // A gradient makes the circle come out as a polygon whose vertices can be measured; a
        // plain round one is a Circle command with just a centre and a radius.
        shape.Gradient = kind == ShapeKind.Circle;
        Place(shape, new Vector2(1f, 1f), rotation, 1f);

        shape.Draw(_list, _camera);

        Vector2[] points = Vertices(0);
        (Vector2 min, Vector2 max) = Bounds(points);
        // Half a pixel of slack, because points along a curve need not fall exactly on its
        // outermost edge.
        Assert.Equal(width, max.X - min.X, 0.5f);
        Assert.Equal(height, max.Y - min.Y, 0.5f);
        Assert.Equal(new Vector2(732f, 768f), (min + max) * 0.5f, new Near(1f));
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(-90f, 1f, 0f)]
    public void AStarsFirstTipPointsAlongItsLocalUp(float rotation, float x, float y)
    {
        ShapeRenderer shape = Shape(ShapeKind.Star, Vector2.One);
        Place(shape, Vector2.Zero, rotation, 1f);

        shape.Draw(_list, _camera);

        Vector2 tip = Vertices(0)[0];
        // The tip lies half the size from the centre, 0.5 × 192 = 96 px. Positive rotation is
        // anticlockwise, so a quarter turn takes up to the left; up itself is −y on screen.
        Assert.Equal(new Vector2(540f + x * 96f, 960f + y * 96f), tip, new Near(0.01f));
    }

    [Fact]
    public void AGradientTurnsWithTheShape()
    {
        ShapeRenderer shape = Shape(ShapeKind.RoundedBox, new Vector2(1f, 2f));
        shape.Gradient = true;
        shape.Color = new Color(255, 0, 0);
        shape.Color2 = new Color(0, 0, 255);
        Place(shape, Vector2.Zero, 90f, 1f);

        shape.Draw(_list, _camera);

        DrawCommand fill = _list.Commands[0];
        Assert.Equal(DrawCommandKind.PolygonGradient, fill.Kind);
        // The local top (0, 1) turned a quarter lies 1 m to the left.
        Assert.Equal((new Vector2(348f, 960f), new Vector2(732f, 960f)), (fill.A, fill.B), new PairNear());
        // The first colour belongs to A, the shape's local top, and the second to B, its local
        // bottom, however the shape is turned.
        Assert.Equal((shape.Color, shape.Color2), (fill.Color, fill.Color2));
    }

    [Fact]
    public void ARingIsItsMiddleLineStrokedInOutlineThenFill()
    {
        ShapeRenderer shape = Shape(ShapeKind.Ring, new Vector2(1f, 1f));
        shape.RingWidth = 0.2f;
        shape.Outline = 0.05f;
        Place(shape, Vector2.Zero, 30f, 2f);

        shape.Draw(_list, _camera);

        // A ring has no filled polygon. Both commands stroke the same circle, the wide outline
        // first and the narrower fill over it.
        Assert.Equal([DrawCommandKind.PolygonOutline, DrawCommandKind.PolygonOutline], Kinds());
        // The widths are 0.2 ± 0.05 m, and a scale of 2 makes a metre 384 px. The difference shows
        // as a 0.05 m rim on each side of the band.
        Assert.Equal((0.25f * 384f, 0.15f * 384f), (_list.Commands[0].Thickness, _list.Commands[1].Thickness), new PairNear());
        // The middle line runs 0.4 m out, doubled by the scale.
        Assert.All(Vertices(0), p => Assert.Equal(0.8f * 192f, Vector2.Distance(p, new Vector2(540f, 960f)), 0.5f));
    }

    private ShapeRenderer Shape(ShapeKind kind, Vector2 size)
    {
        ShapeRenderer shape = new SceneObject(kind.ToString()).AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Size = size;
        return shape;
    }

    private static void Place(ShapeRenderer shape, Vector2 position, float rotation, float scale)
    {
        shape.Transform.Position = position;
        shape.Transform.Rotation = rotation;
        shape.Transform.LocalScale = new Vector2(scale, scale);
    }

    private DrawCommandKind[] Kinds() => [.. _list.Commands.ToArray().Select(c => c.Kind)];

    /// <summary>
    /// Gives one command's points, copied out of the store that the list's commands share. It suits
    /// the polygon kinds, which describe their shape by such a range.
    /// </summary>
    private Vector2[] Vertices(int command)
    {
        DrawCommand c = _list.Commands[command];
        return _list.Vertices.Slice(c.VertexStart, c.VertexCount).ToArray();
    }

    /// <summary>
    /// Takes the smallest and largest x and y separately, so the corners need not be points of the
    /// shape. Aggregate has no seed here and throws on an empty array.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(Vector2[] points) =>
        (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    private static void AssertPoints(Vector2[] expected, Vector2[] actual)
    {
        // Lengths are checked first, so a missing point fails clearly and the loop cannot run past
        // the end. Points must also match in order.
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], actual[i]) < 0.01f, $"point {i}: expected {expected[i]}, got {actual[i]}");
        }
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector2 obj) => 0;
    }

    /// <summary>
    /// Implements the comparison for both tuple types, so one class serves gradient ends and stroke
    /// widths. The constant hashes agree with an equality that tolerates 0.01 px.
    /// </summary>
    private sealed class PairNear : IEqualityComparer<(Vector2, Vector2)>, IEqualityComparer<(float, float)>
    {
        public bool Equals((Vector2, Vector2) x, (Vector2, Vector2) y) => Vector2.Distance(x.Item1, y.Item1) < 0.01f && Vector2.Distance(x.Item2, y.Item2) < 0.01f;

        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 0.01f && MathF.Abs(x.Item2 - y.Item2) < 0.01f;

        public int GetHashCode((Vector2, Vector2) obj) => 0;

        public int GetHashCode((float, float) obj) => 0;
    }
}
