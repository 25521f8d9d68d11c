/*
 * Covers the basics of DrawList: stable ordering by sort key, ownership of points and texts,
 * skipped input, clearing and reuse. Commands stay in the order they were added, and DrawingOrder
 * returns indices into them. Points are copied into a shared buffer, while a text is kept as the
 * caller's own string.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Rendering;

public sealed class DrawListTests
{
    private static readonly Color Ink = new(30, 36, 48);

    /// <summary>
    /// The expected values are command indices: keys 2, 1, 2, 1 give 1, 3, 0, 2, with equal keys in
    /// the order added. The last row catches a sort that compares by subtracting, because
    /// int.MaxValue minus -1 overflows.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 5, -3, 0 }, new[] { 1, 2, 0 })]
    [InlineData(new[] { 2, 1, 2, 1 }, new[] { 1, 3, 0, 2 })]
    [InlineData(new[] { int.MaxValue, int.MinValue, -1, 1 }, new[] { 1, 2, 3, 0 })]
    public void DrawsByKeyThenInTheOrderAdded(int[] keys, int[] expected)
    {
        var list = new DrawList();
        foreach (int key in keys)
        {
            list.SortKey = key;
            list.Circle(Vector2.Zero, 1f, Ink);
        }

        Assert.Equal(expected, list.DrawingOrder().ToArray());
    }

    [Fact]
    public void ManyEqualKeysKeepTheirOrderThroughGrowth()
    {
        var list = new DrawList();
        for (int i = 0; i < 1000; i++)
        {
            // Even commands get key 1 and odd ones key 0, so the order is 1, 3, … 999 and then 0,
            // 2, … 998. The line's start X carries its index, which lets the loop below check
            // ties.
            list.SortKey = i % 2 == 0 ? 1 : 0;
            list.Line(new Vector2(i, 0f), Vector2.Zero, 1f, Ink);
        }

        ReadOnlySpan<int> order = list.DrawingOrder();
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        for (int i = 1; i < order.Length; i++)
        {
            DrawCommand previous = commands[order[i - 1]];
            DrawCommand current = commands[order[i]];
            Assert.True(previous.SortKey < current.SortKey || (previous.SortKey == current.SortKey && previous.A.X < current.A.X));
        }
    }

    [Fact]
    public void PolygonsCopyTheirPointsIntoTheSharedBuffer()
    {
        var list = new DrawList();
        Vector2[] triangle = [new(0, 0), new(10, 0), new(0, 10)];
        Vector2[] square = [new(1, 1), new(2, 1), new(2, 2), new(1, 2)];
        list.Polygon(triangle, Ink);
        list.PolygonOutline(square, 3f, Ink);
        // Changing the caller's array after the call must not reach the list, so the stored first
        // vertex is still (0, 0).
        triangle[0] = new Vector2(99, 99);

        DrawCommand second = list.Commands[1];
        Assert.Equal(new Vector2(0, 0), list.Vertices[list.Commands[0].VertexStart]);
        // The square's points follow the triangle's in the buffer, so they must be read through
        // the command's own start and count.
        Assert.Equal(square, list.Vertices.Slice(second.VertexStart, second.VertexCount).ToArray());
        Assert.Equal(3f, second.Thickness);
    }

    [Fact]
    public void DegeneratePolygonsAndEmptyTextsAreSkipped()
    {
        var list = new DrawList();
        // Two points enclose no area, so the polygon is dropped without an error, as is the empty
        // text.
        list.Polygon([new(0, 0), new(1, 1)], Ink);
        list.Text("", Vector2.Zero, 40f, Ink);

        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void TextIsKeptByReferenceWithItsLayout()
    {
        var list = new DrawList();
        string label = "Next";
        list.Text(label, new Vector2(540, 960), 56f, Color.White, TextAnchor.MiddleCenter, Ink, 4f);

        DrawCommand text = list.Commands[0];
        Assert.Same(label, text.Text);
        // Texts reuse the general fields: Radius holds the size, Color2 the outline colour and
        // Thickness the outline width.
        Assert.Equal((56f, TextAnchor.MiddleCenter, Ink, 4f), (text.Radius, text.Anchor, text.Color2, text.Thickness));
    }

    [Fact]
    public void ClearEmptiesTheListAndResetsTheKey()
    {
        // The key and the polygon give each of the three checks something that Clear has to reset.
        var list = new DrawList { SortKey = 7 };
        list.Polygon([new(0, 0), new(1, 0), new(0, 1)], Ink);
        list.Clear();

        Assert.Equal(0, list.Count);
        Assert.Equal(0, list.Vertices.Length);
        Assert.Equal(0, list.SortKey);
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        var list = new DrawList();
        Vector2[] quad = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        // Warms the list up before measuring, so the growth of its buffers falls outside the
        // measured frames.
        Fill(list, quad);
        FrameAllocations.Measure(100, () => Fill(list, quad)).AssertNone();
    }

    private static void Fill(DrawList list, Vector2[] quad)
    {
        list.Clear();
        for (int i = 0; i < 300; i++)
        {
            // Keys fall from 300 to 1 and three commands share each, so the sort must reverse the
            // groups yet keep the order inside them.
            list.SortKey = 300 - i;
            list.Polygon(quad, Ink);
            list.Text("Coins", Vector2.Zero, 44f, Ink);
            list.RoundedRectangle(0, 0, 100, 50, 15, Ink);
        }
        _ = list.DrawingOrder();
    }
}
