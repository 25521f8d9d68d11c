/*
 * Checks the shapes UiIcon draws, without rendering them. Draw makes an icon and collects its
 * commands in a DrawList, and Bounds turns those commands into the smallest box that holds them.
 * One test compares that box with the middle square of a tall rectangle for each icon kind, and
 * the other compares the vertices and colours of the two stars.
 */
using System.Numerics;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.UI;

public sealed class UiIconTests : IDisposable
{
    private readonly EngineScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Taken from the enumeration, so a kind added later is tested without a change here.
    /// </summary>
    public static TheoryData<UiIconKind> Kinds() => [.. Enum.GetValues<UiIconKind>()];

    // A tall rectangle: the drawing keeps to the square in its middle, whatever the size.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryIconDrawsInsideTheSquareOfItsRectangle(UiIconKind kind)
    {
        foreach (float side in new[] { 40f, 200f })
        {
            // The square sits one side below the top of the rectangle: for a side of 40 it runs
            // from 540 to 580 in Y.
            var square = new UiRect(300f, 500f + ((side * 3f) / 2f) - (side / 2f), side, side);
            (Vector2 min, Vector2 max) = Bounds(Draw(kind, new UiRect(300f, 500f, side, side * 3f)));

            // Lets strokes reach past the square by 6 percent of its side, which is 2.4 for 40 and
            // 12 for 200. The ranges below also require the drawing to reach its centre from both
            // sides, so a drawing squeezed into one corner fails.
            float slack = side * 0.06f;
            Assert.InRange(min.X, square.X - slack, square.Center.X);
            Assert.InRange(min.Y, square.Y - slack, square.Center.Y);
            Assert.InRange(max.X, square.Center.X, square.Right + slack);
            Assert.InRange(max.Y, square.Center.Y, square.Bottom + slack);
        }
    }

    [Fact]
    public void AnEmptyStarIsTheSameShapeInTheDetailColour()
    {
        DrawList on = Draw(UiIconKind.Star, new UiRect(0f, 0f, 100f, 100f));
        DrawList off = Draw(UiIconKind.StarEmpty, new UiRect(0f, 0f, 100f, 100f));

        Assert.Equal(on.Vertices.ToArray(), off.Vertices.ToArray());
        Assert.Equal(Color.White, on.Commands[^1].Color);
        Assert.Equal(new Color(0x40, 0x40, 0x40), off.Commands[^1].Color);
    }

    private static DrawList Draw(UiIconKind kind, UiRect rect)
    {
        UiIcon icon = UiBuilder.Rect("Icon", rect).SceneObject.AddComponent<UiIcon>();
        icon.Kind = kind;
        // Differs from white, so the star test can tell which colour was used.
        icon.DetailColor = new Color(0x40, 0x40, 0x40);
        icon.OutlineWidth = 5f;
        var list = new DrawList();
        icon.Draw(list, null!);
        // Takes the finished icon out of play, as a test may draw several in the same scene.
        icon.SceneObject.SetActive(false);
        return list;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(DrawList list)
    {
        // The box starts inside out, so the first point added sets both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Add(Vector2 point, float grow)
        {
            min = Vector2.Min(min, point - new Vector2(grow));
            max = Vector2.Max(max, point + new Vector2(grow));
        }
        // Without any command the box would keep its inside-out start values and mean nothing.
        Assert.NotEqual(0, list.Count);
        foreach (DrawCommand c in list.Commands)
        {
            // The meaning of A and B depends on the kind: two end points for a line, a corner and
            // a size for a rectangle, and for a ring the centre and the start and end angles in
            // degrees. Stroked shapes grow by half their thickness.
            switch (c.Kind)
            {
                case DrawCommandKind.Circle: Add(c.A, c.Radius); break;
                case DrawCommandKind.CircleOutline: Add(c.A, c.Radius + (c.Thickness / 2f)); break;
                case DrawCommandKind.Line: Add(c.A, c.Thickness / 2f); Add(c.B, c.Thickness / 2f); break;
                case DrawCommandKind.Rectangle or DrawCommandKind.RoundedRectangle: Add(c.A, 0f); Add(c.A + c.B, 0f); break;
                case DrawCommandKind.Polygon or DrawCommandKind.PolygonOutline:
                    foreach (Vector2 v in list.Vertices.Slice(c.VertexStart, c.VertexCount))
                    {
                        Add(v, c.Thickness / 2f);
                    }
                    break;
                case DrawCommandKind.Ring:
                    // An arc's band: points along its middle line, grown by half its width.
                    for (int step = 0; step <= 32; step++)
                    {
                        // Walks the arc in 32 equal parts; from 0 to 90 degrees, step 16 is at 45.
                        float degrees = c.B.X + ((c.B.Y - c.B.X) * step / 32f);
                        (float sin, float cos) = MathF.SinCos(degrees * MathF.PI / 180f);
                        Add(c.A + (new Vector2(cos, sin) * c.Radius), c.Thickness / 2f);
                    }
                    break;
                // A command kind not measured here fails the test instead of being left out of the
                // box.
                default: throw new InvalidOperationException($"unexpected {c.Kind}");
            }
        }
        return (min, max);
    }
}
