/*
 * Plays rewarded videos through one network and carries its callbacks over to the game.
 * LoadAdsSettings has to run before Initialize, because it fills the app key that the other calls
 * test. When the network reports that it has started, OnInitializationComplete hooks the events
 * and asks for the first video; a closed video, a failed show and a failed load each lead to
 * another LoadRewardedAd. Events are queued and run when the base class drains its queue in
 * Update. ShowRewardedAd leaves the caller's reward in OnRewardEarned, and PayReward takes it from
 * there when the reward event is handled.
 */
using System.Globalization;
using Haymaker.Core;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;

namespace VANTIRO;

/// <summary>
/// The ironSource network for rewarded videos, a primary network: off for the run without an app key; otherwise loads
/// by hand, writes the "ironSource" entry of the manager's table on every load, reports impressions and retries failed
/// loads with growing waits.
/// </summary>
public sealed class IronSourceMediation : QueuedAdapter, IRewardedPrimary, IApplicationPauseHandler
{
    public IronSourceSettings? ironSourceSettings;

    public string appKey = string.Empty;

    /// <summary>
    /// Load failures in a row: raised by each failure, set back to zero by a successful load, and
    /// used as the exponent in RetryDelay.
    /// </summary>
    public int retryRewardedAttempt;

    /// <summary>
    /// Stays null until Network is first read, so code that must not create a network tests this
    /// field instead.
    /// </summary>
    private IronSourceNetwork? _network;
    /// <summary>
    /// The handlers are lambdas that cannot be removed later, so this flag keeps a second
    /// completion from adding them twice and doubling each load.
    /// </summary>
    private bool _handlersAdded;

    /// <summary>The desktop network behind this adapter.</summary>
    public IronSourceNetwork Network => _network ??= new IronSourceNetwork(Engine);

    private bool IsOff => string.IsNullOrEmpty(appKey);

    public void LoadAdsSettings()
    {
        // A missing record gives default settings, whose empty app key turns the adapter off.
        ironSourceSettings = Engine.Resources.LoadRecord<IronSourceSettings>(IronSourceSettings.Path) ?? new IronSourceSettings();
        appKey = ironSourceSettings.androidAppKey;
        Network.Configure(ironSourceSettings.desktop);
    }

    public void Initialize()
    {
        if (IsOff)
        {
            Log.Info("IronSource is not used.");
            return;
        }
        IronSourceNetwork network = Network;
        // Set before the start, as loading is driven from here by LoadRewardedAd.
        network.SetManualRewardedLoad(true);
        // The callback only queues the completion work, so it runs during a later drain and not
        // inside Start.
        network.Start(appKey, () => ExecuteOnMainThread.Enqueue(OnInitializationComplete));
    }

    public void LoadRewardedAd()
    {
        if (IsOff)
        {
            return;
        }
        Log.Info("Load Rewarded Ad");
        Network.LoadRewarded();
    }

    /// <summary>
    /// With no key the first test already answers false and the network is not touched.
    /// </summary>
    public bool IsRewardedAdReady() => !IsOff && Network.IsRewardedAvailable;

    public void ShowRewardedAd(Action OnCompleted)
    {
        if (IsOff)
        {
            return;
        }
        // Stored before the show so that the reward event finds it; a later call replaces a reward
        // that has not been paid.
        OnRewardEarned = OnCompleted;
        Network.ShowRewarded();
    }

    /// <summary>The app went to the background or came back.</summary>
    public void OnApplicationPause(bool isPaused)
    {
        if (!IsOff)
        {
            Network.SetPaused(isPaused);
        }
    }

    public void EnableTestSuite()
    {
        if (!IsOff)
        {
            Network.SetMetaData("is_test_suite", "enable");
        }
    }

    public void ShowTestSuite() => LaunchTestSuite();

    public void LaunchTestSuite()
    {
        if (!IsOff)
        {
            Network.OpenTestSuite();
        }
    }

