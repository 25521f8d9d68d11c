namespace Haymaker.Platform.Ads;

/// <summary>
/// The desktop AdMob network: a start that reports each mediated network's state, loads that hand back an advert
/// object with its own events, a request configuration with test devices, and an ad inspector. Its events come on its
/// own thread unless it is asked to raise them on the main thread.
/// </summary>
public sealed class AdmobNetwork : DesktopAdNetwork
{
    private readonly List<AdmobRewardedAd> _live = [];
    private bool _starting;
    private int _responses;

    public AdmobNetwork(Engine engine)
        : base(engine, "AdMob", "Ad Inspector")
    {
    }

    public AdmobRequestConfiguration RequestConfiguration { get; private set; } = new([], null);

    /// <summary>Whether the app is paused while a full-screen advert is up (a choice only some platforms have).</summary>
    public bool PausesAppOnFullScreen { get; private set; }

    public void SetPauseAppOnFullScreen(bool pause) => PausesAppOnFullScreen = pause;

    /// <summary>Asks for every advert event on the main thread, in the frame it happens.</summary>
    public void RaiseAdEventsOnMainThread(bool onMain) => RaiseOnMainThread = onMain;

    public void SetRequestConfiguration(AdmobRequestConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        RequestConfiguration = configuration;
    }

    /// <summary>Starts the network; <paramref name="completed"/> gets the mediated networks' states, or none when the start failed.</summary>
    public void Start(Action<AdmobInitStatus?> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        if (Started)
        {
            AdmobInitStatus again = Status();
            RaiseSoon(() => completed(again));
            return;
        }
        if (_starting)
        {
            return;
        }
        _starting = true;
        if (Profile.StartFails)
        {
            Schedule(Profile.StartSeconds, () => Note("start failed"), () => completed(null));
            return;
        }
        AdmobInitStatus status = Status();
        Schedule(Profile.StartSeconds, () => Started = true, () => completed(status));
    }

    /// <summary>Loads a rewarded advert for <paramref name="unit"/>; <paramref name="completed"/> gets it or an error.</summary>
    public void LoadRewarded(string unit, Action<AdmobRewardedAd?, AdmobError?> completed)
    {
        ArgumentException.ThrowIfNullOrEmpty(unit);
        ArgumentNullException.ThrowIfNull(completed);
        if (!Started)
        {
            RaiseSoon(() => completed(null, new AdmobError(0, "Internal error: the network has not started")));
            return;
        }
        LoadAnswer answer = DrawLoad(unit);
        AdmobRewardedAd? made = null;
        Schedule(answer.Latency,
            () =>
            {
                CountAnswer(answer);
                if (answer.Ad is { } ad)
                {
                    made = new AdmobRewardedAd(this, ad, new AdmobResponseInfo("desk-" + (++_responses).ToString(System.Globalization.CultureInfo.InvariantCulture), ad.Source));
                    _live.Add(made);
                }
            },
            () =>
            {
                if (made is not null)
                {
                    completed(made, null);
                }
                else
                {
                    completed(null, new AdmobError(answer.Failure == AdLoadFailure.NoFill ? 3 : 2, answer.FailureText));
                }
            });
    }

    /// <summary>Opens the ad inspector; <paramref name="closed"/> gets the error it met, or none.</summary>
    public void OpenInspector(Action<AdmobError?> closed)
    {
        ArgumentNullException.ThrowIfNull(closed);
        if (!Started)
        {
            RaiseSoon(() => closed(new AdmobError(0, "The network has not started")));
            return;
        }
        OpenDebugView();
        RaiseSoon(() => closed(null));
    }

    internal void Show(AdmobRewardedAd ad, Action<AdmobReward> rewarded)
    {
        if (!ad.CanShowAd())
        {
            CountShowFailure("the advert was already shown or destroyed");
            RaiseSoon(() => ad.RaiseFailed(new AdmobError(1, "The ad has already been shown or destroyed")));
            return;
        }
        ad.Spent = true;
        _live.Remove(ad);
        if (ScreenTaken || DrawShowFailure())
        {
            CountShowFailure(ScreenTaken ? "another advert is on screen" : "the advert failed to open");
            RaiseSoon(() => ad.RaiseFailed(new AdmobError(3, "The ad could not be presented")));
            return;
        }
        long micros = (long)Math.Round(ad.Ad.Paid * 1_000_000);
        RaiseSoon(() =>
        {
            ad.RaiseOpened();
            ad.RaiseImpression();
            ad.RaisePaid(new AdValue(micros, "USD"));
        });
        Present(ad.Ad, end =>
        {
            switch (end)
            {
                case AdViewEnd.Watched:
                    RaiseSoon(() => rewarded(new AdmobReward("Reward", 1)));
                    RaiseSoon(ad.RaiseClosed);
                    break;
                case AdViewEnd.ClosedEarly:
                    RaiseSoon(ad.RaiseClosed);
                    break;
                default:
                    RaiseSoon(() => ad.RaiseFailed(new AdmobError(3, "The ad could not be presented")));
                    break;
            }
        });
    }

    internal void Forget(AdmobRewardedAd ad) => _live.Remove(ad);

    protected override IReadOnlyList<string> Holding() =>
        [.. _live.Select(ad => $"{ad.Ad.Unit}: {ad.Ad.Source}, {Money(ad.Ad.Paid)}, loaded at {ad.Ad.LoadedAt:0.0} s")];

    private AdmobInitStatus Status()
    {
        var adapters = new Dictionary<string, AdmobAdapterStatus>(StringComparer.Ordinal) { ["AdMob"] = new("Ready", "Desktop network") };
        foreach (string source in Profile.Sources)
        {
            adapters[source] = new AdmobAdapterStatus("Ready", "Mediated through AdMob");
        }
        return new AdmobInitStatus(adapters);
    }
}
