using Haymaker.App;
using Haymaker.Platform;
using Haymaker.Platform.Hosts;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Storage;

namespace Haymaker.Bench;

/// <summary>
/// The save frame: a headless frame whose end commits what a won level stores (the two level states, the level
/// reached, the coins and two quest counters) to a real profile file, every frame.
/// </summary>
public static class StoreBench
{
    public const int ValuesPerFrame = 6;

    public static FrameStats SavingEveryFrame()
    {
        string folder = Path.Combine(Path.GetTempPath(), "haymaker-bench-" + Environment.ProcessId);
        try
        {
            using Engine engine = GameApp.NewEngine(GameApp.ContentRoot, ProfileStore.Open(folder));
            var host = new HeadlessHost(engine);
            new SceneObject("Saver").AddComponent<Saver>();
            return FrameStats.Measure(host.Step);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed class Saver : Component
    {
        private static readonly string[] Keys =
            ["LevelStatusKey0", "LevelStatusKey1", "LastLevelKey", "CoinKey", "QuestAmountWinLevel", "QuestAmountPassLevel"];

        protected internal override void Update()
        {
            int frame = (int)Clock.FrameCount;
            for (int i = 0; i < Keys.Length; i++)
            {
                Engine.Store.SetInt(Keys[i], frame + i);
            }
        }
    }
}
