/*
 * Serves adverts by placement and answers each call through the listener passed with it, instead
 * of through shared events. Initialize must complete before Load will draw an advert; Load fills
 * the held adverts and Show presents one of them. State changes run on the main thread in
 * scheduled apply steps, ahead of the listener call they belong to. An advert leaves the held set
 * only when it is handed to the viewer, and returns if the viewer reports that it failed to show.
 */
namespace Haymaker.Platform.Ads;

/// <summary>
/// The desktop Orbex Ads network: started with a game identifier and a listener, placements loaded and shown through
/// listeners, every call answered on the network's own thread. A placement that fails to show stays loaded.
/// </summary>
public sealed class OrbexNetwork : DesktopAdNetwork
{
    /// <summary>
    /// One advert per placement. Pending loads are not tracked, so two loads of one placement each
    /// draw and answer their own listener, and the later success replaces the earlier advert.
    /// </summary>
    private readonly Dictionary<string, HeldAd> _held = new(StringComparer.Ordinal);
    /// <summary>
    /// Set once a call passes the identifier check; from then on further Initialize calls return
    /// without using their listener.
    /// </summary>
    private bool _starting;

    public OrbexNetwork(Engine engine)
        : base(engine, "Orbex Ads", "Orbex Ads")
    {
    }

    /// <summary>The desktop is a platform the network serves.</summary>
    public bool IsSupported => true;

    public bool IsInitialized => Started;

    public bool TestMode { get; private set; }

    public void Initialize(string gameId, bool testMode, IOrbexInitListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (_starting || Started)
        {
            return;
        }
        if (string.IsNullOrEmpty(gameId))
        {
            // Leaves _starting unset, so a later call with a proper identifier can still start the
            // network.
            RaiseSoon(() => listener.OnInitializationFailed(OrbexInitError.InvalidArgument, "The game identifier is empty"));
            return;
        }
        _starting = true;
        TestMode = testMode;
        if (Profile.StartFails)
        {
            // A failed start takes as long as a successful one, and Started stays false, so loads
            // keep answering NotInitialized.
            Schedule(Profile.StartSeconds, () => Note("start failed"), () => listener.OnInitializationFailed(OrbexInitError.InternalError, "The service could not be reached"));
            return;
        }
        // Started is set before the listener is told, so IsInitialized is already true inside
        // OnInitializationComplete.
        Schedule(Profile.StartSeconds, () => Started = true, listener.OnInitializationComplete);
    }

    public void Load(string placement, IOrbexLoadListener listener)
    {
        ArgumentException.ThrowIfNullOrEmpty(placement);
        ArgumentNullException.ThrowIfNull(listener);
        if (!Started)
        {
            RaiseSoon(() => listener.OnFailedToLoad(placement, OrbexLoadError.NotInitialized, "The service has not started"));
            return;
        }
        LoadAnswer answer = DrawLoad(placement);
        Schedule(answer.Latency,
            () =>
            {
                CountAnswer(answer);
                // Only a fill touches the held set; after a failed load an earlier advert can
                // still be shown.
                if (answer.Ad is { } ad)
                {
                    _held[placement] = ad;
                }
            },
            answer.Ad is not null
                ? () => listener.OnAdLoaded(placement)
                : () => listener.OnFailedToLoad(placement, answer.Failure == AdLoadFailure.NoFill ? OrbexLoadError.NoFill : OrbexLoadError.InternalError, answer.FailureText));
    }

    public void Show(string placement, IOrbexShowListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        // Null is tested first because the dictionary lookup throws on it; the listener then gets
        // an empty string as the placement.
        if (placement is null || !_held.TryGetValue(placement, out HeldAd? ad))
        {
            CountShowFailure("nothing loaded");
            RaiseSoon(() => listener.OnShowFailure(placement ?? string.Empty, OrbexShowError.NotReady, "The placement is not loaded"));
            return;
        }
        if (ScreenTaken || DrawShowFailure())
        {
            // Captured now because the listener call runs later, when the screen may have changed.
            // A taken screen gives AlreadyShowing, a failed draw InternalError.
            bool taken = ScreenTaken;
            CountShowFailure(taken ? "another advert is on screen" : "the advert failed to open");
            RaiseSoon(() => listener.OnShowFailure(placement, taken ? OrbexShowError.AlreadyShowing : OrbexShowError.InternalError, "The placement could not be shown"));
            return;
        }
        // Out of the set while on screen, so IsLoaded is false and a second Show of this placement
        // answers NotReady unless another load has filled it.
        _held.Remove(placement);
        RaiseSoon(() => listener.OnShowStart(placement));
        Present(ad, end =>
        {
            if (end == AdViewEnd.FailedToShow)
            {
                // Never reached the screen: still loaded, as a failed show leaves it.
                _held[placement] = ad;
                // The failure was already counted by Present, so counting it here would double it.
                RaiseSoon(() => listener.OnShowFailure(placement, OrbexShowError.InternalError, "The placement could not be shown"));
                return;
            }
            // Both endings reach OnShowComplete, so a listener has to check for Completed before
            // granting a reward.
            OrbexShowCompletion completion = end == AdViewEnd.Watched ? OrbexShowCompletion.Completed : OrbexShowCompletion.Skipped;
            RaiseSoon(() => listener.OnShowComplete(placement, completion));
        });
    }

    public bool IsLoaded(string placement) => _held.ContainsKey(placement);

    protected override IReadOnlyList<string> Holding() =>
        [.. _held.Values.Select(ad => $"{ad.Unit}: {Money(ad.Paid)}, loaded at {ad.LoadedAt:0.0} s")];
}
