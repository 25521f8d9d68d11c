/*
 * Follows clip rectangles from DrawList into the code that reads its commands: CommandBounds,
 * LayerPlan and SceneRenderer. A command keeps the clip that was current when it was added, and
 * ClipOf looks it up afterwards. PushClip takes a corner and a size while ClipArea holds two
 * corners, so expected maxima are sums, such as 100 + 400 = 500.
 */
using System.Numerics;
using Haymaker.Platform;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Tests.Platform.UI;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Platform.Rendering;

public sealed class ClipTests
{
    private static readonly Color Ink = new(30, 36, 48);

    [Fact]
    public void EachCommandKeepsTheClipItWasAddedWithThroughSortingAndNestedClipsOverlap()
    {
        var list = new DrawList();
        list.SortKey = 5;
        list.PushClip(100f, 100f, 400f, 400f);
        list.Rectangle(0f, 0f, 50f, 50f, Ink);
        // A nested clip is cut by the one around it: 300..700 by 0..300 inside 100..500 by
        // 100..500 leaves (300, 100) to (500, 300).
        list.PushClip(300f, 0f, 400f, 300f);
        list.Circle(new Vector2(10f, 10f), 5f, Ink);
        list.PopClip();
        list.SortKey = 1;
        list.Line(Vector2.Zero, Vector2.One, 2f, Ink);
        list.PopClip();
        // Added after both pops, so it has no clip. Popping leaves the sort key at 1, so this
        // circle draws second, right after the line.
        list.Circle(Vector2.Zero, 1f, Ink);

        // DrawingOrder gives indices into Commands, here 2, 3, 0, 1, so they are mapped back to
        // commands before comparing.
        DrawCommand[] ordered = [.. list.DrawingOrder().ToArray().Select(i => list.Commands[i])];

        Assert.Equal([DrawCommandKind.Line, DrawCommandKind.Circle, DrawCommandKind.Rectangle, DrawCommandKind.Circle], ordered.Select(c => c.Kind));
        Assert.Equal(new ClipArea(new Vector2(100f), new Vector2(500f)), list.ClipOf(ordered[0]));
        Assert.Equal(ClipArea.None, list.ClipOf(ordered[1]));
        Assert.Equal(new ClipArea(new Vector2(300f, 100f), new Vector2(500f, 300f)), list.ClipOf(ordered[3]));
        list.Clear();
        // After Clear the current clip index is 0 and one entry remains in the clip table.
        Assert.Equal(0, list.Clip);
        Assert.Single(list.Clips.ToArray());
    }

