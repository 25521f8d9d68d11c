/*
 * Keeps a rewarded video ready through one network and reports what each shown one earned.
 * LoadAdsSettings comes first, since it supplies the ad unit used by the loads, the ready test and
 * the show. Initialize then starts the network, and its queued callback reaches OnStarted, which
 * marks the adapter as initialized and lets PrepareRewardedAds hook the events and request the
 * first video. From then on a hidden video, a failed display or a failed load leads back to
 * LoadRewardedAd. Event handlers queue their game work for the drain in Update, and the reward
 * travels from ShowRewardedAd to PayReward through OnRewardEarned.
 */
using System.Globalization;
using Haymaker.Core;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Logging;

namespace VANTIRO;

/// <summary>
/// The MAX network for rewarded videos, a primary network: keeps one video loaded, writes the "max" entry of the
/// manager's table on every load, reports every paid impression, and retries failed loads with growing waits.
/// </summary>
public sealed class MAXMediation : QueuedAdapter, IRewardedPrimary
{
    public MAXSettings? maxSettings;

    public string rewardedAdUnitId = string.Empty;

    /// <summary>
    /// Becomes true in OnStarted, once the network has answered, and not when Initialize is called.
    /// </summary>
    public bool isInitialized;

    /// <summary>
    /// Counts load failures since the last success; RetryDelay turns it into the next wait.
    /// </summary>
    public int retryRewardedAttempt;

    private MaxNetwork? _network;
    /// <summary>
    /// Guards the lambda handlers, which cannot be unsubscribed: added twice, each event would be
    /// handled twice.
    /// </summary>
    private bool _handlersAdded;

    /// <summary>The desktop network behind this adapter.</summary>
    public MaxNetwork Network => _network ??= new MaxNetwork(Engine);

    public void LoadAdsSettings()
    {
        // Without a stored record the defaults apply; their ad unit is empty, so no video is
        // requested.
        maxSettings = Engine.Resources.LoadRecord<MAXSettings>(MAXSettings.Path) ?? new MAXSettings();
        rewardedAdUnitId = maxSettings.androidRewardedAdUnitID;
        Network.Configure(maxSettings.desktop);
    }

    public void Initialize()
    {
        if (isInitialized)
        {
            return;
        }
        // Start reports back through the queue, which moves OnStarted to the main thread.
        Network.Start(() => ExecuteOnMainThread.Enqueue(OnStarted));
    }

    public void LoadRewardedAd()
    {
        if (string.IsNullOrEmpty(rewardedAdUnitId))
        {
            return;
        }
        Log.Info("Load Rewarded Ad");
        Network.LoadRewarded(rewardedAdUnitId);
    }

    /// <summary>
    /// The empty test comes first, so the network is not asked about a unit without a name.
    /// </summary>
    public bool IsRewardedAdReady() => !string.IsNullOrEmpty(rewardedAdUnitId) && Network.IsRewardedReady(rewardedAdUnitId);

    public void ShowRewardedAd(Action OnCompleted)
    {
        OnRewardEarned = OnCompleted;
        Network.ShowRewarded(rewardedAdUnitId);
    }

    public void ShowMediationDebugger() => Network.ShowMediationDebugger();

    /// <summary>
    /// Disposes only a network that was really created; reading the property here would make a new
    /// one.
    /// </summary>
    protected override void OnDestroy() => _network?.Dispose();

    private void OnStarted()
    {
        // Initialize can be called again before the first answer is handled, which may queue this
        // twice; the second run stops here and requests no extra video.
        if (isInitialized)
        {
            return;
        }
        Log.Info("MAX SDK Initialized");
        isInitialized = true;
        PrepareRewardedAds();
    }

    private void PrepareRewardedAds()
    {
        // Without an ad unit neither the handlers nor the first load are set up, though the
        // adapter still counts as initialized.
        if (string.IsNullOrEmpty(rewardedAdUnitId))
        {
            return;
        }
        if (!_handlersAdded)
        {
            _handlersAdded = true;
            MaxNetwork network = Network;
            // Raised on the network's thread: everything that touches the game waits for the main thread.
            network.RewardedLoaded += (_, info) => ExecuteOnMainThread.Enqueue(() => OnRewardedAdLoaded(info));
            network.RewardedLoadFailed += (_, error) => ExecuteOnMainThread.Enqueue(() => OnRewardedAdLoadFailed(error));
            // Goes straight to a new load: a display failure neither waits nor changes the retry
            // count.
            network.RewardedDisplayFailed += (_, _, _) => ExecuteOnMainThread.Enqueue(LoadRewardedAd);
            network.RewardedHidden += (_, _) => ExecuteOnMainThread.Enqueue(OnRewardedAdHidden);
            network.RewardedReceivedReward += (_, _) =>
            {
                Log.Info("Rewarded ad received reward");
                ExecuteOnMainThread.Enqueue(PayReward);
            };
            // Revenue arrives as an event of its own, so reporting does not depend on the reward
            // being earned.
            network.RewardedRevenuePaid += (_, info) => ExecuteOnMainThread.Enqueue(() => ReportImpression(info));
        }
        LoadRewardedAd();
    }

    private void OnRewardedAdLoaded(MaxAdInfo info)
    {
        Log.Info("OnRewardedAdLoaded");
        // Ends the run of failures even when there is no manager to record the load, so the next
        // failure waits 2 seconds again.
        retryRewardedAttempt = 0;
        if (Manager is { } manager)
        {
            // Replaces the network's earlier entry with the new video's revenue and the time of
            // this load.
            manager.RewardedAdCollection[AdsManager.MaxKey] = (info.Revenue, manager.Now);
        }
    }

    /// <summary>
    /// Counting comes before the wait is computed: failures one, two and three wait 2, 4 and 8
    /// seconds, and from the sixth on the wait stays at 64.
    /// </summary>
    private void OnRewardedAdLoadFailed(MaxError error)
    {
        Log.Info("OnRewardedAdLoadFailed: " + error.Message);
        retryRewardedAttempt++;
        TaskUtil.Delay(this, LoadRewardedAd, RetryDelay(retryRewardedAttempt));
    }

    /// <summary>
    /// Notes when the video went away as the last full-screen advert, then requests the next one.
    /// </summary>
    private void OnRewardedAdHidden()
    {
        if (Manager is { } manager)
        {
            manager.LastTimeShowFullScreenAd = manager.Now;
        }
        LoadRewardedAd();
    }

    private static void ReportImpression(MaxAdInfo info)
    {
        if (Manager is not { } manager)
        {
            return;
        }
        // Read once and passed to all three reports below, which keeps their amounts equal.
        double revenue = info.Revenue;
        manager.Reporting.LogFirebaseEvent("ad_impression",
        [
            new("ad_platform", "AppLovin"),
            new("ad_source", info.NetworkName),
            new("ad_unit_name", info.AdUnitIdentifier),
            new("ad_format", info.AdFormat),
            new("currency", "USD"),
            new("value", revenue),
        ]);
        // The invariant culture writes a decimal point whatever the device's language, as in
        // 0.0125 and not 0,0125.
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Interstitial Ad Revenue: {0}", revenue));
        manager.Reporting.TrackAdRevenue(new AdjustAdRevenue("applovin_max_sdk", revenue, "USD")
        {
            AdRevenueNetwork = info.NetworkName,
            AdRevenueUnit = info.AdUnitIdentifier,
            AdRevenuePlacement = info.Placement,
        });
        manager.Reporting.TrackAdjustEvent(manager.adImpressionKeyAdjust, revenue, "USD");
    }
}
