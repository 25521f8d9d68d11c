/*
 * Shows rewarded videos from a network that reports to listener methods on this object instead of
 * events. LoadAdsSettings supplies the game and placement identifiers, and Initialize then starts
 * the network with this object as listener. A successful start queues the first load, OnAdLoaded
 * raises the ready flag, and a completed show lowers it and loads again. The flags and the reward
 * are handled in queued actions, which the base class runs in Update.
 */
using System.Globalization;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Logging;

namespace VANTIRO;

/// <summary>
/// The Orbex Ads network, a backup for rewarded videos: off for the run without a game identifier; loads its rewarded
/// placement once after the start and again after every completed show. A failed start or load is only logged.
/// </summary>
public sealed class OrbexAdsBackup : QueuedAdapter, IOrbexInitListener, IOrbexLoadListener, IOrbexShowListener
{
    public OrbexAdsSettings? orbexAdsSettings;

    public string orbexAdsGameId = string.Empty;

    public string orbexAdsRewardedAdUnitId = string.Empty;

    /// <summary>
    /// Set by the queued part of OnInitializationComplete, so it can still be false for a moment
    /// after the network has finished starting.
    /// </summary>
    public bool isInitialized;

    /// <summary>
    /// True from the queued handling of a load until a completed show has been handled;
    /// IsRewardedAdReady answers from this flag without asking the network.
    /// </summary>
    public bool isRewardedAdLoaded;

    private OrbexNetwork? _network;

    /// <summary>The desktop network behind this adapter.</summary>
    public OrbexNetwork Network => _network ??= new OrbexNetwork(Engine);

    /// <summary>
    /// Follows the identifier as it is now, so it holds true until LoadAdsSettings has found one.
    /// </summary>
    private bool IsOff => string.IsNullOrEmpty(orbexAdsGameId);

    public void LoadAdsSettings()
    {
        // When no record is found the defaults leave both identifiers empty, which turns the
        // adapter off.
        orbexAdsSettings = Engine.Resources.LoadRecord<OrbexAdsSettings>(OrbexAdsSettings.Path) ?? new OrbexAdsSettings();
        orbexAdsGameId = orbexAdsSettings.androidGameID;
        orbexAdsRewardedAdUnitId = orbexAdsSettings.androidRewardedAdUnitID;
        Network.Configure(orbexAdsSettings.desktop);
    }

    public void Initialize()
    {
        if (IsOff)
        {
            Log.Info("OrbexAds is not used.");
            return;
        }
        OrbexNetwork network = Network;
        // Starts only if neither this adapter nor the network itself is initialized yet and the
        // network supports this environment; otherwise the call does nothing.
        if (!isInitialized && !network.IsInitialized && network.IsSupported)
        {
            network.Initialize(orbexAdsGameId, testMode: false, this);
        }
    }

    public bool IsRewardedAdReady() => !IsOff && isRewardedAdLoaded;

    public void ShowRewardedAd(Action OnCompleted)
    {
        if (IsOff)
        {
            return;
        }
        // Kept until OnShowComplete reports a fully watched video; a second call before that
        // replaces it.
        OnRewardEarned = OnCompleted;
        Log.Info("Orbex Rewarded Ad Show: " + orbexAdsRewardedAdUnitId);
        // Stamped as the show begins and again when it completes, so the time since the last
        // advert is counted from the later moment.
        if (Manager is { } manager)
        {
            manager.LastTimeShowFullScreenAd = manager.Now;
        }
        Network.Show(orbexAdsRewardedAdUnitId, this);
    }

    /// <summary>
    /// Goes by the field, so an adapter whose network was never created has nothing to dispose of.
    /// </summary>
    protected override void OnDestroy() => _network?.Dispose();

    // The listener calls come on the network's thread: they log there and leave the rest to the main thread.

    public void OnInitializationComplete()
    {
        Log.Info("Orbex Ads initialization complete.");
        // The flag and the first load share one queued action, so the load is not requested before
        // the adapter counts as initialized.
        ExecuteOnMainThread.Enqueue(() =>
        {
            isInitialized = true;
            LoadRewardedPlacement();
        });
    }

    public void OnInitializationFailed(OrbexInitError error, string message) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Orbex Ads Initialization Failed: {0} - {1}", error, message));

    public void OnAdLoaded(string placement)
    {
        Log.Info("Ad Loaded: " + placement);
        // A load of another placement is logged but does not make the rewarded video ready.
        if (placement == orbexAdsRewardedAdUnitId)
        {
            ExecuteOnMainThread.Enqueue(() => isRewardedAdLoaded = true);
        }
    }

    public void OnFailedToLoad(string placement, OrbexLoadError error, string message) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Error loading Ad Unit {0}: {1} - {2}", placement, error, message));

    public void OnShowStart(string placement) => Log.Info("Start Show Ad Unit " + placement);

    public void OnShowClick(string placement) => Log.Info("Click Ad Unit " + placement);

    public void OnShowFailure(string placement, OrbexShowError error, string message) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Error showing Ad Unit {0}: {1} - {2}", placement, error, message));

    /// <summary>
    /// Queues up to three steps. For a rewarded video watched to the end: the time is stamped, then
    /// stamped again with the reward paid, then the flag is cleared and a new load requested. One
    /// that ended otherwise skips the middle step, so it pays nothing but is still replaced.
    /// Another placement only gets the time stamp.
    /// </summary>
    public void OnShowComplete(string placement, OrbexShowCompletion completion)
    {
        Log.Info("Complete Show Ad Unit " + placement);
        ExecuteOnMainThread.Enqueue(MarkFullScreenShown);
        if (placement != orbexAdsRewardedAdUnitId)
        {
            return;
        }
        if (completion == OrbexShowCompletion.Completed)
        {
            Log.Info("Orbex Ads Rewarded Ad Completed");
            ExecuteOnMainThread.Enqueue(() =>
            {
                MarkFullScreenShown();
                PayReward();
            });
        }
        ExecuteOnMainThread.Enqueue(() =>
        {
            // Lowered before the new request, so the adapter is not ready again until OnAdLoaded
            // answers for the next video.
            isRewardedAdLoaded = false;
            LoadRewardedPlacement();
        });
    }

    private static void MarkFullScreenShown()
    {
        if (Manager is { } manager)
        {
            manager.LastTimeShowFullScreenAd = manager.Now;
        }
    }

    private void LoadRewardedPlacement()
    {
        // A game may have an identifier but no rewarded placement; then nothing is requested and
        // the ready flag stays false.
        if (!string.IsNullOrEmpty(orbexAdsRewardedAdUnitId))
        {
            // This object is passed as listener, so the result comes back through OnAdLoaded or
            // OnFailedToLoad.
            Network.Load(orbexAdsRewardedAdUnitId, this);
        }
    }
}
