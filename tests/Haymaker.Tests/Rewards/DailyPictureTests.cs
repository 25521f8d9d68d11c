/*
 * Renders the calendar popup for a profile partway through its gifts and samples one pixel on each
 * part whose colour tells a day's state. Positions come from the scene's own rectangles in view
 * units and go through the Letterbox to window pixels, so one set of offsets serves both sizes.
 */
using System.Numerics;
using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.UI;
using Haymaker.Tests.Platform.Hosts;
using Haymaker.Ui;
using static Haymaker.Tests.Ui.UiShots;

namespace Haymaker.Tests.Rewards;

/// <summary>The calendar as the window draws it, at half and at full reference size.</summary>
public sealed class DailyPictureTests
{
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheCalendarShowsPastDaysCheckedTodayBrightAndLaterDaysGrey(int width, int height)
    {
        if (WindowProcess.RanInChild(this, [width, height]))
        {
            return;
        }
        var now = new DateTime(2026, 3, 5, 10, 0, 0);
        using var stage = new DailyStage(now);
        // Two gifts are taken, the last one yesterday (4 March), so day 1 is past, day 3 is
        // today's and day 5 is still locked.
        stage.Stored(2, now.AddDays(-1));
        stage.Popup.OnOpen();
        stage.Ui.Host.RunSeconds(0.6);

        using PngPicture picture = Shoot(stage.Ui, width, height);

        Letterbox box = Letterbox.Fit(width, height);
        UiRect past = Rect(stage, 1, "");
        AssertColor(picture, box.ViewToWindow(new Vector2(past.X + 24f, past.Y + 80f)), Theme.DailyClaimedFace);
        UiRect check = Rect(stage, 1, "/Check");
        AssertColor(picture, box.ViewToWindow(new Vector2(check.X + 12f, check.Center.Y)), Theme.Equipped);
        UiRect today = Rect(stage, 3, "");
        AssertColor(picture, box.ViewToWindow(new Vector2(today.X + 30f, today.Y + 80f)), Theme.DailyTodayFace);
        UiRect claim = Rect(stage, 3, "/Claim");
        AssertColor(picture, box.ViewToWindow(new Vector2(claim.X + 20f, claim.Y + 20f)), Theme.PrimaryFace);
        UiRect later = Rect(stage, 5, "");
        AssertColor(picture, box.ViewToWindow(new Vector2(later.X + 24f, later.Y + 80f)), Theme.ShopCellLocked);
    }

    /// <summary>
    /// An empty part gives the cell itself; day 1 with "/Check" gives the rectangle at
    /// CalendarPath/Day1/Check.
    /// </summary>
    private static UiRect Rect(DailyStage stage, int day, string part) =>
        stage.Ui.Find($"{DailyStage.CalendarPath}/Day{day}{part}").GetComponent<RectTransform>()!.Rect;
}
