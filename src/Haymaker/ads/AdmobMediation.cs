/*
 * Adapts the AdMob network to what AdsManager needs: settings, start, load, show and revenue
 * reporting. LoadAdsSettings must come before Initialize, because it supplies the unit id and
 * configures the network; the manager does the first in Awake and the second in Start. OnStarted
 * then requests the first video, and OnLoaded stores it and attaches the handlers that keep the
 * cycle going: closing or failing to show loads the next one. The rewardedAd field is the shared
 * state, null from the start of a load until it succeeds.
 */
using System.Globalization;
using Haymaker.Core;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;

namespace VANTIRO;

/// <summary>
/// The AdMob network for rewarded videos, a backup network: keeps one video loaded, reloads after every show or
/// failure (failed loads wait longer each time), and reports every paid impression to the attribution service.
/// It asks the network for its events on the main thread, so it needs no queue.
/// </summary>
public sealed class AdmobMediation : Component
{
    public const string SimulatorDevice = "SIMULATOR";

    public AdmobSettings? admobSettings;

    public string rewardedAdUnitId = string.Empty;

    public string testDeviceId = string.Empty;

    public bool isInitialized;

    public bool isLoadAdmobAds;

    public AdmobRewardedAd? rewardedAd;

    /// <summary>
    /// Failed loads since the last success; it sets the wait before the next try and returns to 0
    /// when a video loads.
    /// </summary>
    public int retryRewardedAttempt;

    public Action? OnRewardEarned;

    private AdmobNetwork? _network;

    /// <summary>The desktop network behind this adapter.</summary>
    public AdmobNetwork Network => _network ??= new AdmobNetwork(Engine);

    public void LoadAdsSettings()
    {
        // With no stored record the defaults apply, whose empty unit id makes LoadRewardedAd
        // return at once and IsRewardedAdReady answer false.
        admobSettings = Engine.Resources.LoadRecord<AdmobSettings>(AdmobSettings.Path) ?? new AdmobSettings();
        rewardedAdUnitId = admobSettings.androidRewardedAdUnitID;
        testDeviceId = admobSettings.testDeviceId;
        Network.Configure(admobSettings.desktop);
    }

    public bool IsInitialized() => isInitialized;

    public void Initialize()
    {
        // The flag is set in OnStarted, not here, so this guard only stops calls made after the
        // network has finished starting.
        if (isInitialized)
        {
            return;
        }
        Log.Info("Google Mobile Ads Initializing.");
        AdmobNetwork network = Network;
        network.SetPauseAppOnFullScreen(true);
        network.RaiseAdEventsOnMainThread(true);
        List<string> devices = [SimulatorDevice];
        if (!string.IsNullOrEmpty(testDeviceId))
        {
            devices.Add(testDeviceId);
        }
        network.SetRequestConfiguration(new AdmobRequestConfiguration(devices, ChildDirected: null));
        network.Start(OnStarted);
    }

