using Haymaker.App;
using Haymaker.Gameplay;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Storage;
using Haymaker.Rewards;
using Haymaker.Ui;

namespace Haymaker.Bench;

/// <summary>The quest popup open over the menu, one chest shaking to be opened and two bobbing shut: step and draw list.</summary>
public static class QuestBench
{
    public static FrameStats Open()
    {
        using var session = new GameSession(new MemoryKeyValueStore());
        session.Boot(new GameOptions { Headless = true });
        session.Host.RunFrames(450);
        UIController ui = UIController.Instance;
        DailyQuestPopup popup = ui.DailyQuestPopup ?? throw new InvalidOperationException("the main scene has no quest popup");
        ui.GamePlay?.OnClose();
        GameController.Instance.DestroyLevel();
        ui.MainMenu?.OnOpen();
        popup.DailyQuestController.CheckReward();
        popup.DailyQuestController.TrophyPointEarned = 40;
        popup.OnOpen(true);
        var renderer = new SceneRenderer();
        var list = new DrawList();
        Camera camera = Camera.Main!;
        return FrameStats.Measure(() =>
        {
            session.Host.Step();
            list.Clear();
            renderer.Build(session.Engine, camera, list);
        });
    }
}
