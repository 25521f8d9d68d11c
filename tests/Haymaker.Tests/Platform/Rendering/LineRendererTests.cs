/*
 * Checks how a line renderer stores its points and turns them into stroke commands in a draw list.
 * Each test adds a renderer to a new scene object, sets points and widths, calls Draw with the
 * default camera, and compares the commands in pixels. The engine scope is a field, so it exists
 * before the constructor creates the camera object, and disposing it ends the test's engine.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Rendering;

// Default camera: 192 px a metre, the world origin at the view's centre (540, 960).
public sealed class LineRendererTests : IDisposable
{
    private readonly EngineScope _scope = new();
    private readonly Camera _camera;
    private readonly DrawList _list = new();

    public LineRendererTests()
    {
        _camera = new SceneObject("Camera").AddComponent<Camera>();
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void PositionsAreKeptThroughCountChanges()
    {
        LineRenderer line = Line();
        line.PositionCount = 3;
        line.SetPosition(2, new Vector3(1f, 2f, 0f));
        line.PositionCount = 4;

        Assert.Equal(new Vector3(1f, 2f, 0f), line.GetPosition(2));
        Assert.Equal(Vector3.Zero, line.GetPosition(3));
        line.PositionCount = 2;
        // Shrinking to 2 leaves indices 0 and 1, so index 2, valid a moment ago, must now throw.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(-1, Vector3.Zero));
    }

    [Fact]
    public void EachSegmentIsStrokedOverItsOutline()
    {
        LineRenderer line = Line();
        line.PositionCount = 3;
        line.SetPosition(0, new Vector3(0f, 0f, 0f));
        line.SetPosition(1, new Vector3(1f, 0f, 0f));
        line.SetPosition(2, new Vector3(1f, 1f, 5f));
        line.Width = 0.25f;
        line.OutlineWidth = 0.05f;

        line.Draw(_list, _camera);

        DrawCommand[] c = _list.Commands.ToArray();
        Assert.All(c, command => Assert.Equal(DrawCommandKind.Line, command.Kind));
        // Two segments give four strokes, with both outlines ahead of both fills. Were they
        // interleaved, the second segment's outline would paint over the first one's fill at the
        // joint.
        Assert.Equal([line.OutlineColor, line.OutlineColor, line.Color, line.Color], c.Select(x => x.Color));
        // The outline straddles the line's edge: (0.25 + 0.05) × 192 = 57.6 px underneath and
        // (0.25 − 0.05) × 192 = 38.4 px on top.
        Assert.Equal([57.6f, 57.6f, 38.4f, 38.4f], c.Select(x => MathF.Round(x.Thickness, 2)));
        // The last point's z of 5 leaves no trace: (1, 1, 5) lands on (732, 768).
        Assert.Equal([(540f, 960f, 732f, 960f), (732f, 960f, 732f, 768f)], c[2..].Select(x => (x.A.X, x.A.Y, x.B.X, x.B.Y)));
    }

    [Theory]
    [InlineData(true, 540f, 960f, 732f, 960f, 19.2f)]
    // Local points ride on the object: moved 1 m up, turned a quarter, scaled twice, widths too.
    [InlineData(false, 540f, 768f, 540f, 384f, 38.4f)]
    public void WorldOrLocalPoints(bool world, float ax, float ay, float bx, float by, float thickness)
    {
        LineRenderer line = Line();
        line.UseWorldSpace = world;
        line.Width = 0.1f;
        // Point 0 stays at zero. In the local case (1, 0) doubles to (2, 0), turns to (0, 2) and
        // moves to (0, 3), which is 960 − 3 × 192 = 384 px.
        line.SetPosition(1, new Vector3(1f, 0f, 0f));
        line.Transform.Position = new Vector2(0f, 1f);
        line.Transform.Rotation = 90f;
        line.Transform.LocalScale = new Vector2(2f, 2f);

        line.Draw(_list, _camera);

        DrawCommand stroke = Assert.Single(_list.Commands.ToArray());
        Assert.True(Vector2.Distance(new Vector2(ax, ay), stroke.A) < 0.01f && Vector2.Distance(new Vector2(bx, by), stroke.B) < 0.01f, $"{stroke.A} {stroke.B}");
        Assert.Equal(thickness, stroke.Thickness, 3);
    }

    private static LineRenderer Line() => new SceneObject("Line").AddComponent<LineRenderer>();
}
