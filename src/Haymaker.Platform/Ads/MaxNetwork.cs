/*
 * Serves rewarded adverts by unit on top of the base class's schedule. Start has to complete
 * before LoadRewarded will draw an advert; a load's answer fills the held adverts, and
 * ShowRewarded takes one out and presents it. Calls decide their outcome at once but report it
 * through scheduled entries, whose state change runs on the main thread before the matching event
 * is raised. Listeners therefore see state that is already up to date.
 */
namespace Haymaker.Platform.Ads;

/// <summary>
/// The desktop MAX mediation network: started with a callback, rewarded adverts loaded and shown per advert unit,
/// every event raised on the network's own thread, and a mediation debugger.
/// </summary>
public sealed class MaxNetwork : DesktopAdNetwork
{
    public const string SdkVersion = "desktop 1.4.0";

    /// <summary>
    /// One advert per unit: a later successful load replaces the one held, and a show removes it
    /// whether or not it opens.
    /// </summary>
    private readonly Dictionary<string, HeldAd> _held = new(StringComparer.Ordinal);
    /// <summary>
    /// Units with an answer still pending; a unit leaves when its answer arrives, not when its
    /// advert is shown.
    /// </summary>
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);
    private bool _starting;

    public MaxNetwork(Engine engine)
        : base(engine, "MAX", "Mediation Debugger")
    {
    }

    public event Action<string, MaxAdInfo>? RewardedLoaded;

    public event Action<string, MaxError>? RewardedLoadFailed;

    public event Action<string, MaxAdInfo>? RewardedDisplayed;

    public event Action<string, MaxAdInfo>? RewardedClicked;

    public event Action<string, MaxError, MaxAdInfo>? RewardedDisplayFailed;

    public event Action<string, MaxAdInfo>? RewardedHidden;

    public event Action<string, MaxAdInfo>? RewardedReceivedReward;

    public event Action<string, MaxAdInfo>? RewardedRevenuePaid;

    /// <summary>Starts the network; <paramref name="started"/> is raised once it is up. A second start only waits for the first.</summary>
    public void Start(Action started)
    {
        ArgumentNullException.ThrowIfNull(started);
        if (Started)
        {
            // Already up, so the callback is only queued: it arrives with a frame's delivery,
            // never inside this call.
            RaiseSoon(started);
            return;
        }
        if (_starting || Profile.StartFails)
        {
            // A network that cannot start never says so: it stays silent, as the service does.
            _starting = true;
            return;
        }
        _starting = true;
        // Started is set in the apply step, so it is already true when the callback runs.
        Schedule(Profile.StartSeconds, () => Started = true, started);
    }

    public void LoadRewarded(string unit)
    {
        ArgumentException.ThrowIfNullOrEmpty(unit);
        if (!Started)
        {
            // Refused before DrawLoad, so the request counter and the random sequence stay
            // untouched.
            RaiseSoon(() => RewardedLoadFailed?.Invoke(unit, new MaxError(-5001, "The network has not started")));
            return;
        }
        if (!_loading.Add(unit))
        {
            // One load per unit at a time; the answer of the first serves both.
            return;
        }
        // The outcome is fixed here and only revealed later: asked at 10.0 s with a latency of 1.5
        // s, the advert is held and announced in the first frame at or after 11.5 s.
        LoadAnswer answer = DrawLoad(unit);
        Schedule(answer.Latency,
            () =>
            {
                // Released on failure as well, and before the event is raised, so a retry that
                // follows RewardedLoadFailed is not swallowed as a duplicate.
                _loading.Remove(unit);
                CountAnswer(answer);
                // A failed load leaves an advert held from an earlier load in place.
                if (answer.Ad is { } ad)
                {
                    _held[unit] = ad;
                }
            },
            answer.Ad is { } loaded
                ? () => RewardedLoaded?.Invoke(unit, Info(loaded))
                : () => RewardedLoadFailed?.Invoke(unit, new MaxError(answer.Failure == AdLoadFailure.NoFill ? 204 : -1009, answer.FailureText)));
    }

    /// <summary>
    /// Turns true in the load's apply step, just before RewardedLoaded is raised.
    /// </summary>
    public bool IsRewardedReady(string unit) => _held.ContainsKey(unit);

    public void ShowRewarded(string unit)
    {
        if (!_held.TryGetValue(unit, out HeldAd? ad))
        {
            CountShowFailure("nothing loaded");
            // The event's info is not nullable, so a show with no advert reports empty names and
            // zero revenue.
            MaxAdInfo none = new(unit, string.Empty, AdFormats.Rewarded, string.Empty, 0);
            RaiseSoon(() => RewardedDisplayFailed?.Invoke(unit, new MaxError(-24, "No advert is loaded for this unit"), none));
            return;
        }
        MaxAdInfo info = Info(ad);
        // An occupied screen short-circuits the test, so no random number is drawn for it. Either
        // cause uses up the advert, and the unit must be loaded again.
        if (ScreenTaken || DrawShowFailure())
        {
            _held.Remove(unit);
            CountShowFailure(ScreenTaken ? "another advert is on screen" : "the advert failed to open");
            RaiseSoon(() => RewardedDisplayFailed?.Invoke(unit, new MaxError(-23, "The advert could not be shown"), info));
            return;
        }
        _held.Remove(unit);
        // Entries due at the same time keep the order they were queued in, so listeners hear of
        // the display before the revenue, and of both before the viewer's end callback can queue
        // anything.
        RaiseSoon(() => RewardedDisplayed?.Invoke(unit, info));
        RaiseSoon(() => RewardedRevenuePaid?.Invoke(unit, info));
        Present(ad, end =>
        {
            switch (end)
            {
                case AdViewEnd.Watched:
                    // The reward is queued ahead of the hidden event, so a listener that settles
                    // up on hiding already knows whether it was earned.
                    RaiseSoon(() => RewardedReceivedReward?.Invoke(unit, info));
                    RaiseSoon(() => RewardedHidden?.Invoke(unit, info));
                    break;
                case AdViewEnd.ClosedEarly:
                    RaiseSoon(() => RewardedHidden?.Invoke(unit, info));
                    break;
                default:
                    // Present has already counted this failure, so only the event is left to
                    // raise.
                    RaiseSoon(() => RewardedDisplayFailed?.Invoke(unit, new MaxError(-23, "The advert could not be shown"), info));
                    break;
            }
        });
    }

    /// <summary>A click on the advert's card, as the viewer reports it.</summary>
    public void Click(string unit, MaxAdInfo info) => RaiseSoon(() => RewardedClicked?.Invoke(unit, info));

    public void ShowMediationDebugger() => OpenDebugView();

    protected override IReadOnlyList<string> Holding() =>
        [.. _held.Values.Select(ad => $"{ad.Unit}: {ad.Source}, {Money(ad.Paid)}, loaded at {ad.LoadedAt:0.0} s")];

    /// <summary>
    /// Passes on Paid rather than Revenue, so an amount is given even when the profile draw left
    /// the revenue unreported.
    /// </summary>
    private MaxAdInfo Info(HeldAd ad) => new(ad.Unit, ad.Source, "REWARDED", string.Empty, ad.Paid);
}
