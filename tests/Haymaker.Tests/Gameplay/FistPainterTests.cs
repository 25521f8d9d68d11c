using System.Numerics;
using Haymaker.App;
using Haymaker.Gameplay.Art;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Shop;
using Haymaker.Tests.Support;
using Haymaker.Ui;

namespace Haymaker.Tests.Gameplay;

public sealed class FistPainterTests
{
    /// <summary>Pixels per fist width: about a shop cell's.</summary>
    private const float Unit = 200f;

    private static readonly Vector2 Origin = new(500f, 500f);

    /// <summary>How far past the starter's footprint a design may reach, in fist widths.</summary>
    private const float FootprintMargin = 0.03f;

    public static TheoryData<HandType> Hands => [.. Enum.GetValues<HandType>()];

    /// <summary>The shop's cells map fist widths onto the view with y flipped; the level's camera turns and stretches them.</summary>
    public static TheoryData<string> Canvases => ["shop", "level"];

    [Theory]
    [MemberData(nameof(Hands))]
    public void EveryDesignDrawsAndHasAnArm(HandType hand)
    {
        DrawList list = Draw(hand, Shop);

        Assert.True(list.Count >= 10, $"{hand} drew {list.Count} commands");
        Assert.Equal(255, FistPainter.ArmColor(hand).A);
    }

    [Fact]
    public void NoTwoDesignsDrawTheSamePicture()
    {
        HandType[] hands = Enum.GetValues<HandType>();
        string[] pictures = [.. hands.Select(hand => Picture(Draw(hand, Shop)))];

        for (int i = 0; i < hands.Length; i++)
        {
            for (int j = i + 1; j < hands.Length; j++)
            {
                Assert.False(pictures[i] == pictures[j], $"{hands[i]} and {hands[j]} draw the same picture");
            }
        }
    }

    [Fact]
    public void AnUnknownDesignIsDrawnAsTheStarter()
    {
        Assert.Equal(Picture(Draw(HandType.None, Shop)), Picture(Draw((HandType)99, Shop)));
    }

    [Theory]
    [MemberData(nameof(Hands))]
    public void DrawingADesignAgainAllocatesNothing(HandType hand)
    {
        var list = new DrawList();
        ObjectCanvas canvas = Shop(list);
        FistPainter.Paint(canvas, hand, 0.04f);

        FrameAllocations run = FrameAllocations.Measure(5, () =>
        {
            list.Clear();
            FistPainter.Paint(canvas, hand, 0.04f);
        });

        run.AssertNone();
    }

    [Theory]
    [MemberData(nameof(Hands))]
    public void EveryDesignStaysInsideTheStartersFootprint(HandType hand)
    {
        (Vector2 starterMin, Vector2 starterMax) = Footprint(HandType.None);

        (Vector2 min, Vector2 max) = Footprint(hand);

        Assert.True(min.X >= starterMin.X - FootprintMargin && min.Y >= starterMin.Y - FootprintMargin, $"{hand} reaches {min}, the starter {starterMin}");
        Assert.True(max.X <= starterMax.X + FootprintMargin && max.Y <= starterMax.Y + FootprintMargin, $"{hand} reaches {max}, the starter {starterMax}");
        // Not a small drawing in a big frame either: the fist fills most of the space it hits with.
        Vector2 size = max - min;
        Vector2 starterSize = starterMax - starterMin;
        Assert.True(size.X >= starterSize.X * 0.85f && size.Y >= starterSize.Y * 0.85f, $"{hand} is only {size} across, the starter {starterSize}");
    }

    /// <summary>The renderer fills a polygon as a fan from its vertex average, so every one must be star-shaped around it.</summary>
    [Theory]
    [MemberData(nameof(Canvases))]
    public void EveryPolygonCanBeFilledFromItsMiddle(string where)
    {
        foreach (HandType hand in Enum.GetValues<HandType>())
        {
            DrawList list = Draw(hand, where == "shop" ? Shop : Level);
            ReadOnlySpan<Vector2> vertices = list.Vertices;
            foreach (DrawCommand c in list.Commands)
            {
                if (c.Kind != DrawCommandKind.Polygon)
                {
                    continue;
                }
                ReadOnlySpan<Vector2> points = vertices.Slice(c.VertexStart, c.VertexCount);
                Assert.True(SeenWholeFromItsMiddle(points), $"{hand}: a polygon of {points.Length} points is not star-shaped around its middle ({where})");
            }
        }
    }

