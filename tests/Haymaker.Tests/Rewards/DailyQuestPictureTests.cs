using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.UI;
using Haymaker.Tests.Platform.Hosts;
using Haymaker.Ui;
using static Haymaker.Tests.Ui.UiShots;

namespace Haymaker.Tests.Rewards;

/// <summary>The quest popup as the window draws it, at half and at full reference size.</summary>
public sealed class DailyQuestPictureTests
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void ARowShowsItsButtonInItsColourAndTheBarFillsToTodaysPoints(int width, int height)
    {
        if (WindowProcess.RanInChild(this, [width, height]))
        {
            return;
        }
        using var stage = new DailyQuestStage();
        stage.Quests.CheckReward();
        stage.Quests.AmountWinLevel = 2;
        stage.Quests.TrophyPointEarned = 50;
        stage.Open();

        using PngPicture picture = Shoot(stage.Game, width, height);

        Letterbox box = Letterbox.Fit(width, height);
        const string Page = DailyQuestStage.Page;
        AssertFace(picture, box, stage.Game, Page + "Quest1/Claim", Theme.PrimaryFace);
        AssertFace(picture, box, stage.Game, Page + "Quest2/Go", Theme.SecondaryFace);
        // Half the bar is gold, and past its fill it is the empty track.
        UiRect bar = stage.Game.Find(Page + "BarFill").GetComponent<RectTransform>()!.Rect;
        AssertColor(picture, box.ViewToWindow(new(bar.X + (bar.Width * 0.3f), bar.Center.Y + 8f)), Theme.Coin);
        AssertColor(picture, box.ViewToWindow(new(bar.X + (bar.Width * 0.6f), bar.Center.Y + 8f)), Theme.QuestBarTrack);
        // Two thirds of the way along the row's own bar: filled up to there, empty beyond.
        UiRect row = stage.Game.Find(Page + "Quest2/Fill").GetComponent<RectTransform>()!.Rect;
        AssertColor(picture, box.ViewToWindow(new(row.X + (row.Width * 0.5f), row.Center.Y)), Theme.PrimaryFace);
        AssertColor(picture, box.ViewToWindow(new(row.X + (row.Width * 0.85f), row.Center.Y)), Theme.QuestBarTrack);
    }
}