    /// <summary>The network's start completing; a second completion loads nothing more.</summary>
    internal void OnStarted(AdmobInitStatus? status)
    {
        if (status is null)
        {
            Log.Error("Google Mobile Ads initialization failed.");
            return;
        }
        foreach ((string name, AdmobAdapterStatus adapter) in status.Adapters)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Adapter {0} is {1}", name, adapter.State));
        }
        Log.Info("Google Mobile Ads initialization complete.");
        isInitialized = true;
        // Set after the first load request, so a repeated completion does not destroy the video
        // already held and request another.
        if (isLoadAdmobAds)
        {
            return;
        }
        LoadRewardedAd();
        isLoadAdmobAds = true;
    }

    public void LoadRewardedAd()
    {
        if (string.IsNullOrEmpty(rewardedAdUnitId))
        {
            return;
        }
        // The old video is destroyed and cleared before the request, so IsRewardedAdReady is false
        // while the new one loads.
        if (rewardedAd is not null)
        {
            rewardedAd.Destroy();
            rewardedAd = null;
        }
        Log.Info("Loading the rewarded ad.");
        Network.LoadRewarded(rewardedAdUnitId, OnLoaded);
    }

    public bool IsRewardedAdReady() => !string.IsNullOrEmpty(rewardedAdUnitId) && rewardedAd is not null && rewardedAd.CanShowAd();

    public void ShowRewardedAd(Action OnCompleted)
    {
        // Kept in a field that the reward callback reads when the reward arrives, so the action
        // that runs is the one from the latest call.
        OnRewardEarned = OnCompleted;
        if (rewardedAd is not { } ad || !ad.CanShowAd())
        {
            // Callers check first; a stale call shows nothing rather than failing.
            Log.Warning("Rewarded ad is not ready to be shown.");
            return;
        }
        ad.Show(_ => OnRewardEarned?.Invoke());
    }

    public void ShowAdInspector()
    {
        Log.Info("Opening ad Inspector.");
        Network.OpenInspector(error => Log.Info(error is not null
            ? "Ad Inspector failed to open with error: " + error
            : "Ad Inspector opened successfully."));
    }

    /// <summary>
    /// Uses the field rather than the Network property, which would create a network just to
    /// dispose of it.
    /// </summary>
    protected override void OnDestroy() => _network?.Dispose();

    private void OnLoaded(AdmobRewardedAd? ad, AdmobError? error)
    {
        if (ad is null || error is not null)
        {
            Log.Error("Rewarded ad failed to load an ad with error : " + (error?.ToString() ?? string.Empty));
            // Counted before the delay is worked out, so the first failure asks RetryDelay for
            // attempt 1, the second for attempt 2.
            retryRewardedAttempt++;
            TaskUtil.Delay(this, LoadRewardedAd, QueuedAdapter.RetryDelay(retryRewardedAttempt));
            return;
        }
        Log.Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
        rewardedAd = ad;
        retryRewardedAttempt = 0;
        // The handler holds this ad itself, so its revenue is reported with its own response even
        // after the rewardedAd field has been cleared or replaced.
        ad.Paid += value => ReportRevenue(ad, value);
        ad.ImpressionRecorded += () => Log.Info("Rewarded ad recorded an impression.");
        ad.Clicked += () => Log.Info("Rewarded ad was clicked.");
        ad.FullScreenOpened += () => Log.Info("Rewarded ad full screen content opened.");
        ad.FullScreenClosed += () =>
        {
            Log.Info("Rewarded ad full screen content closed.");
            // ChooseNetwork stamps this time when it picks a network; stamping again on close
            // makes the time count from the end of the advert.
            if (AdsManager.Instance is { } manager)
            {
                manager.LastTimeShowFullScreenAd = manager.Now;
            }
            LoadRewardedAd();
        };
        ad.FullScreenFailed += failure =>
        {
            Log.Error("Rewarded ad failed to open full screen content with error : " + failure);
            LoadRewardedAd();
        };
    }

    private static void ReportRevenue(AdmobRewardedAd ad, AdValue value)
    {
        // The value arrives in millionths of the currency unit: 2,500,000 becomes 2.5.
        float revenue = value.Value / 1_000_000f;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Rewarded ad paid {0} {1}.", revenue, value.CurrencyCode));
        if (AdsManager.Instance is not { } manager)
        {
            return;
        }
        var record = new AdjustAdRevenue("admob_sdk", revenue, value.CurrencyCode) { AdRevenueNetwork = ad.ResponseInfo.LoadedAdSourceName };
        // Each paid impression is reported twice, as a revenue record naming the network that
        // filled it and as an event under the manager's token.
        manager.Reporting.TrackAdRevenue(record);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Track Rewarded Ad Revenue: {0} - {1}", record.Revenue, record.AdRevenueNetwork));
        manager.Reporting.TrackAdjustEvent(manager.adImpressionKeyAdjust, revenue, value.CurrencyCode);
    }
}
