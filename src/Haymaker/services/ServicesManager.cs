using System.Globalization;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;
using VANTIRO;

namespace Haymaker.Services;

/// <summary>
/// Starts the outside services that are not advert networks (analytics, remote configuration, messaging,
/// attribution, app activation), holds analytics events back until analytics is ready, and applies the remote
/// configuration once a run. Outside services answer on their own threads; their results come back through
/// <see cref="ExecuteOnMainThread"/>.
/// </summary>
public partial class ServicesManager : VANTIRO.Singleton<ServicesManager>
{
    public const string FirstPlayDateKey = "first_play_date";
    public const string FirstPlayDateFormat = "yyyy-MM-dd";

    /// <summary>The messaging topic: the app's identifier.</summary>
    public string topic = string.Empty;

    private DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    private bool isFirebaseInitialized;
    private ServicesSettings? _settings;
    private AppActivation? _activation;
    private readonly List<Task> _background = [];
    private Task<DependencyStatus>? _dependencyCheck;

    /// <summary>Work for the main thread; drained completely every frame.</summary>
    public ActionQueue ExecuteOnMainThread { get; } = new();

    /// <summary>Analytics events waiting for analytics to be ready; drained only once it is.</summary>
    public ActionQueue LogEventFirebaseQueue { get; } = new();

    public DependencyStatus DependencyStatus => dependencyStatus;

    public bool IsFirebaseInitialized() => isFirebaseInitialized;

    /// <summary>A parameterless analytics event, held until analytics is ready.</summary>
    public void LogEventFirebase(string eventName) => LogEventFirebaseQueue.Enqueue(() => Analytics.Send(eventName));

    /// <summary>An attribution event with that token and nothing else, at the next frame.</summary>
    public void LogEventAdjust(string eventToken) => ExecuteOnMainThread.Enqueue(() => Attribution.TrackEvent(eventToken));

    /// <summary>"completed_level_N" with the day of play, at the next frame whether or not analytics is ready.</summary>
    public void TrackLevelCompletion(int levelNumber) => ExecuteOnMainThread.Enqueue(() => LogLevelCompletion(levelNumber));

    protected override void Awake()
    {
        base.Awake();
        if (!IsRegisteredInstance)
        {
            return;
        }
        if (topic != AppInfo.Identifier)
        {
            topic = AppInfo.Identifier;
        }
        _settings = Engine.Resources.LoadRecord<ServicesSettings>(ServicesSettings.Path);
        StartActivation();
    }

    protected override void Start()
    {
        Track(CheckDependencies());
    }

    protected override void Update()
    {
        ExecuteOnMainThread.Drain();
        if (isFirebaseInitialized)
        {
            LogEventFirebaseQueue.Drain();
        }
    }

    protected override void OnDestroy()
    {
        if (IsRegisteredInstance)
        {
            StopMessaging();
            // The run may end before the check's answer has been taken in; the check is local and quick, so its
            // answer is waited for, and events held for analytics still leave when it was ready.
            if (isFirebaseInitialized || _dependencyCheck?.Wait(TimeSpan.FromSeconds(5)) == true && _dependencyCheck.Result == DependencyStatus.Available)
            {
                LogEventFirebaseQueue.Drain();
            }
        }
        base.OnDestroy();
    }

    /// <summary>Blocks until every outside call started so far has handed its result to the main-thread queue.</summary>
    internal void WaitForOutsideWork()
    {
        Task[] pending;
        lock (_background)
        {
            pending = _background.ToArray();
        }
        foreach (Task task in pending)
        {
            try
            {
                task.Wait();
            }
            catch (AggregateException)
            {
                // Failures are the continuations' business; here only completion matters.
            }
        }
    }

    private void StartActivation()
    {
        _activation = new AppActivation(_settings?.activationAppId);
        if (_activation.IsInitialized)
        {
            _activation.ActivateApp();
            return;
        }
        _activation.Init(OnActivationInitComplete, OnHideGame);
    }

    private void OnActivationInitComplete()
    {
        if (_activation is { IsInitialized: true })
        {
            _activation.ActivateApp();
        }
        else
        {
            Log.Info("Failed to Initialize the Facebook SDK");
        }
    }

    private static void OnHideGame(bool isGameShown) => Log.Info("OnHideOrbex");

    private Task CheckDependencies()
    {
        ServiceProject? project = _settings is null ? null : new ServiceProject(_settings.projectId, _settings.appId);
        Task<DependencyStatus> check = ServiceProject.CheckAndFixDependenciesAsync(project);
        _dependencyCheck = check;
        return OnMainThread(check, _ => OnDependenciesChecked(check.Result));
    }

    private void OnDependenciesChecked(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status == DependencyStatus.Available)
        {
            InitializeFirebase();
        }
        else
        {
            Log.Error("Could not resolve all Firebase dependencies: " + status);
            if (status == DependencyStatus.UnavailableInvalid)
            {
                Log.Warning($"settings: {ServicesSettings.Path} names no whole projectId and appId; analytics, the remote configuration and messaging stay off this run");
            }
        }
    }

    private void InitializeFirebase()
    {
        Log.Info("Firebase Initialized");
        isFirebaseInitialized = true;
        Analytics.CollectionEnabled = true;
        InitializeFirebaseRemoteConfig();
        StartMessaging();
    }

    private void LogLevelCompletion(int levelNumber)
    {
        int day = DayOfPlay();
        string level = levelNumber.ToString(CultureInfo.InvariantCulture);
        Analytics.Send("completed_level_" + level, new Dictionary<string, object?>
        {
            ["day_of_play_level_" + level] = "D" + day.ToString(CultureInfo.InvariantCulture),
        });
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Logged: Level {levelNumber} completed on day {day}"));
    }

    /// <summary>Whole days from the first completed level's date (local midnight) to now; 0 on that day.</summary>
    private int DayOfPlay()
    {
        DateTime now = DeviceTime.Now;
        string stored = Engine.Store.GetString(FirstPlayDateKey, string.Empty);
        if (string.IsNullOrEmpty(stored))
        {
            Engine.Store.SetString(FirstPlayDateKey, now.ToString(FirstPlayDateFormat, CultureInfo.InvariantCulture));
            return 0;
        }
        if (!DateTime.TryParseExact(stored, FirstPlayDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out DateTime first))
        {
            // A damaged date would end every completion event; count from today instead and keep a good one.
            Log.Warning($"\"{FirstPlayDateKey}\" holds \"{stored}\", not a date; counting the days of play from today");
            Engine.Store.SetString(FirstPlayDateKey, now.ToString(FirstPlayDateFormat, CultureInfo.InvariantCulture));
            return 0;
        }
        // A clock set back before the first day is still the first day.
        return Math.Max(0, (int)(now - first.Date).TotalDays);
    }

    private void Track(Task task)
    {
        lock (_background)
        {
            _background.RemoveAll(t => t.IsCompleted);
            _background.Add(task);
        }
    }
}