    /// <summary>
    /// The rectangle covers 50..250 on both axes, and the bounds are its overlap with the clip. In
    /// the last row the clip starts at x = 160, so only the left edge moves; in the middle row the
    /// clip lies wholly inside the rectangle and becomes the bounds.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1080f, 1920f, 50f, 50f, 250f, 250f)]
    [InlineData(100f, 100f, 100f, 100f, 100f, 100f, 200f, 200f)]
    [InlineData(160f, 0f, 1080f, 1920f, 160f, 50f, 250f, 250f)]
    public void BoundsReachNoFurtherThanTheClip(float x, float y, float width, float height, float minX, float minY, float maxX, float maxY)
    {
        var list = new DrawList();
        list.PushClip(x, y, width, height);
        list.Rectangle(50f, 50f, 200f, 200f, Ink);
        var bounds = new CommandBounds();

        bounds.Add(in list.Commands[0], list.Vertices, list.Clips);

        Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY)), (bounds.Min, bounds.Max));
    }

    [Fact]
    public void ACommandClippedAwayAddsNothingToTheBounds()
    {
        var list = new DrawList();
        list.Circle(new Vector2(500f), 10f, Ink);
        list.PushClip(0f, 0f, 100f, 100f);
        list.Circle(new Vector2(900f), 10f, Ink);
        var bounds = new CommandBounds();

        // The unclipped circle covers 490..510. The second would cover 890..910, wholly outside
        // its 0..100 clip, so it must not stretch the box.
        bounds.Add(in list.Commands[0], list.Vertices, list.Clips);
        bounds.Add(in list.Commands[1], list.Vertices, list.Clips);

        Assert.Equal((new Vector2(490f), new Vector2(510f)), (bounds.Min, bounds.Max));
    }

    [Fact]
    public void TheSameShapeCutElsewhereIsAChangeAndNotSteady()
    {
        var plan = new LayerPlan();
        // The plan lives across frames while the list is rebuilt. The circles stay the same and
        // only the clip's top edge moves, by one unit a frame, so the clip alone must count as the
        // change. Running past SteadyFrames gives a steady picture the time to show up as kept.
        for (int frame = 0; frame < LayerPlan.SteadyFrames + 2; frame++)
        {
            var list = new DrawList();
            list.PushClip(0f, frame, 1080f, 900f);
            for (int i = 0; i < 4; i++)
            {
                list.Circle(new Vector2(200f + (i * 100f), 400f), 40f, Ink);
            }
            plan.Plan(list);
        }

        Assert.All(plan.Runs.ToArray(), run => Assert.False(run.IsKept));
    }

    [Theory]
    [InlineData(255, 0f, true)]
    [InlineData(254, 0f, false)]
    [InlineData(255, 1f, false)]
    public void WhatAnOpaqueBackdropOverTheWholeViewHidesIsLeftOutOfThePicture(byte alpha, float inset, bool hides)
    {
        var plan = new LayerPlan();
        var list = new DrawList();
        for (int i = 0; i < 5; i++)
        {
            list.Circle(new Vector2(100f + (i * 150f), 600f), 40f, Ink);
        }
        // This is command 5 of 0 to 6, so five circles lie under it and one above. An alpha of 254
        // lets them show through, and an inset of 1 leaves a strip open at the left edge; either
        // way nothing may be dropped.
        list.Rectangle(inset, 0f, ReferenceView.Width, ReferenceView.Height, new Color(40, 60, 90, alpha));
        list.Circle(new Vector2(540f, 960f), 40f, Ink);

        plan.Plan(list);

        // With one sort key for all commands, drawing order equals the order added. When the
        // backdrop hides the circles, the runs start at 5 and hold 2 commands; otherwise they
        // start at 0 and hold all 7.
        int first = plan.Runs.ToArray().Min(r => r.Start);
        Assert.Equal(hides ? 5 : 0, first);
        Assert.Equal(hides ? 2 : 7, plan.Runs.ToArray().Sum(r => r.Count));
    }

    [Fact]
    public void EverythingUnderAScrollViewIsCutToItsViewportWhateverItsSortingOrder()
    {
        using var scope = new EngineScope();
        RectTransform viewport = UiBuilder.Rect("Viewport", new UiRect(100f, 300f, 800f, 1000f));
        viewport.SceneObject.AddComponent<ScrollView>();
        RectTransform inner = UiBuilder.Rect("Inner", new UiRect(0f, -200f, 500f, 600f), viewport.Transform);
        inner.SceneObject.AddComponent<Image>().SortingOrder = 900;
        UiBuilder.Rect("Outside", new UiRect(0f, 0f, 300f, 300f)).SceneObject.AddComponent<Image>().SortingOrder = 2000;
        var list = new DrawList();

        new SceneRenderer().Build(scope.Engine, Camera.Main ?? new SceneObject("Camera").AddComponent<Camera>(), list);

        // The unusual sorting orders 900 and 2000 work as tags that find each image's command in
        // the list.
        DrawCommand under = list.Commands.ToArray().Single(c => c.SortKey == 900);
        DrawCommand outside = list.Commands.ToArray().Single(c => c.SortKey == 2000);
        Assert.Equal(new ClipArea(new Vector2(100f, 300f), new Vector2(900f, 1300f)), list.ClipOf(under));
        Assert.Equal(ClipArea.None, list.ClipOf(outside));
        // A current clip of 0 after the build shows that the renderer popped what it pushed.
        Assert.Equal(0, list.Clip);
    }
}
