using System.Globalization;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;

namespace VANTIRO;

/// <summary>
/// The one object that knows every advertising network: starts the four adapters, picks the network that shows a
/// rewarded video (the primary with the better revenue, then the backups in their order), and keeps the values the
/// remote configuration tunes.
/// </summary>
public sealed partial class AdsManager : Singleton<AdsManager>
{
    public const string MaxKey = "max";
    public const string IronSourceKey = "ironSource";
    public const string NotReadyMessage = "Rewarded Ad is not ready";

    public enum BackupAdNetworkType
    {
        OrbexAds = 0,
        Admob = 1,
    }

    public MAXMediation? max;

    public IronSourceMediation? ironSource;

    public AdmobMediation? admob;

    public OrbexAdsBackup? orbexAds;

    /// <summary>Attribution token sent with the revenue of every paid impression.</summary>
    public string adImpressionKeyAdjust = string.Empty;

    /// <summary>Puts up the test panel and turns the ironSource test suite on.</summary>
    public bool testMode;

    /// <summary>Age in seconds after which the other primary network's loaded advert counts as stale.</summary>
    public float adTimeOut = 30f;

    private BackupAdNetworkType BackupAdNetwork = BackupAdNetworkType.OrbexAds;

    public ActionQueue ExecuteOnMainThread { get; } = new();

    /// <summary>Minimum spacing of full-screen adverts as configured remotely; 0 until then.</summary>
    public float AdDuration { get; set; }

    /// <summary>Engine time of the last full-screen advert.</summary>
    public float LastTimeShowFullScreenAd { get; set; }

    /// <summary>
    /// Per primary network that has loaded a rewarded video: the revenue it reported and the engine time of the load.
    /// Entries keep the order their keys were first written in, which settles ties.
    /// </summary>
    public OrderedDictionary<string, (double Revenue, float LoadTime)> RewardedAdCollection { get; } = new(StringComparer.Ordinal);

    /// <summary>Where revenue is reported; the services manager puts itself here.</summary>
    public IAdsReporting Reporting { get; set; } = new Haymaker.Services.ServicesAdsReporting();

    public BackupAdNetworkType Backup => BackupAdNetwork;

