using Haymaker.Platform.Skeletal;
using Haymaker.Tests.Support;

namespace Haymaker.Tests.Rewards;

public sealed class DailyQuestAllocationTests
{
    /// <summary>A chest shaking to be opened and two bobbing shut over the menu: the open popup allocates nothing a frame.</summary>
    [Fact]
    public void TheOpenPopupWithItsChestsPlayingAllocatesNothingAFrame()
    {
        using var stage = new DailyQuestStage();
        stage.Quests.CheckReward();
        stage.Quests.AmountWinLevel = 2;
        stage.Quests.TrophyPointEarned = 40;
        stage.Open();
        DrawnFrames frames = stage.Game.Drawn();
        frames.Run(300);

        FrameAllocations allocated = FrameAllocations.Measure(600, frames.Step);

        Assert.Equal(3, frames.Renderer.Drawables.Count(d => d is SkeletonGraphic { SkeletonDataAsset: "Skeletons/Chest" }));
        Assert.Equal("unlock", stage.Chest(40).Shown);
        allocated.AssertNone();
    }
}
