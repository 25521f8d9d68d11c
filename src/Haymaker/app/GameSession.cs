using System.Globalization;
using Haymaker.Gameplay;
using Haymaker.Platform;
using Haymaker.Platform.Hosts;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Storage;
using Haymaker.Platform.Time;
using Haymaker.Services;
using Haymaker.Ui.Ads;

namespace Haymaker.App;

/// <summary>
/// One game in this process: a fresh engine that knows the game's components, on the store given, with a headless
/// host to drive it, and the main scene booted as a player's run boots it. The game itself, the level tools, the
/// benchmark and the tests all start the game this one way.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string MainScene = "Scenes/Main";

    /// <summary>The persistent managers, each a scene root of its own so that keeping it across scenes moves only it.</summary>
    public static readonly string[] PersistentManagers = ["Managers/ServicesManager", "Managers/AdsManager", "Managers/CrossAdsManager"];

    /// <summary>A scripted headless game stops at this many frames if it never ends by itself.</summary>
    private const int MaxPlayFrames = GameClock.StepsPerSecond * 120;

    /// <summary>After the last punch, seconds to wait for a result that needs its one-second judging delay.</summary>
    private const float ResultGraceSeconds = 1.5f;

    /// <param name="store">The player's values; the engine owns it, and its Dispose commits and closes it.</param>
    public GameSession(IKeyValueStore store, string? contentRoot = null)
    {
        // The persistent managers outlive an engine; each session starts them afresh, as a new process would.
        ResetPersistentManagers();
        Engine = new Engine(contentRoot ?? ContentRoot, store);
        Engine.Resources.RegisterComponents(typeof(GameSession).Assembly);
        // A broken screen costs that screen, not the game; a level stays whole or fails whole.
        Engine.Resources.LeaveOutBrokenParts(MainScene);
        Shop.ShopData.RegisterReader(Engine.Resources);
        Host = new HeadlessHost(Engine);
    }

    /// <summary>The game's content, copied beside every program built on the game.</summary>
    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public Engine Engine { get; }

    public HeadlessHost Host { get; }

    /// <summary>The run's result, once <see cref="Boot"/> has built the main scene.</summary>
    public ResultWatch? Watch { get; private set; }

    /// <summary>"level N: failed to load: why" once the level the game went to cannot be played; none until then.</summary>
    public string? LoadFailureLine =>
        Watch is not null && GameController.Instance is { LevelLoadFailure: { } why } game
            ? string.Create(CultureInfo.InvariantCulture, $"level {game.CurrentLevelID}: failed to load: {why}")
            : null;

    /// <summary>Runs <paramref name="frames"/> frames, or fewer when the level cannot be played.</summary>
    public void RunFrames(int frames) => Host.RunUntil(() => LoadFailureLine is not null, frames);

    /// <summary>
    /// Builds the main scene, starting at the options' level with their punch script; its managers wake now and take
    /// their first frame in the host's first frame. False, with the reason on stderr, when the scene cannot load.
    /// </summary>
    public bool Boot(GameOptions options)
    {
        if (options.Rewarded is { } rewarded)
        {
            Engine.Ads.UseScript(rewarded);
        }
        Profile.SectionSettings.Check(Engine.Store);
        foreach (string manager in PersistentManagers)
        {
            Engine.Resources.Instantiate(manager);
        }
        if (Engine.Resources.Instantiate(MainScene) is null)
        {
            Console.Error.WriteLine($"Haymaker: the main scene ({MainScene}) cannot be loaded; see the log.");
            return false;
        }
        if (MissingScreen() is { } missing)
        {
            Console.Error.WriteLine($"Haymaker: the main scene ({MainScene}) has no {missing}, without which the game cannot be played; see the log.");
            return false;
        }
        if (options.Level is int level)
        {
            GameController.Instance.CurrentLevelID = level;
        }
        var run = new SceneObject("Run");
        Watch = run.AddComponent<ResultWatch>();
        if (options.Punches is { } punches)
        {
            run.AddComponent<PunchScript>().Play(punches);
        }
        if (options.Screen is { } screen)
        {
            run.AddComponent<ScreenPreview>().Screen = screen;
        }
        if (options.SoakStore)
        {
            run.AddComponent<StoreSoak>();
        }
        return true;
    }

    /// <summary>
    /// The first screen a player cannot do without (the level's HUD, the win popup, the level list, the main menu),
    /// when a broken template left it out of the scene; the others are played without.
    /// </summary>
    private static string? MissingScreen()
    {
        Ui.UIController ui = Ui.UIController.Instance;
        return ui.GamePlay is null ? "HUD (UI/GamePlay)"
            : ui.WinPopup is null ? "win popup (UI/WinPopup)"
            : ui.SelectLevel is null ? "level list (UI/ListLevel)"
            : ui.MainMenu is null ? "main menu (UI/MainMenu)"
            : null;
    }

    /// <summary>
    /// Plays the punch script to its end and on through the level's ending, so the result is stored as a player's would
    /// be; a run that stays undecided stops a little after the last punch, one whose level cannot be played at once. At most <paramref name="frames"/>; a caller
    /// that has seen enough stops it earlier through <paramref name="enough"/>.
    /// </summary>
    public void PlayScript(int? frames, Func<bool>? enough = null)
    {
        ResultWatch watch = Watch ?? throw new InvalidOperationException("The session has not been booted.");
        PunchScript script = watch.SceneObject.GetComponent<PunchScript>()
            ?? throw new InvalidOperationException("The run has no punch script.");
        Host.RunUntil(() => (watch.IsDecided ? watch.HasEnded : script.IsDone && script.SettledFor >= ResultGraceSeconds) || LoadFailureLine is not null || enough?.Invoke() == true, frames ?? MaxPlayFrames);
    }

    /// <summary>
    /// Puts the networks' adverts on the game's own full-screen advert, for a player to watch and close, instead of
    /// the scripted viewer that watches them headless, and their debugging tools on the screen instead of the log.
    /// Call after <see cref="Boot"/>.
    /// </summary>
    public void ShowAdvertsOnScreen()
    {
        RewardedAdvert? screen = Engine.FindObjectOfType<RewardedAdvert>(includeInactive: true);
        Engine.Ads.Viewer = new WindowAdViewer(() => screen is { IsAlive: true } ? screen : null, action => Engine.Tweens.DelayedCall(0f, action));
        if (Engine.FindObjectOfType<AdDebugView>(includeInactive: true) is { } debug)
        {
            Engine.Ads.DebugView = debug;
        }
    }

    /// <summary>Each session prints <see cref="MemoryStats.Line"/> as it ends, the game still up (<c>--memory-stats</c>).</summary>
    public static bool MemoryStatsAtEnd { get; set; }

    public void Dispose()
    {
        if (MemoryStatsAtEnd)
        {
            Console.Out.WriteLine(MemoryStats.Line());
        }
        Engine.Dispose();
        ResetPersistentManagers();
    }

    private static void ResetPersistentManagers()
    {
        Bridge.ResetForTests();
        ServicesManager.ResetForTests();
        VANTIRO.AdsManager.ResetForTests();
        CrossPromo.CrossAdsManager.ResetForTests();
    }
}
