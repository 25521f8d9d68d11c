namespace Haymaker.Platform.Ads;

/// <summary>
/// The desktop ironSource network: started with an app key, one rewarded advert at a time (loaded by hand or by itself),
/// impression data as an event of its own, a test suite that must be enabled before the start, and a pause state.
/// Events are raised on the network's own thread.
/// </summary>
public sealed class IronSourceNetwork : DesktopAdNetwork
{
    public const string Placement = "DefaultRewardedVideo";

    private readonly Dictionary<string, string> _metaData = new(StringComparer.Ordinal);
    private HeldAd? _held;
    private bool _loading;
    private bool _starting;
    private bool _manualLoad;
    private bool _testSuite;

    public IronSourceNetwork(Engine engine)
        : base(engine, "ironSource", "Test Suite")
    {
    }

    public event Action<IronSourceAdInfo>? RewardedReady;

    public event Action<IronSourceError>? RewardedLoadFailed;

    public event Action<IronSourceAdInfo>? RewardedOpened;

    public event Action<IronSourceAdInfo>? RewardedAvailable;

    public event Action? RewardedUnavailable;

    public event Action<string, IronSourceAdInfo>? RewardedClicked;

    public event Action<IronSourceError, IronSourceAdInfo?>? RewardedShowFailed;

    public event Action<IronSourceAdInfo>? RewardedClosed;

    public event Action<string, IronSourceAdInfo>? RewardedRewarded;

    /// <summary>Raised after each shown advert; with none when the network has no data for it.</summary>
    public event Action<IronSourceImpression?>? ImpressionData;

    public bool IsPaused { get; private set; }

    public bool TestSuiteEnabled => _testSuite;

    public bool IsRewardedAvailable => _held is not null;

    /// <summary>Meta data read at the start ("is_test_suite" = "enable" turns the test suite on).</summary>
    public void SetMetaData(string key, string value) => _metaData[key] = value;

    /// <summary>With manual loading the network loads only when asked; otherwise it keeps an advert loaded by itself.</summary>
    public void SetManualRewardedLoad(bool manual) => _manualLoad = manual;

    public void Start(string appKey, Action completed)
    {
        ArgumentException.ThrowIfNullOrEmpty(appKey);
        ArgumentNullException.ThrowIfNull(completed);
        if (_starting)
        {
            return;
        }
        _starting = true;
        _testSuite = _metaData.TryGetValue("is_test_suite", out string? suite) && suite == "enable";
        if (Profile.StartFails)
        {
            Note("start failed: the app key was refused");
            return;
        }
        Schedule(Profile.StartSeconds,
            () =>
            {
                Started = true;
                if (!_manualLoad)
                {
                    LoadRewarded();
                }
            },
            completed);
    }

    public void LoadRewarded()
    {
        if (!Started)
        {
            RaiseSoon(() => RewardedLoadFailed?.Invoke(new IronSourceError(508, "Init failure: the network has not started")));
            return;
        }
        if (_loading)
        {
            return;
        }
        _loading = true;
        LoadAnswer answer = DrawLoad(Placement);
        Schedule(answer.Latency,
            () =>
            {
                _loading = false;
                CountAnswer(answer);
                _held = answer.Ad ?? _held;
            },
            answer.Ad is { } ad
                ? () =>
                {
                    IronSourceAdInfo info = Info(ad);
                    RewardedAvailable?.Invoke(info);
                    RewardedReady?.Invoke(info);
                }
                : () => RewardedLoadFailed?.Invoke(new IronSourceError(answer.Failure == AdLoadFailure.NoFill ? 509 : 520, answer.FailureText)));
    }

    public void ShowRewarded()
    {
        if (_held is not { } ad)
        {
            CountShowFailure("nothing loaded");
            RaiseSoon(() => RewardedShowFailed?.Invoke(new IronSourceError(509, "Show failed: no advert is available"), null));
            return;
        }
        IronSourceAdInfo info = Info(ad);
        _held = null;
        if (ScreenTaken || DrawShowFailure())
        {
            CountShowFailure(ScreenTaken ? "another advert is on screen" : "the advert failed to open");
            RaiseSoon(() =>
            {
                RewardedUnavailable?.Invoke();
                RewardedShowFailed?.Invoke(new IronSourceError(1022, "Show failed: the advert could not be opened"), info);
            });
            return;
        }
        var impression = ad.Revenue is null ? null : new IronSourceImpression(ad.Source, info.InstanceName, AdFormats.Rewarded, Placement, ad.Paid);
        RaiseSoon(() =>
        {
            RewardedOpened?.Invoke(info);
            RewardedUnavailable?.Invoke();
            ImpressionData?.Invoke(impression);
        });
        Present(ad, end =>
        {
            if (end == AdViewEnd.FailedToShow)
            {
                RaiseSoon(() => RewardedShowFailed?.Invoke(new IronSourceError(1022, "Show failed: the advert could not be opened"), info));
                return;
            }
            if (end == AdViewEnd.Watched)
            {
                RaiseSoon(() => RewardedRewarded?.Invoke(Placement, info));
            }
            RaiseSoon(() => RewardedClosed?.Invoke(info));
            if (!_manualLoad)
            {
                LoadRewarded();
            }
        });
    }

    /// <summary>A click on the advert's card, as the viewer reports it.</summary>
    public void Click(IronSourceAdInfo info) => RaiseSoon(() => RewardedClicked?.Invoke(Placement, info));

    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        Note(paused ? "paused" : "resumed");
    }

    /// <summary>Opens the test suite; a network started without it enabled only notes the attempt.</summary>
    public void OpenTestSuite()
    {
        if (!_testSuite)
        {
            Note("test suite asked for, but it was not enabled before the start");
            return;
        }
        OpenDebugView();
    }

    protected override IReadOnlyList<string> Holding() =>
        _held is { } ad ? [$"{Placement}: {ad.Source}, {Money(ad.Paid)}{(ad.Revenue is null ? " (revenue not reported)" : string.Empty)}, loaded at {ad.LoadedAt:0.0} s"] : [];

    private static IronSourceAdInfo Info(HeldAd ad) => new(ad.Source, ad.Source + "_rv_1", AdFormats.Rewarded, ad.Revenue);
}
