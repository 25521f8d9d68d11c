using Haymaker.App;
using Haymaker.Rewards;
using Haymaker.Ui;

namespace Haymaker.Bench;

/// <summary>
/// The lucky spin over the main menu, sent round again as soon as it stops, so most frames turn the wheel and a few
/// pay a prize. Each frame is the game's step and the building of its draw list.
/// </summary>
public static class SpinBench
{
    public static FrameStats Turning()
    {
        using GameSession session = MenuStage.AtMenu();
        LuckySpin spin = UIController.Instance.LuckySpin ?? throw new InvalidOperationException("the main scene has no lucky spin");
        spin.OnOpen();
        return MenuStage.Frames(session, () =>
        {
            if (!spin.isSpinning)
            {
                spin.OnClickSpin();
            }
        });
    }
}
