/*
 * Checks the compound shapes of DrawList by reading back the commands and vertices they leave
 * behind. Polygon-like shapes put their points in one shared buffer and commands refer to them by
 * start and count, while rings, dashes and radial gradients are described by the command's own
 * fields. The last test refills a single list through Record to show that repeated frames allocate
 * nothing.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Rendering;

public sealed class DrawListShapeTests
{
    private static readonly Color Ink = new(30, 36, 48);
    private static readonly Color Fill = new(255, 196, 0);

    /// <summary>
    /// The outline adds a second command only when its thickness and its alpha are both above zero;
    /// the fill is there in each row.
    /// </summary>
    [Theory]
    [InlineData(4f, 255, 2)]
    [InlineData(0f, 255, 1)]
    [InlineData(4f, 0, 1)]
    public void FilledPolygonAndItsOutlineShareOneCopyOfThePoints(float thickness, int outlineAlpha, int commands)
    {
        var list = new DrawList();
        Vector2[] square = [new(0, 0), new(10, 0), new(10, 10), new(0, 10)];

        list.Polygon(square, Fill, thickness, Ink.WithAlpha((byte)outlineAlpha));

        Assert.Equal(commands, list.Count);
        Assert.Equal(4, list.Vertices.Length);
        Assert.All(list.Commands.ToArray(), c => Assert.Equal((0, 4), (c.VertexStart, c.VertexCount)));
        Assert.Equal(DrawCommandKind.Polygon, list.Commands[0].Kind);
    }

    /// <summary>
    /// Y grows downwards here, so a tip pointing up lies at y - 100, and a quarter turn clockwise
    /// takes it to x + 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -100f)]
    [InlineData(90f, 100f, 0f)]
    [InlineData(180f, 0f, 100f)]
    public void StarsStartWithATipStraightUpAndTurnClockwise(float rotation, float x, float y)
    {
        var list = new DrawList();

        list.Star(new Vector2(500f, 500f), 100f, 40f, 5, rotation, Fill, 6f, Ink);

        ReadOnlySpan<Vector2> points = list.Vertices;
        // Five tips alternate with five inner corners, so points[1] lies on the inner radius of
        // 40. Fill and outline share these ten points; separate copies would make twenty.
        Assert.Equal(10, points.Length);
        Assert.True(Vector2.Distance(new Vector2(500f + x, 500f + y), points[0]) < 0.01f, $"tip at {points[0]}");
        Assert.Equal(40f, Vector2.Distance(new Vector2(500f, 500f), points[1]), 3);
        Assert.Equal([DrawCommandKind.Polygon, DrawCommandKind.PolygonOutline], list.Commands.ToArray().Select(c => c.Kind));
    }

    [Theory]
    [InlineData(0f, 200f, 100f)]
    [InlineData(90f, 100f, 200f)]
    public void RoundedBoxesTurnAboutTheirCentre(float rotation, float width, float height)
    {
        var list = new DrawList();

        list.RoundedBox(new Vector2(500f, 500f), new Vector2(200f, 100f), 20f, rotation, Fill);

        Vector2[] points = list.Vertices.ToArray();
        // Vector2.Min and Max work on each axis separately, so these are the corners of the
        // bounding box and need not be points of the shape. A quarter turn swaps its width and
        // height.
        Vector2 min = points.Aggregate(Vector2.Min);
        Vector2 max = points.Aggregate(Vector2.Max);
        Assert.Equal(width, max.X - min.X, 0.01f);
        Assert.Equal(height, max.Y - min.Y, 0.01f);
        Assert.True(Vector2.Distance(new Vector2(500f, 500f), (min + max) * 0.5f) < 0.01f);
        // Rounded: no point sits on the box's corner.
        Assert.DoesNotContain(points, p => Vector2.Distance(p, min) < 1f || Vector2.Distance(p, max) < 1f);
    }

    [Fact]
    public void RingsKeepTheirArcAndEmptyOnesAreSkipped()
    {
        var list = new DrawList();

        list.Ring(new Vector2(10f, 20f), 50f, 8f, -90f, 180f, Ink);
        // A ring without thickness and one whose arc starts and ends at 45 degrees leave no
        // command, so only the first ring is found. Its B field holds the start and end angles.
        list.Ring(new Vector2(10f, 20f), 50f, 0f, 0f, 360f, Ink);
        list.Ring(new Vector2(10f, 20f), 50f, 8f, 45f, 45f, Ink);

        DrawCommand ring = Assert.Single(list.Commands.ToArray());
        Assert.Equal((DrawCommandKind.Ring, 50f, 8f, new Vector2(-90f, 180f)), (ring.Kind, ring.Radius, ring.Thickness, ring.B));
    }

    /// <summary>
    /// Dashes start every dash + gap units. In the first row that is 30, so the last starts at 90
    /// and is cut from 110 to 100. In the second the fourth dash ends exactly at 100 and no empty
    /// fifth one follows. In the third the single dash is longer than the line.
    /// </summary>
    [Theory]
    [InlineData(100f, 20f, 10f, new[] { 0f, 30f, 60f, 90f }, 100f)]
    [InlineData(100f, 25f, 0f, new[] { 0f, 25f, 50f, 75f }, 100f)]
    [InlineData(10f, 20f, 10f, new[] { 0f }, 10f)]
    public void DashedLinesCutTheLastDashAtTheEnd(float length, float dash, float gap, float[] starts, float lastEnd)
    {
        var list = new DrawList();

        list.DashedLine(Vector2.Zero, new Vector2(length, 0f), 4f, dash, gap, Ink);

        DrawCommand[] dashes = list.Commands.ToArray();
        Assert.Equal(starts, dashes.Select(d => d.A.X));
        Assert.Equal(lastEnd, dashes[^1].B.X, 3);
    }

    [Fact]
    public void GradientsKeepBothColoursAndWhereTheyAreReached()
    {
        var list = new DrawList();
        Vector2[] quad = [new(0, 0), new(10, 0), new(10, 10), new(0, 10)];

        list.PolygonGradient(quad, new Vector2(0f, 0f), Fill, new Vector2(0f, 10f), Ink);
        list.RadialGradient(new Vector2(5f, 5f), 30f, Color.White, Color.Transparent);
        // A radius of zero adds no command, which is why only two are expected below.
        list.RadialGradient(new Vector2(5f, 5f), 0f, Color.White, Color.Transparent);

        DrawCommand[] c = list.Commands.ToArray();
        Assert.Equal(2, c.Length);
        // B holds the point where the second colour is reached; for the radial gradient it holds
        // the radius on both axes.
        Assert.Equal((DrawCommandKind.PolygonGradient, new Vector2(0f, 10f), Fill, Ink), (c[0].Kind, c[0].B, c[0].Color, c[0].Color2));
        Assert.Equal((DrawCommandKind.RadialGradient, new Vector2(30f, 30f)), (c[1].Kind, c[1].B));
    }

    [Fact]
    public void SteadyFramesOfCompoundShapesAllocateNothing()
    {
        var list = new DrawList();
        // The first, unmeasured pass lets the buffers grow to the size this picture needs, so that
        // growth is not counted as a steady frame's cost.
        Record(list);
        FrameAllocations.Measure(100, () => Record(list)).AssertNone();
    }

    private static void Record(DrawList list)
    {
        list.Clear();
        for (int i = 0; i < 100; i++)
        {
            // Falling keys put the groups in reverse of the order they were added, so the sort at
            // the end has real work to do and is measured with the rest.
            list.SortKey = 100 - i;
            list.Star(new Vector2(i, i), 30f, 12f, 5, i, Fill, 4f, Ink);
            list.RoundedBox(new Vector2(i, 0f), new Vector2(120f, 60f), 18f, i * 3f, Fill, 4f, Ink);
            list.Triangle(Vector2.Zero, new Vector2(10f, 0f), new Vector2(0f, 10f), Ink);
            list.Ring(new Vector2(i, i), 40f, 6f, 0f, 360f, Ink);
            list.DashedLine(Vector2.Zero, new Vector2(200f, 0f), 4f, 12f, 8f, Ink);
            list.RadialGradient(new Vector2(i, i), 50f, Color.White, Color.Transparent);
        }
        _ = list.DrawingOrder();
    }
}
