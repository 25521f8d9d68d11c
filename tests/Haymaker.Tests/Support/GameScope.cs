using Haymaker.App;
using Haymaker.Gameplay;
using Haymaker.Platform.Storage;
using Haymaker.Ui;

namespace Haymaker.Tests.Support;

/// <summary>The real main scene booted headless on a store of the test's choosing, as the game starts it.</summary>
public sealed class GameScope : IDisposable
{
    /// <summary>The loading bar's seven seconds plus a few frames.</summary>
    public const int LoadingFrames = LoadingScreen.Frames + 5;

    public GameScope(IKeyValueStore? store = null, GameOptions? options = null, string? contentRoot = null)
    {
        Scope = new EngineScope(contentRoot, store);
        Assert.True(Scope.Game.Boot(options ?? new GameOptions { Headless = true }));
        Watch = Scope.Game.Watch!;
    }

    public EngineScope Scope { get; }

    public ResultWatch Watch { get; }

    public Haymaker.Platform.Hosts.HeadlessHost Host => Scope.Host;

    public GameController Game => GameController.Instance;

    public UIController UI => UIController.Instance;

    /// <summary>Runs past the loading screen, into the first level.</summary>
    public GameScope Started()
    {
        Host.RunFrames(LoadingFrames);
        return this;
    }

    public void Dispose()
    {
        Scope.Dispose();
    }
}
