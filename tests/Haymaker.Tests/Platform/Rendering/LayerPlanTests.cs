using System.Numerics;
using Haymaker.Platform.Rendering;

namespace Haymaker.Tests.Platform.Rendering;

public sealed class LayerPlanTests
{
    private static readonly Color Sky = new(0xD6, 0xF0, 0xFF);
    private static readonly Color Ink = new(30, 36, 48);

    /// <summary>Four hills, one moving ball, then a panel of three pieces and a counter; built the way a frame builds it.</summary>
    private static DrawList Frame(float ball, Color hill, string coins)
    {
        var list = new DrawList();
        list.SortKey = 2;
        list.RoundedRectangle(40f, 40f, 300f, 90f, 20f, Ink);
        list.RoundedRectangleOutline(40f, 40f, 300f, 90f, 20f, 6f, Ink);
        list.Circle(new Vector2(80f, 85f), 30f, Sky);
        list.Text(coins, new Vector2(200f, 85f), 48f, Sky, TextAnchor.MiddleCenter);
        list.SortKey = 0;
        for (int i = 0; i < 4; i++)
        {
            list.Circle(new Vector2(200f + (i * 250f), 1700f), 200f, i == 2 ? hill : Sky);
        }
        list.SortKey = 1;
        list.Circle(new Vector2(ball, 900f), 40f, Ink);
        return list;
    }

    /// <summary>Runs as "K+4" (kept, drawn again), "K4" (kept, shown as it is) or "L1" (live).</summary>
    private static string Describe(LayerPlan plan) =>
        string.Join(" ", plan.Runs.ToArray().Select(r => (r.IsKept ? (r.Redraw ? "K+" : "K") : "L") + r.Count));

