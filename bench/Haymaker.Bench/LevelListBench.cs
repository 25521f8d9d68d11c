using Haymaker.App;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Storage;
using Haymaker.Platform.UI;
using Haymaker.Ui;

namespace Haymaker.Bench;

/// <summary>The level list flung through its rows and back: a frame's game step and its draw list.</summary>
public static class LevelListBench
{
    public static FrameStats Scrolling()
    {
        using var session = new GameSession(new MemoryKeyValueStore());
        session.Boot(new GameOptions { Headless = true });
        session.Host.RunFrames(450);
        ListLevel screen = UIController.Instance.SelectLevel ?? throw new InvalidOperationException("The scene has no level list.");
        screen.OnOpen(false, false);
        ScrollView view = screen.Scroller!.Scroller!;
        var flinger = new ListFlinger();
        var renderer = new SceneRenderer();
        var list = new DrawList();
        void Frame()
        {
            flinger.Step(session.Engine.Input, view);
            session.Host.Step();
            list.Clear();
            renderer.Build(session.Engine, Camera.Main!, list);
        }
        // The first pass down and back fills the row pool and draws every level once.
        return FrameStats.Measure(Frame, warmUp: 900, frames: 900);
    }
}
