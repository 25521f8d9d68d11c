using System.Numerics;
using Haymaker.Platform;
using Haymaker.Platform.Hosts.Window;
using Haymaker.Platform.UI;
using Haymaker.Rewards;
using Haymaker.Tests.Platform.Hosts;
using Haymaker.Tests.Ui;
using Haymaker.Ui;
using static Haymaker.Tests.Ui.UiShots;

namespace Haymaker.Tests.Rewards;

/// <summary>The wheel as the window draws it once it has stopped: the wedge under the pointer is the section paid.</summary>
public sealed class LuckySpinPictureTests
{
    [SkippableTheory]
    [InlineData(540, 960, 3)]
    [InlineData(1080, 1920, 4)]
    public void TheWedgeUnderThePointerIsTheOnePaid(int width, int height, int section)
    {
        if (WindowProcess.RanInChild(this, [width, height, section]))
        {
            return;
        }
        using var game = new UiGame().Started().AtMenu();
        LuckySpin spin = game.UI.LuckySpin!;
        spin.OnOpen();
        PrizeWheel wheel = spin.Wheel!;
        int seed = 1;
        for (; ; seed++)
        {
            wheel.UseRandom(XorShift32.FromSeed(seed));
            if (wheel.Choose()!.Index == section)
            {
                break;
            }
        }
        wheel.UseRandom(XorShift32.FromSeed(seed));
        spin.OnClickSpin();
        Assert.True(game.Host.RunUntil(() => !spin.isSpinning, 400));
        // Past the prize's pop, so the wheel shows bare.
        game.Host.RunSeconds(2.5);

        using PngPicture picture = Shoot(game, width, height);

        Letterbox box = Letterbox.Fit(width, height);
        UiRect rect = wheel.SceneObject.GetComponent<RectTransform>()!.Rect;
        // Straight up from the hub, between it and the piece's picture: always inside the piece under the pointer.
        var under = new Vector2(rect.Center.X, rect.Center.Y - (rect.Width * 0.5f * PrizeWheel.FaceFraction * 0.3f));
        AssertColor(picture, box.ViewToWindow(under), section % 2 == 0 ? Theme.SpinWedge : Theme.SpinWedgeAlt);
        Assert.Equal(section, spin.LastSection);
    }
}
