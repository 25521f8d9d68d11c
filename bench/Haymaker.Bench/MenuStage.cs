using Haymaker.App;
using Haymaker.Gameplay;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Storage;
using Haymaker.Ui;

namespace Haymaker.Bench;

/// <summary>A fresh game at the main menu, for the popups opened over it; its frames are the step and the draw list.</summary>
internal static class MenuStage
{
    /// <summary>Past the loading screen, the level gone and the menu open, with the quests and gifts a new day opens over it closed again.</summary>
    public static GameSession AtMenu()
    {
        var session = new GameSession(new MemoryKeyValueStore());
        session.Boot(new GameOptions { Headless = true });
        session.Host.RunFrames(450);
        UIController ui = UIController.Instance;
        ui.GamePlay?.OnClose();
        GameController.Instance.DestroyLevel();
        ui.MainMenu?.OnOpen();
        if (ui.DailyQuestPopup is { IsOpen: true } quests)
        {
            quests.OnClose();
            ui.DailyRewardPopup?.OnClose();
        }
        return session;
    }

    /// <summary>Frames of the game's step and the building of its draw list; <paramref name="beforeStep"/> runs first in each.</summary>
    public static FrameStats Frames(GameSession session, Action? beforeStep = null)
    {
        var renderer = new SceneRenderer();
        var list = new DrawList();
        Camera camera = Camera.Main!;
        return FrameStats.Measure(() =>
        {
            beforeStep?.Invoke();
            session.Host.Step();
            list.Clear();
            renderer.Build(session.Engine, camera, list);
        });
    }
}
