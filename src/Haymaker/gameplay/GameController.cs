using System.Collections;
using System.Globalization;
using System.Numerics;
using Haymaker.Core;
using Haymaker.Platform.Rendering;
using Haymaker.Platform.Routines;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Services;
using Haymaker.Platform.Templates;
using Haymaker.Platform.Time;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Ui;

namespace Haymaker.Gameplay;

/// <summary>
/// The course of play: the 100 levels and their stored states, one level scene at a time, the win and lose
/// sequences, hints and skips, the screen edges that knock stickmen out, and the network watch.
/// </summary>
public sealed partial class GameController : Singleton<GameController>
{

    /// <summary>Seconds between a result and its popup or restart.</summary>
    private const float ResultDelay = 0.75f;

    private GameState _gameState = GameState.UI;

    [Authored]
    private Transform? _parent;

    [Authored]
    private CanvasScaler? _canvasScaler;

    [Authored]
    private bool _unlockAllLevel;

    private readonly WaitForSeconds _networkWait = new(1f);

    public Camera? UICamera;

    public EffectComplete? FxWin;

    public ObjectPoolManager? PoolManager;

    public Template? FxPunch;

    public Template? FxLazer;

    public Template? FxBoom;

    public List<LevelData> Levels { get; private set; } = [];

    public int TotalCoinEarned { get; set; }

    public SceneObject? CurrentLevelPrefab { get; set; }

    public Level? CurrentLevel { get; set; }

    /// <summary>Why the level loaded last could not be played (its template missing, broken or without a level); none when it loaded.</summary>
    public string? LevelLoadFailure { get; private set; }

    public int CurrentLevelID { get; set; }

    public bool IsPlayLevelAds { get; set; }

    public bool IsReplayLevel { get; set; }

    public Vector3 LeftScreen { get; set; }

    public Vector3 RightScreen { get; set; }

    public GameState State => _gameState;

    /// <summary>The level of this load was first passed now: read by the win popup before it records the pass.</summary>
    public bool IsPlayNewLevel => CurrentLevel is not null && CurrentLevelData.State == LevelState.Unlock;

    /// <summary>The stored state of the level being played.</summary>
    public LevelData CurrentLevelData => LevelAt(CurrentLevelID - 1);

    private static UIController UI => UIController.Instance;

    public void ChangeState(GameState state) => _gameState = state;

    public bool IsState(GameState state) => _gameState == state;

    public float CurrentScreenAspect() => Round((UICamera ?? Camera.Main)?.Aspect ?? 1f, 2);

    public float Round(float value, int digits) => TaskUtil.Round(value, digits);

    protected override void Awake()
    {
        BuildLevelList();
        CurrentLevelID = SectionSettings.LastLevel;
    }

    protected override void Start()
    {
        Engine.Input.MultiTouchEnabled = false;
        Clock.TargetFrameRate = GameClock.StepsPerSecond;
        FitCanvas();
        // Without its loading screen (a broken template, left out of the scene) the game starts at once; a scene
        // with no screens at all (a test's bare stage) starts nothing.
        if (UI.LoadingPopup is { } loading)
        {
            loading.Run(() => UI.OnStart());
        }
        else if (UI.GamePlay is not null)
        {
            UI.OnStart();
        }
        MeasureScreenEdges();
        CheckInternet();
    }

    /// <summary>Starts one more network-watch routine.</summary>
    public void CheckInternet() => StartRoutine(WatchNetwork());

    public void UsePowerUp()
    {
    }

    private void BuildLevelList()
    {
        Levels = new List<LevelData>(SectionSettings.TotalLevel);
        if (_unlockAllLevel)
        {
            SectionSettings.LastLevel = SectionSettings.TotalLevel;
        }
        for (int id = 0; id < SectionSettings.TotalLevel; id++)
        {
            var level = new LevelData(id);
            if (_unlockAllLevel)
            {
                level.State = LevelState.Pass;
            }
            Levels.Add(level);
        }
        if (SectionSettings.FirstOpen && !_unlockAllLevel)
        {
            Levels[0].State = LevelState.Unlock;
        }
    }

    /// <summary>Tall screens match the canvas to the width, wide ones to the height; exactly 0.5 keeps the authored match.</summary>
    private void FitCanvas()
    {
        if (_canvasScaler is null)
        {
            return;
        }
        float aspect = CurrentScreenAspect();
        if (aspect < 0.5f)
        {
            _canvasScaler.MatchWidthOrHeight = 0f;
        }
        else if (aspect > 0.5f)
        {
            _canvasScaler.MatchWidthOrHeight = 1f;
        }
    }

    private void MeasureScreenEdges()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }
        Vector2 left = camera.ViewportToWorldPoint(new Vector2(0f, 0.5f));
        Vector2 right = camera.ViewportToWorldPoint(new Vector2(1f, 0.5f));
        LeftScreen = new Vector3(left, camera.NearClipPlane);
        RightScreen = new Vector3(right, camera.NearClipPlane);
    }

    private IEnumerator WatchNetwork()
    {
        while (true)
        {
            if (UI.NoInternetPopup is { } popup)
            {
                bool reachable = Network.IsReachable;
                if (reachable && popup.IsOpen)
                {
                    popup.OnClose();
                }
                else if (!reachable && !popup.IsOpen)
                {
                    popup.OnOpen();
                }
            }
            yield return _networkWait;
        }
    }

    private LevelData LevelAt(int index) => Levels[Math.Clamp(index, 0, Levels.Count - 1)];

    private static string Number(int level) => level.ToString(CultureInfo.InvariantCulture);
}
