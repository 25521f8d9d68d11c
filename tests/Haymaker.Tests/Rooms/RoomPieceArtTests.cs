using System.Numerics;
using System.Text;
using Haymaker.Platform.Rendering;
using Haymaker.Rooms;
using Haymaker.Rooms.Art;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Rooms;

/// <summary>The bathroom's and the bedroom's pieces as drawn, each on its own around its object's origin.</summary>
public sealed class RoomPieceArtTests
{
    /// <summary>Local metres to list units: a centimetre a unit, y up as in the room.</summary>
    private static readonly Matrix3x2 Metres = Matrix3x2.CreateScale(100f, -100f);

    public static TheoryData<int> Pieces => [.. BathAndBed()];

    /// <summary>The pieces with a second look: lamps that go off, showers that run, curtains drawn, a tub's near side.</summary>
    public static TheoryData<int> SecondLooks => [204, 205, 206, 210, 211, 212, 216, 217, 218, 304, 305, 306, 313, 314, 315];

    [Theory]
    [MemberData(nameof(Pieces))]
    public void EveryPieceDrawsAroundItsFootPoint(int piece)
    {
        DrawList list = Draw(piece, alternate: false, time: 0);
        (Vector2 min, Vector2 max) = Bounds(list);

        Assert.True(list.Count >= 15, $"{piece} drew only {list.Count} commands");
        if (piece % 100 <= 3)
        {
            // The floor and the walls: the room's own frame, a little more for outlines and the cut edges.
            Assert.InRange(min.X, -2.9f, -2.6f);
            Assert.InRange(max.X, 2.6f, 2.9f);
            Assert.InRange(max.Y, 3.9f, 4.15f);
            return;
        }
        bool onWall = RoomCatalogue.Find(piece)!.Value.Group is RoomGroup.Window or RoomGroup.Room3Window;
        // A piece stands on its foot point: it reaches down to it (a window from the wall's foot, up to its sill).
        Assert.True(min.X < 0f && max.X > 0f, $"{piece} spans {min.X}..{max.X} across its foot");
        Assert.True(onWall ? min.Y is > 0.3f and < 1.3f : min.Y is > -0.3f and < 0.05f, $"{piece} starts at {min.Y} m");
        Assert.True(max.X - min.X < 3.4f && max.Y < 3.7f, $"{piece} reaches {min}..{max}");
    }

    [Fact]
    public void NoTwoPiecesOfAGroupDrawTheSamePicture()
    {
        foreach (IGrouping<(int, RoomGroup), RoomPiece> group in RoomCatalogue.Pieces.Where(p => p.RoomId is 2 or 3).GroupBy(p => (p.RoomId, p.Group)))
        {
            string[] pictures = [.. group.Select(p => Picture(Draw(p.Id, false, 0)))];
            Assert.Equal(pictures.Length, pictures.Distinct().Count());
        }
    }

    [Theory]
    [MemberData(nameof(SecondLooks))]
    public void ASecondLookDrawsSomethingElse(int piece)
    {
        DrawList second = Draw(piece, alternate: true, time: 0);

        Assert.True(second.Count >= 5, $"{piece}'s second look drew {second.Count} commands");
        Assert.NotEqual(Picture(Draw(piece, false, 0)), Picture(second));
    }

    [Theory]
    [InlineData(212)]
    [InlineData(216)]
    [InlineData(315)]
    public void IdleMotionMovesWithTime(int piece)
    {
        bool alternate = piece == 216;
        Assert.NotEqual(Picture(Draw(piece, alternate, 0.0)), Picture(Draw(piece, alternate, 1.3)));
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void DrawingAPieceAllocatesNothing(int piece)
    {
        var list = new DrawList();
        var canvas = new ObjectCanvas(list, Metres);
        double time = 0;
        RoomArt.Draw(canvas, piece, true, time);
        RoomArt.Draw(canvas, piece, false, time);

        FrameAllocations run = FrameAllocations.Measure(5, () =>
        {
            list.Clear();
            time += 1.0 / 60.0;
            RoomArt.Draw(canvas, piece, false, time);
            RoomArt.Draw(canvas, piece, true, time);
        });

        run.AssertNone();
    }

    /// <summary>The renderer fills a polygon as a fan from its vertex average, so each must be seen whole from there.</summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void EveryPolygonCanBeFilledFromItsMiddle(int piece)
    {
        foreach (bool alternate in new[] { false, true })
        {
            DrawList list = Draw(piece, alternate, 0.4);
            ReadOnlySpan<Vector2> vertices = list.Vertices;
            foreach (DrawCommand c in list.Commands)
            {
                if (c.Kind is DrawCommandKind.Polygon or DrawCommandKind.PolygonGradient)
                {
                    ReadOnlySpan<Vector2> points = vertices.Slice(c.VertexStart, c.VertexCount);
                    Assert.True(SeenWholeFromItsMiddle(points), $"{piece}: a polygon of {points.Length} points is not star-shaped round its middle");
                }
            }
        }
    }

    internal static IEnumerable<int> BathAndBed()
    {
        yield return 200;
        foreach (RoomPiece piece in RoomCatalogue.Pieces.Where(p => p.RoomId == 2))
        {
            yield return piece.Id;
        }
        yield return 300;
        foreach (RoomPiece piece in RoomCatalogue.Pieces.Where(p => p.RoomId == 3))
        {
            yield return piece.Id;
        }
    }

    internal static DrawList Draw(int piece, bool alternate, double time)
    {
        var list = new DrawList();
        RoomArt.Draw(new ObjectCanvas(list, Metres), piece, alternate, time);
        return list;
    }

    /// <summary>What the commands reach, in the piece's own metres (y up).</summary>
    internal static (Vector2 Min, Vector2 Max) Bounds(DrawList list)
    {
        var bounds = new CommandBounds();
        foreach (DrawCommand c in list.Commands)
        {
            bounds.Add(c, list.Vertices);
        }
        return (new Vector2(bounds.Min.X, -bounds.Max.Y) / 100f, new Vector2(bounds.Max.X, -bounds.Min.Y) / 100f);
    }

    private static string Picture(DrawList list)
    {
        var text = new StringBuilder();
        ReadOnlySpan<Vector2> vertices = list.Vertices;
        foreach (DrawCommand c in list.Commands)
        {
            text.Append(c.Kind).Append(c.Color.ToHex()).Append(c.A.ToString("F1")).Append(c.B.ToString("F1")).Append(c.Radius.ToString("F1"));
            foreach (Vector2 p in vertices.Slice(c.VertexStart, c.VertexCount))
            {
                text.Append(p.ToString("F1"));
            }
            text.Append('|');
        }
        return text.ToString();
    }

    private static bool SeenWholeFromItsMiddle(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 4)
        {
            return true;
        }
        Vector2 middle = Vector2.Zero;
        foreach (Vector2 p in points)
        {
            middle += p;
        }
        middle /= points.Length;
        // Every edge turns the same way round the middle (or lies on a line through it): the fan's triangles never fold.
        int sign = 0;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = points[i] - middle;
            Vector2 b = points[(i + 1) % points.Length] - middle;
            float cross = (a.X * b.Y) - (a.Y * b.X);
            float scale = MathF.Max(1e-3f, a.Length() * b.Length());
            if (MathF.Abs(cross) / scale < 1e-4f)
            {
                continue;
            }
            int s = Math.Sign(cross);
            if (sign == 0)
            {
                sign = s;
            }
            else if (s != sign)
            {
                return false;
            }
        }
        return true;
    }
}
