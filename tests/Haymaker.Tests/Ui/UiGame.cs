using System.Numerics;
using Haymaker.App;
using Haymaker.Gameplay;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Scene;
using Haymaker.Platform.UI;
using Haymaker.Platform.Storage;
using Haymaker.Tests.Support;
using Haymaker.Ui;

namespace Haymaker.Tests.Ui;

/// <summary>The game booted headless, with helpers to find and press its controls.</summary>
public sealed class UiGame : IDisposable
{
    /// <param name="rewarded">What happens to every rewarded video; none watches them, as headless runs do.</param>
    public UiGame(IKeyValueStore? store = null, RewardedScript? rewarded = null)
    {
        Game = new GameScope(store, new GameOptions { Headless = true, Rewarded = rewarded }, UiContent.Root);
    }

    public GameScope Game { get; }

    public Haymaker.Platform.Hosts.HeadlessHost Host => Game.Host;

    public UIController UI => UIController.Instance;

    public GameController Controller => GameController.Instance;

    public AudioPlays Played => Game.Scope.Engine.Audio.Played;

    /// <summary>Past the loading screen, into the level reached last, as the player arrives.</summary>
    public UiGame Started()
    {
        Game.Started();
        return this;
    }

    /// <summary>
    /// From the level to the main menu as the level list's back button leaves for it. A new day's quests open over
    /// it by themselves, and the gifts after them: both are closed again, so the menu is on top.
    /// </summary>
    public UiGame AtMenu()
    {
        UI.GamePlay!.OnClose();
        Controller.DestroyLevel();
        UI.MainMenu!.OnOpen();
        if (UI.DailyQuestPopup is { IsOpen: true } quests)
        {
            quests.OnClose();
            UI.DailyRewardPopup?.OnClose();
        }
        return this;
    }

    /// <summary>An object by its path under the canvas ("GamePlay/BtnHint").</summary>
    public SceneObject Find(string path) =>
        Game.Scope.Engine.Find("Main/Canvas/" + path) ?? throw new InvalidOperationException($"No object at Main/Canvas/{path}.");

    /// <summary>Frames stepped and drawn into a draw list through the main camera, as allocation checks take them.</summary>
    public DrawnFrames Drawn() => new(Game.Scope.Engine, Host, Haymaker.Platform.Rendering.Camera.Main!);

    public Vector2 CenterOf(string path) => Find(path).GetComponent<RectTransform>()!.WorldCenter;

    /// <summary>A press and a release on the object's centre, then frames enough for a button's pop to finish.</summary>
    public void Tap(string path, int framesAfter = 8)
    {
        Host.Tap(CenterOf(path));
        Host.RunFrames(framesAfter);
    }

    public void Dispose() => Game.Dispose();
}
