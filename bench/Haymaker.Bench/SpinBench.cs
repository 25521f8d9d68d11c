using Haymaker.App;
using Haymaker.Gameplay;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Storage;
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
        using var session = new GameSession(new MemoryKeyValueStore());
        session.Boot(new GameOptions { Headless = true });
        session.Host.RunFrames(450);
        UIController ui = UIController.Instance;
        LuckySpin spin = ui.LuckySpin ?? throw new InvalidOperationException("the main scene has no lucky spin");
        ui.GamePlay?.OnClose();
        GameController.Instance.DestroyLevel();
        ui.MainMenu?.OnOpen();
        spin.OnOpen();
        var renderer = new SceneRenderer();
        var list = new DrawList();
        Camera camera = Camera.Main!;
        return FrameStats.Measure(() =>
        {
            if (!spin.isSpinning)
            {
                spin.OnClickSpin();
            }
            session.Host.Step();
            list.Clear();
            renderer.Build(session.Engine, camera, list);
        });
    }
}