    /// <summary>The engine's time, as the adverts' times are kept.</summary>
    public float Now => (float)Clock.Time;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this)
        {
            return;
        }
        max ??= GetComponentInChildren<MAXMediation>(includeInactive: true);
        ironSource ??= GetComponentInChildren<IronSourceMediation>(includeInactive: true);
        admob ??= GetComponentInChildren<AdmobMediation>(includeInactive: true);
        orbexAds ??= GetComponentInChildren<OrbexAdsBackup>(includeInactive: true);
        LastTimeShowFullScreenAd = Now;
        max?.LoadAdsSettings();
        ironSource?.LoadAdsSettings();
        admob?.LoadAdsSettings();
        orbexAds?.LoadAdsSettings();
        // Enabling the test suite needs the app key, which only the settings bring: asked before them, it never takes.
        if (testMode)
        {
            ironSource?.EnableTestSuite();
        }
    }

    protected override void Start()
    {
        if (testMode)
        {
            OpenTestPanel();
        }
        max?.Initialize();
        ironSource?.Initialize();
        orbexAds?.Initialize();
        admob?.Initialize();
    }

    protected override void Update() => ExecuteOnMainThread.Drain();

    public bool IsRewardedAdReady() =>
        (max?.IsRewardedAdReady() ?? false)
        || (ironSource?.IsRewardedAdReady() ?? false)
        || IsBackupReady()
        || (admob?.IsRewardedAdReady() ?? false);

    /// <summary>Queues the choice of network; the advert comes on a later frame, and <paramref name="OnCompleted"/> runs only if it is earned.</summary>
    public void ShowRewardedAd(Action OnCompleted) => ShowRewardedAd(OnCompleted, null);

    /// <summary>As <see cref="ShowRewardedAd(Action)"/>; <paramref name="nothingShown"/> runs when no network had a video to show.</summary>
    public void ShowRewardedAd(Action OnCompleted, Action? nothingShown)
    {
        ArgumentNullException.ThrowIfNull(OnCompleted);
        ExecuteOnMainThread.Enqueue(() => ChooseNetwork(OnCompleted, nothingShown));
    }

    public void ShowBackupRewardedAd(Action OnCompleted) => ShowBackupRewardedAd(OnCompleted, null);

    public void SetAdTimeOut(float time) => adTimeOut = time;

    public void SetBackupNetwork(int id)
    {
        if (id is 0 or 1)
        {
            BackupAdNetwork = (BackupAdNetworkType)id;
        }
    }

    /// <summary>What the screens attach to their native slots' paid event: the manager's handler, while it lives.</summary>
    public static void ReportImmersivePaid(AdValue adValue) => Instance?.ImmersiveAdsHandleAdPaidEvent(adValue);

    /// <summary>A native advert's paid event: its revenue goes to the attribution service, as a record and as an event.</summary>
    public void ImmersiveAdsHandleAdPaidEvent(AdValue adValue)
    {
        float revenue = adValue.Value / 1_000_000f;
        var record = new AdjustAdRevenue("admob_sdk", revenue, adValue.CurrencyCode);
        Reporting.TrackAdRevenue(record);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Track Immersive Ad Revenue: {0} - {1}", record.Revenue, record.AdRevenueNetwork));
        Reporting.TrackAdjustEvent(adImpressionKeyAdjust, revenue, adValue.CurrencyCode);
    }

    private void ChooseNetwork(Action onCompleted, Action? nothingShown)
    {
        float now = Now;
        LastTimeShowFullScreenAd = now;
        if (RewardedAdCollection.Count == 0)
        {
            ShowBackupRewardedAd(onCompleted, nothingShown);
            return;
        }
        string best = string.Empty;
        double bestRevenue = 0;
        bool first = true;
        foreach ((string key, (double revenue, float _)) in RewardedAdCollection)
        {
            // Of equal revenues the later entry wins: only a strictly greater best keeps its place.
            if (first || !(bestRevenue > revenue))
            {
                best = key;
                bestRevenue = revenue;
                first = false;
            }
        }
        if (best == MaxKey)
        {
            ShowPrimary(max, ironSource, IronSourceKey, now, onCompleted, nothingShown);
        }
        else
        {
            ShowPrimary(ironSource, max, MaxKey, now, onCompleted, nothingShown);
        }
    }

    private void ShowPrimary(IRewardedPrimary? chosen, IRewardedPrimary? other, string otherKey, float now, Action onCompleted, Action? nothingShown)
    {
        if (chosen?.IsRewardedAdReady() == true)
        {
            chosen.ShowRewardedAd(onCompleted);
            if (RewardedAdCollection.TryGetValue(otherKey, out (double Revenue, float LoadTime) entry) && now - entry.LoadTime > adTimeOut)
            {
                other?.LoadRewardedAd();
            }
        }
        else if (other?.IsRewardedAdReady() == true)
        {
            other.ShowRewardedAd(onCompleted);
        }
        else
        {
            ShowBackupRewardedAd(onCompleted, nothingShown);
        }
    }

    private void ShowBackupRewardedAd(Action onCompleted, Action? nothingShown)
    {
        bool admobReady = admob?.IsRewardedAdReady() ?? false;
        bool backupReady = IsBackupReady();
        if (BackupAdNetwork == BackupAdNetworkType.Admob && admobReady)
        {
            admob!.ShowRewardedAd(onCompleted);
        }
        else if (backupReady)
        {
            orbexAds!.ShowRewardedAd(onCompleted);
        }
        else if (BackupAdNetwork == BackupAdNetworkType.OrbexAds && admobReady)
        {
            admob!.ShowRewardedAd(onCompleted);
        }
        else
        {
            Log.Info(NotReadyMessage);
            nothingShown?.Invoke();
        }
    }

    private bool IsBackupReady() => orbexAds?.IsRewardedAdReady() ?? false;

    private void OnOpenMAXTestMode() => max?.ShowMediationDebugger();

    private void OnOpenISTestMode() => ironSource?.ShowTestSuite();

    private void OnOpenAdmobTestMode() => admob?.ShowAdInspector();
}