    /// <summary>
    /// Reads the field and not the property, which would create a network only to dispose of it.
    /// </summary>
    protected override void OnDestroy() => _network?.Dispose();

    private void OnInitializationComplete()
    {
        Log.Info("IronSource initialization complete.");
        if (!_handlersAdded)
        {
            _handlersAdded = true;
            IronSourceNetwork network = Network;
            // Raised on the network's thread: everything that touches the game waits for the main thread.
            network.RewardedReady += info => ExecuteOnMainThread.Enqueue(() => OnRewardedAdLoaded(info));
            network.RewardedLoadFailed += error => ExecuteOnMainThread.Enqueue(() => OnRewardedAdLoadFailed(error));
            // A failed show asks for a new video at once, without the growing wait and without
            // counting as a load failure.
            network.RewardedShowFailed += (_, _) => ExecuteOnMainThread.Enqueue(LoadRewardedAd);
            network.RewardedClosed += _ => ExecuteOnMainThread.Enqueue(OnRewardedAdClosed);
            network.RewardedRewarded += (_, _) =>
            {
                Log.Info("Rewarded ad received reward");
                ExecuteOnMainThread.Enqueue(PayReward);
            };
        }
        LoadRewardedAd();
        // Removing before adding leaves a single subscription however often this method runs; that
        // works because the handler is a named method.
        Network.ImpressionData -= OnImpressionData;
        Network.ImpressionData += OnImpressionData;
    }

    private void OnRewardedAdLoaded(IronSourceAdInfo info)
    {
        Log.Info("OnRewardedAdLoaded");
        retryRewardedAttempt = 0;
        if (Manager is { } manager)
        {
            // A load without a revenue figure competes as paying nothing, so a network that does report one wins.
            manager.RewardedAdCollection[AdsManager.IronSourceKey] = (info.Revenue ?? 0d, manager.Now);
        }
    }

    /// <summary>
    /// The count goes up before the wait is worked out: the first failure waits 2 seconds, the
    /// third 8, the sixth and later ones 64. A success in between starts again at 2.
    /// </summary>
    private void OnRewardedAdLoadFailed(IronSourceError error)
    {
        Log.Info("OnRewardedAdLoadFailed: " + error);
        retryRewardedAttempt++;
        TaskUtil.Delay(this, LoadRewardedAd, RetryDelay(retryRewardedAttempt));
    }

    private void OnRewardedAdClosed()
    {
        if (Manager is { } manager)
        {
            // The time is taken when the video closes, so the length of the video does not count
            // as time since the last advert.
            manager.LastTimeShowFullScreenAd = manager.Now;
        }
        LoadRewardedAd();
    }

    private void OnImpressionData(IronSourceImpression? data)
    {
        // Empty data is dropped before queuing, so ReportImpression can rely on a value.
        if (data is null)
        {
            return;
        }
        ExecuteOnMainThread.Enqueue(() => ReportImpression(data));
    }

    private static void ReportImpression(IronSourceImpression data)
    {
        // The manager is looked up when the queued report runs, not when the event came in;
        // without one the impression goes unreported.
        if (Manager is not { } manager)
        {
            return;
        }
        // One figure feeds the Firebase event, the ad revenue record and the Adjust event, so the
        // three agree.
        double revenue = data.Revenue;
        manager.Reporting.LogFirebaseEvent("ad_impression",
        [
            new("ad_platform", "ironSource"),
            new("ad_source", data.AdNetwork),
            new("ad_unit_name", data.InstanceName),
            new("ad_format", data.AdUnit),
            new("currency", "USD"),
            new("value", revenue),
        ]);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "ironSource Ad Revenue: {0}", revenue));
        manager.Reporting.TrackAdRevenue(new AdjustAdRevenue("ironsource_sdk", revenue, "USD")
        {
            AdRevenueNetwork = data.AdNetwork,
            AdRevenueUnit = data.AdUnit,
            AdRevenuePlacement = data.Placement,
        });
        manager.Reporting.TrackAdjustEvent(manager.adImpressionKeyAdjust, revenue, "USD");
    }
}