    [Fact]
    public void SteadyRunsAreDrawnOnceAndRedrawnOnlyWhenWhatTheyShowChanges()
    {
        const int Wait = LayerPlan.SteadyFrames - 1;
        var plan = new LayerPlan();
        var seen = new List<string>();
        float ball = 100f;
        void Play(int frames, Color hill, string coins)
        {
            for (int i = 0; i < frames; i++)
            {
                seen.Add(Plan(plan, Frame(ball += 10f, hill, coins)));
            }
        }

        Play(LayerPlan.SteadyFrames + 2, Sky, "12");
        Play(LayerPlan.SteadyFrames + 2, Ink, "12");
        Play(LayerPlan.SteadyFrames + 1, Ink, "13");

        string[] expected =
        [
            // Nothing to compare with yet, then not steady for long enough: all live, the hills, the ball and the
            // panel each in their own place.
            "L4 L1 L4", .. Enumerable.Repeat("L4 L1 L4", Wait),
            "K+4 L1 K+4",
            "K4 L1 K4",
            // A hill changes colour: it is drawn live with its neighbours, too few and small to keep apart.
            .. Enumerable.Repeat("L4 L1 K4", LayerPlan.SteadyFrames),
            "K+4 L1 K4",
            "K4 L1 K4",
            // The counter changes: the panel stays kept and the counter is live until it has settled.
            "K4 L1 K+3 L1", .. Enumerable.Repeat("K4 L1 K3 L1", Wait),
            "K4 L1 K+4",
        ];
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void ABodyThatRestsForAFrameLeavesTheLayersAroundItAsTheyAre()
    {
        var plan = new LayerPlan();
        float[] balls = [.. Enumerable.Range(0, LayerPlan.SteadyFrames + 1).Select(i => 100f + (i * 10f)), 150f, 150f, 160f, 170f];
        string[] seen = [.. balls.Select(ball => Plan(plan, Frame(ball, Sky, "12")))];

        Assert.Equal("K+4 L1 K+4", seen[LayerPlan.SteadyFrames]);
        Assert.All(seen[(LayerPlan.SteadyFrames + 1)..], s => Assert.Equal("K4 L1 K4", s));
    }

    [Fact]
    public void AKeptRunCoversEverythingItsCommandsCanTouch()
    {
        var plan = new LayerPlan();
        Settle(plan);

        LayerRun hills = plan.Runs[0];
        Assert.True(hills.IsKept);
        Assert.True(hills.Min.X <= 0f && hills.Min.Y <= 1500f, $"{hills.Min}");
        Assert.True(hills.Max.X >= 1150f && hills.Max.Y >= 1900f, $"{hills.Max}");
        LayerRun panel = plan.Runs[2];
        Assert.True(panel.Min.X <= 37f && panel.Min.Y <= 37f && panel.Max.X >= 343f && panel.Max.Y >= 133f, $"{panel.Min} {panel.Max}");
    }

    [Fact]
    public void WithEveryLayerInUseTheRestIsDrawnLive()
    {
        var plan = new LayerPlan(layers: 1);
        Settle(plan, frames: LayerPlan.SteadyFrames);

        Assert.Equal("K+4 L1 L4", Plan(plan, Frame(110f, Sky, "12")));
        Assert.Equal("K4 L1 L4", Plan(plan, Frame(120f, Sky, "12")));
    }

    [Fact]
    public void ForgettingTheLayersDrawsThemAgain()
    {
        var plan = new LayerPlan();
        Settle(plan);

        plan.Invalidate();

        Assert.Equal("L4 L1 L4", Plan(plan, Frame(120f, Sky, "12")));
        Settle(plan, frames: LayerPlan.SteadyFrames - 1);
        Assert.Equal("K+4 L1 K+4", Plan(plan, Frame(130f, Sky, "12")));
    }

    [Fact]
    public void ABackdropOrATextIsKeptAloneWhileWhatChangesBetweenIsLive()
    {
        var plan = new LayerPlan();
        string[] seen = new string[LayerPlan.SteadyFrames + 2];
        for (int frame = 0; frame < seen.Length; frame++)
        {
            // A loading screen: the backdrop, a growing bar, the title.
            var list = new DrawList();
            list.Rectangle(0f, 0f, 1080f, 1920f, Sky);
            list.Rectangle(190f, 1478f, 100f + (frame * 10f), 44f, Ink);
            list.Text("HAYMAKER", new Vector2(540f, 720f), 150f, Ink, TextAnchor.MiddleCenter, Sky, 10f);
            seen[frame] = Plan(plan, list);
        }

        Assert.Equal(["L2 L1", .. Enumerable.Repeat("L2 L1", LayerPlan.SteadyFrames - 1), "K+1 L1 K+1", "K1 L1 K1"], seen);
        LayerRun bar = plan.Runs[1];
        Assert.True(bar.Min.Y >= 1400f && bar.Max.Y <= 1600f && bar.Max.X - bar.Min.X < 200f, $"{bar.Min} {bar.Max}");
    }

    [Fact]
    public void PiecesComingAndGoingBelowLeaveTheLayersAboveAsTheyAre()
    {
        var plan = new LayerPlan();
        string[] seen = new string[LayerPlan.SteadyFrames + 6];
        for (int frame = 0; frame < seen.Length; frame++)
        {
            DrawList list = Frame(100f, Sky, "12");
            // Sparks under the panel: one more every frame, then one fewer.
            list.SortKey = 1;
            for (int i = 0; i < 2 + (frame % 2); i++)
            {
                list.Circle(new Vector2(500f + (i * 20f), 400f + frame), 5f, Ink);
            }
            seen[frame] = Plan(plan, list);
        }

        Assert.Equal("K+5 L2 K+4", seen[LayerPlan.SteadyFrames]);
        Assert.All(seen[(LayerPlan.SteadyFrames + 1)..], s => Assert.Matches(@"^K5 L\d K4$", s));
    }

    [Fact]
    public void ChangesScatteredOverTheViewStayOneLiveRunAroundThemAll()
    {
        var plan = new LayerPlan();
        var list = new DrawList();
        // Confetti: small pieces far apart, in an order that jumps about.
        for (int i = 0; i < LayerPlan.MaxLiveSplits * 3; i++)
        {
            list.Circle(new Vector2((i * 397 % 1000) + 40f, (i * 677 % 1800) + 60f), 10f, Ink);
        }

        Assert.Equal($"L{LayerPlan.MaxLiveSplits * 3}", Plan(plan, list));
        LayerRun all = plan.Runs[0];
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        foreach (DrawCommand c in commands)
        {
            Assert.True(c.A.X - c.Radius >= all.Min.X && c.A.Y - c.Radius >= all.Min.Y && c.A.X + c.Radius <= all.Max.X && c.A.Y + c.Radius <= all.Max.Y, $"{c.A}");
        }
    }

    [Fact]
    public void PlanningAFrameAllocatesNothingOnceTheBuffersHaveGrown()
    {
        var plan = new LayerPlan();
        DrawList[] frames = [.. Enumerable.Range(0, 8).Select(i => Frame(100f + (i * 10f), i % 2 == 0 ? Sky : Ink, "12"))];
        foreach (DrawList frame in frames)
        {
            plan.Plan(frame);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            plan.Plan(frames[i % frames.Length]);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Plans frames with only the ball moving, until the rest is kept.</summary>
    private static void Settle(LayerPlan plan, int frames = LayerPlan.SteadyFrames + 1)
    {
        for (int i = 0; i < frames; i++)
        {
            plan.Plan(Frame(100f + (i * 5f), Sky, "12"));
        }
    }

    private static string Plan(LayerPlan plan, DrawList list)
    {
        plan.Plan(list);
        return Describe(plan);
    }
}
