/*
 * Flings the level list for 900 frames to warm up and for 900 more under measurement, which must
 * allocate nothing. Each frame feeds the flinger's input before stepping the game, then records
 * how far the list has moved.
 */
using Haymaker.App;
using Haymaker.Platform.UI;
using Haymaker.Tests.Support;
using static Haymaker.Tests.Ui.LevelListDriver;

namespace Haymaker.Tests.Ui;

public sealed class LevelListAllocationTests
{
    [Fact]
    public void FlingingTheListThroughEveryRowAllocatesNothingAFrame()
    {
        using var game = new UiGame().Started();
        Open(game);
        DrawnFrames frames = game.Drawn();
        var flinger = new ListFlinger();
        ScrollView view = View(game);
        float lowest = float.MaxValue;
        float highest = float.MinValue;
        void Frame()
        {
            flinger.Step(game.Game.Scope.Engine.Input, view);
            frames.Step();
            lowest = Math.Min(lowest, view.Position);
            highest = Math.Max(highest, view.Position);
        }
        // A pass down and back first: the pool reaches its size and every text has been drawn once.
        for (int i = 0; i < 900; i++)
        {
            Frame();
        }

        // Starting the range afresh keeps the warm-up's travel from satisfying the distance check
        // below.
        lowest = float.MaxValue;
        highest = float.MinValue;
        FrameAllocations allocated = FrameAllocations.Measure(900, Frame);

        // A list that barely moved would allocate nothing too, so the measured frames must cover
        // over 90% of it.
        Assert.True(highest - lowest > view.MaxPosition * 0.9f, $"scrolled only from {lowest} to {highest}");
        Assert.True(frames.List.Clips.Length > 1);
        allocated.AssertNone();
    }
}
