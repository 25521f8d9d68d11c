using Haymaker.App;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Storage;
using Haymaker.Tests.Platform.Storage;
using Haymaker.Tests.Support;
using Haymaker.Ui;

namespace Haymaker.Tests.Faults;

/// <summary>
/// The real game booted headless on a profile folder (and a content folder) that a test has damaged, as a player's
/// start opens them, then played as a player would: past the loading screen into the level reached last, that level
/// won with its stored solution, and the main screens opened from the menu and closed again.
/// </summary>
public sealed class DamagedGame : IDisposable
{
    private static readonly Lazy<SortedDictionary<int, string>> Solutions =
        new(() => Haymaker.App.Tools.SolutionFile.Read(Path.Combine(EngineScope.ContentRoot, "Levels", "solutions.txt")));

    private readonly LogCapture _log = new();
    private readonly GameScope _game;
    private bool _started;

    public DamagedGame(string profileFolder, string? contentRoot = null)
    {
        Store = ProfileStore.Open(profileFolder);
        _game = new GameScope(Store, new GameOptions { Headless = true, Rewarded = RewardedScript.Watch }, contentRoot);
    }

    public IKeyValueStore Store { get; }

    public GameScope Game => _game;

    /// <summary>The warnings and errors logged from the store's opening on.</summary>
    public IEnumerable<string> Problems => _log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message);

    /// <summary>The level the game went to after the loading screen.</summary>
    public int Level { get; private set; }

    /// <summary>Past the loading screen, once.</summary>
    public DamagedGame Start()
    {
        if (!_started)
        {
            _started = true;
            _game.Started();
        }
        return this;
    }

    /// <summary>
    /// Boots, wins the level reached last (or <paramref name="level"/>, opened as the level list opens it) with its
    /// stored solution and opens each screen of the menu. Fails the test, naming the step, when any of it does not happen.
    /// </summary>
    public DamagedGame PlayThrough(int? level = null)
    {
        Start();
        if (level is int chosen)
        {
            // As a tap on the level list starts it.
            _game.Game.LoadLevel(chosen, false);
            _game.Host.RunFrames(2);
        }
        Level = _game.Game.CurrentLevelID;
        Assert.InRange(Level, 1, Haymaker.Profile.SectionSettings.TotalLevel);
        Assert.True(_game.Game.CurrentLevel is not null, $"level {Level} did not load: {_game.Game.LevelLoadFailure}");
        WinWithStoredSolution();
        TourTheMenu();
        return this;
    }

    public void WinWithStoredSolution()
    {
        string script = Solutions.Value[Level];
        var punches = _game.Watch.SceneObject.AddComponent<PunchScript>();
        punches.Play(PunchScript.ParsePoints(script, out string? why) ?? throw new ArgumentException(why));
        _game.Scope.Game.PlayScript(frames: null);
        Assert.True(_game.Watch.Result == RunResult.Won, $"level {Level} was not won by {script}: {_game.Watch.Result}");
    }

    /// <summary>From the win to the main menu by the popup's level list, then each of the menu's screens in turn.</summary>
    public void TourTheMenu()
    {
        UIController ui = _game.UI;
        // The popup's buttons come in after its coins have flown.
        _game.Host.RunSeconds(1.5);
        CloseWhatOpenedByItself();
        Tap("WinPopup/Panel/Levels", seconds: 1);
        Assert.True(ui.SelectLevel!.showing, "the level list did not open");
        Tap("ListLevel/Container/Header/BtnBack", seconds: 1);
        Assert.True(ui.MainMenu!.IsOpen, "the main menu did not open");
        CloseWhatOpenedByItself();
        // The privacy page: headless, its address is logged instead of opened.
        Tap("MainMenu/BtnPrivacy", seconds: 0.5);
        Visit("BtnShop", () => ui.ShopPopup?.IsOpen);
        Visit("BtnDailyReward", () => ui.DailyRewardPopup?.IsOpen);
        Visit("BtnDailyQuest", () => ui.DailyQuestPopup?.IsOpen);
        Visit("BtnLuckySpin", () => ui.LuckySpin?.IsOpen);
        Visit("BtnRoom", () => ui.RoomPopup?.IsOpen);
        Assert.True(ui.MainMenu.IsOpen, "the main menu is not back after its screens");
    }

    /// <summary>A screen of the menu opened and closed again; one left out of a broken scene has its button hidden.</summary>
    private void Visit(string button, Func<bool?> isOpen)
    {
        if (isOpen() is null)
        {
            Assert.False(_game.Scope.Engine.Find("Main/Canvas/MainMenu/" + button)!.ActiveSelf, $"{button} shows with no screen behind it");
            return;
        }
        Tap("MainMenu/" + button, seconds: 1.2);
        Assert.True(isOpen() == true, $"{button} opened nothing");
        _game.Scope.Engine.Input.PressBack();
        _game.Host.RunSeconds(1);
        Assert.False(isOpen() == true, $"{button}'s screen did not close");
        // The menu opened again opens the quests over it while one can be claimed.
        CloseWhatOpenedByItself();
    }

    /// <summary>The quests and gifts that a new day opens over the menu, and a room a win opens, are closed for later.</summary>
    private void CloseWhatOpenedByItself()
    {
        UIController ui = _game.UI;
        for (int i = 0; i < 4 && (ui.DailyQuestPopup?.IsOpen == true || ui.DailyRewardPopup?.IsOpen == true || ui.RoomPopup?.IsOpen == true); i++)
        {
            _game.Scope.Engine.Input.PressBack();
            _game.Host.RunSeconds(1);
        }
    }

    private void Tap(string path, double seconds)
    {
        var target = _game.Scope.Engine.Find("Main/Canvas/" + path) ?? throw new InvalidOperationException($"No object at Main/Canvas/{path}.");
        _game.Host.Tap(target.GetComponent<Haymaker.Platform.UI.RectTransform>()!.WorldCenter);
        _game.Host.RunSeconds(seconds);
    }

    /// <summary>Ends the run as a player's ends it: the engine commits and closes the store.</summary>
    public void Dispose()
    {
        _game.Dispose();
        _log.Dispose();
    }
}