    [Theory]
    [InlineData(HandType.Hand7)]
    [InlineData(HandType.Hand14)]
    public void TheLevelsFistTakesTheDesignItIsGiven(HandType hand)
    {
        using GameScope game = new GameScope(options: new GameOptions { Headless = true, Screen = $"fist-{hand}" }).Started();
        game.Host.RunFrames(10);

        FistRenderer fist = game.Scope.Engine.FindObjectOfType<FistRenderer>()!;
        Assert.Equal(hand, fist.Hand);
        var list = new DrawList();
        Camera camera = Camera.Main!;
        fist.Draw(list, camera);
        var expected = new DrawList();
        ObjectCanvas canvas = ObjectCanvas.For(expected, camera, fist.Transform).Then(Matrix3x2.CreateScale(fist.Size));
        FistPainter.Paint(canvas, hand, fist.Outline / fist.Size);
        Assert.Equal(Picture(expected), Picture(list));
    }

    private static ObjectCanvas Shop(DrawList list) =>
        new(list, Matrix3x2.CreateScale(Unit, -Unit) * Matrix3x2.CreateTranslation(Origin));

    /// <summary>The level's fist aimed up and to the left, stretched along its flight.</summary>
    private static ObjectCanvas Level(DrawList list) =>
        new(list, Matrix3x2.CreateScale(0.62f * 0.94f, 0.62f * 1.12f) * Matrix3x2.CreateRotation(0.6f) * Matrix3x2.CreateScale(192f, -192f) * Matrix3x2.CreateTranslation(540f, 1600f));

    private static DrawList Draw(HandType hand, Func<DrawList, ObjectCanvas> canvas)
    {
        var list = new DrawList();
        FistPainter.Paint(canvas(list), hand, Theme.WorldOutline / 0.62f);
        return list;
    }

    /// <summary>The box a design's commands can touch, in fist widths, y up.</summary>
    private static (Vector2 Min, Vector2 Max) Footprint(HandType hand)
    {
        DrawList list = Draw(hand, Shop);
        var bounds = new CommandBounds();
        foreach (DrawCommand c in list.Commands)
        {
            bounds.Add(c, list.Vertices);
        }
        Vector2 a = (bounds.Min - Origin) / Unit;
        Vector2 b = (bounds.Max - Origin) / Unit;
        return (new Vector2(a.X, -b.Y), new Vector2(b.X, -a.Y));
    }

    /// <summary>Everything a list would put on the screen, as text: two lists that draw alike give the same.</summary>
    private static string Picture(DrawList list)
    {
        var text = new System.Text.StringBuilder();
        ReadOnlySpan<Vector2> vertices = list.Vertices;
        foreach (DrawCommand c in list.Commands)
        {
            text.Append($"{c.Kind} {c.A} {c.B} {c.Radius:F2} {c.Thickness:F2} {c.Color} {c.Color2}");
            for (int i = 0; i < c.VertexCount; i++)
            {
                text.Append($" {vertices[c.VertexStart + i]}");
            }
            text.AppendLine();
        }
        return text.ToString();
    }

    /// <summary>Whether the vertex average lies on the inner side of every edge: then each ray from it leaves the polygon once.</summary>
    private static bool SeenWholeFromItsMiddle(ReadOnlySpan<Vector2> points)
    {
        Vector2 middle = Vector2.Zero;
        foreach (Vector2 p in points)
        {
            middle += p;
        }
        middle /= points.Length;
        int sign = 0;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[(i + 1) % points.Length];
            Vector2 edge = b - a;
            if (edge.LengthSquared() < 1e-6f)
            {
                continue;
            }
            float side = (edge.X * (middle.Y - a.Y)) - (edge.Y * (middle.X - a.X));
            // Small slack for the round shapes' near-straight runs.
            if (MathF.Abs(side) < 1e-3f * edge.Length())
            {
                continue;
            }
            int s = Math.Sign(side);
            if (sign != 0 && s != sign)
            {
                return false;
            }
            sign = s;
        }
        return true;
    }
}
