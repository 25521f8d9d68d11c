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
        var plan = new LayerPlan();
        string[] seen =
        [
            Plan(plan, Frame(100f, Sky, "12")),
            Plan(plan, Frame(110f, Sky, "12")),
            Plan(plan, Frame(120f, Sky, "12")),
            Plan(plan, Frame(130f, Ink, "12")),
            Plan(plan, Frame(140f, Ink, "12")),
            Plan(plan, Frame(150f, Ink, "12")),
            Plan(plan, Frame(160f, Ink, "13")),
            Plan(plan, Frame(170f, Ink, "13")),
        ];

        Assert.Equal(
            [
                // Nothing to compare with yet: all live.
                "L9",
                "K+4 L1 K+4",
                "K4 L1 K4",
                // A hill changes colour: it is drawn live, with its neighbours too few to keep apart and the ball.
                "L5 K4",
                "K+4 L1 K4",
                "K4 L1 K4",
                // The counter changes: the panel stays kept, the counter is live for a frame, then all is kept again.
                "K4 L1 K+3 L1",
                "K4 L1 K+4",
            ],
            seen);
    }

    [Fact]
    public void AKeptRunCoversEverythingItsCommandsCanTouch()
    {
        var plan = new LayerPlan();
        plan.Plan(Frame(100f, Sky, "12"));
        plan.Plan(Frame(110f, Sky, "12"));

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
        plan.Plan(Frame(100f, Sky, "12"));

        Assert.Equal("K+4 L5", Plan(plan, Frame(110f, Sky, "12")));
        Assert.Equal("K4 L5", Plan(plan, Frame(120f, Sky, "12")));
    }

    [Fact]
    public void ForgettingTheLayersDrawsThemAgain()
    {
        var plan = new LayerPlan();
        plan.Plan(Frame(100f, Sky, "12"));
        plan.Plan(Frame(110f, Sky, "12"));

        plan.Invalidate();

        Assert.Equal("L9", Plan(plan, Frame(120f, Sky, "12")));
        Assert.Equal("K+4 L1 K+4", Plan(plan, Frame(130f, Sky, "12")));
    }

    private static string Plan(LayerPlan plan, DrawList list)
    {
        plan.Plan(list);
        return Describe(plan);
    }
}
