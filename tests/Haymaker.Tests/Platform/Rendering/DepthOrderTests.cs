/*
 * Builds small scenes of ShapeRenderers in an engine and checks how SceneRenderer turns sorting
 * order and depth into drawing order, size and position. The test framework makes a new instance
 * for each case, so the constructor and Dispose surround every case with a fresh engine and main
 * camera.
 */
using Haymaker.Platform;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;

namespace Haymaker.Tests.Platform.Rendering;

public sealed class DepthOrderTests : IDisposable
{
    private readonly Engine _engine;
    private readonly Camera _camera;

    public DepthOrderTests()
    {
        // The flag is static and outlives this instance, so Dispose must set it back or later
        // tests would inherit it.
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
    public void WithinASortingOrderDeeperObjectsDrawFirstAndEqualDepthsKeepTreeOrder()
    {
        Shape("Near", order: 20, depth: -0.6f);
        Shape("Level A", order: 20, depth: 0f);
        SceneObject rider = Shape("Far rider", order: 20, depth: 0.6f).SceneObject;
        // Its own depth is 0, but depth adds up through the parent, so it ties with the rider at
        // 0.6. The tie falls back to tree order: the hat draws right after the rider and before
        // "Level A".
        Shape("Far rider's hat", order: 20, depth: 0f, parent: rider.Transform);
        Shape("Level B", order: 20, depth: 0f);
        Shape("Far but in front", order: 30, depth: 5f);
        Shape("Near but behind", order: 10, depth: -5f);

        var list = new DrawList();
        var renderer = new SceneRenderer();
        renderer.Build(_engine, _camera, list);

        Assert.Equal(
            ["Near but behind", "Far rider", "Far rider's hat", "Level A", "Level B", "Near", "Far but in front"],
            renderer.Drawables.Select(d => ((Component)d).Name));
    }

    [Theory]
    // depth -> radius in pixels and centre of a 1 m disc placed 2 m right of the view's middle (192 px a metre)
    [InlineData(0f, 96f, 924f)]
    [InlineData(1f, 96f / 1.05f, 540f + (384f / 1.05f))]
    [InlineData(-2f, 96f / 0.9f, 540f + (384f / 0.9f))]
    public void DeeperThingsLookSmallerAndNearerTheMiddle(float depth, float radius, float x)
    {
        ShapeRenderer disc = Shape("Disc", order: 0, depth: depth);
        disc.Kind = ShapeKind.Circle;
        disc.Outline = 0f;
        disc.Transform.Position = new System.Numerics.Vector2(2f, 0f);
        var list = new DrawList();

        new SceneRenderer().Build(_engine, _camera, list);

        // Sizes and distances from the middle are divided by 1 + 0.05 × depth, which is 1.05 at
        // depth 1 and 0.9 at depth -2. The 192 pixels a metre are 1920 over twice the orthographic
        // size of 5, and that size must stay as it was.
        DrawCommand drawn = list.Commands[0];
        Assert.Equal(radius, drawn.Radius, 2);
        Assert.Equal(x, drawn.A.X, 2);
        Assert.Equal(960f, drawn.A.Y, 2);
        Assert.Equal(5f, _camera.OrthographicSize);
    }

    /// <summary>
    /// Depth is relative to the parent, and a null parent makes a root object. The order of calls
    /// matters, since equal depths are drawn in tree order.
    /// </summary>
    private static ShapeRenderer Shape(string name, int order, float depth, Transform? parent = null)
    {
        var target = new SceneObject(name, parent);
        target.Transform.LocalDepth = depth;
        ShapeRenderer shape = target.AddComponent<ShapeRenderer>();
        shape.SortingOrder = order;
        return shape;
    }
}
