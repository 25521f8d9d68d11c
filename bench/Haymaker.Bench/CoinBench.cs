using System.Numerics;
using Haymaker.App;
using Haymaker.Core;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Storage;
using Haymaker.Rewards;
using Haymaker.Ui;

namespace Haymaker.Bench;

/// <summary>
/// Coin rewards one after another over level 1: eight coins in the air, landing on the wallet, and the next reward
/// sent the frame after the last lands. Each frame is the game's step and the building of its draw list.
/// </summary>
public static class CoinBench
{
    /// <summary>The same frames with the wallet shown and nothing flying, to read the others against.</summary>
    public static FrameStats AtRest() => Measure(rewards: false, throughController: false);

    /// <summary>Rewards sent straight to the flight, with a kept completion, as a steady stream of rewards is.</summary>
    public static FrameStats Flying() => Measure(rewards: true, throughController: false);

    /// <summary>The same through the reward flow, which also stores the balance and starts its half-second delay.</summary>
    public static FrameStats Rewarded() => Measure(rewards: true, throughController: true);

    private static FrameStats Measure(bool rewards, bool throughController)
    {
        using var session = new GameSession(new MemoryKeyValueStore());
        session.Boot(new GameOptions { Headless = true });
        session.Host.RunFrames(450);
        UIController ui = UIController.Instance;
        FlyViewManager fly = ui.FlyViewManager ?? throw new InvalidOperationException("the main scene has no coin flight");
        ui.CoinContainer?.Show();
        fly.PointAt(ui.CoinContainer, Camera.Main);
        var renderer = new SceneRenderer();
        var list = new DrawList();
        Camera camera = Camera.Main!;
        var from = new Vector3(540f, 1400f, 0f);
        Callback done = static () => { };
        return FrameStats.Measure(() =>
        {
            if (rewards && !ui.IsFlyingCoin && !fly.IsCollecting)
            {
                if (throughController)
                {
                    ui.StartFlyViewCoin(from, 250, done, null);
                }
                else
                {
                    fly.Collect(250, from, done);
                }
            }
            session.Host.Step();
            list.Clear();
            renderer.Build(session.Engine, camera, list);
        });
    }
}
