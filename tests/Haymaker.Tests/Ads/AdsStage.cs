using System.Numerics;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Hosts;
using Haymaker.Platform.Scene;
using Haymaker.Tests.Support;
using VANTIRO;

namespace Haymaker.Tests.Ads;

/// <summary>
/// The ads manager and its four adapters as the main scene holds them, alone in an engine, with each network's
/// behaviour scripted by a profile, a recording viewer and a recording of the revenue reports.
/// </summary>
internal sealed class AdsStage : IDisposable
{
    public const string Max = "MAX";
    public const string IronSource = "ironSource";
    public const string Admob = "AdMob";
    public const string Orbex = "Orbex Ads";

    public AdsStage(AdNetworkProfile? max = null, AdNetworkProfile? ironSource = null, AdNetworkProfile? admob = null, AdNetworkProfile? orbex = null, string template = "Managers/AdsManager", string? contentRoot = null)
    {
        AdsManager.ResetForTests();
        Scope = new EngineScope(contentRoot);
        Viewer = new RecordingViewer(Scope.Engine.Tweens);
        Scope.Engine.Ads.Viewer = Viewer;
        SceneObject root = Scope.Engine.Resources.Instantiate(template)!;
        Manager = root.GetComponent<AdsManager>()!;
        Manager.Reporting = Reports;
        // The settings are read on creation; the networks start on the first frame, so this is their behaviour from the start.
        Manager.max!.Network.Configure(max ?? Sure(0.01));
        Manager.ironSource!.Network.Configure(ironSource ?? Sure(0.01));
        Manager.admob!.Network.Configure(admob ?? Sure(0.005));
        Manager.orbexAds!.Network.Configure(orbex ?? Sure(0.002));
        MainThread = Environment.CurrentManagedThreadId;
    }

    public EngineScope Scope { get; }

    public HeadlessHost Host => Scope.Host;

    public AdsManager Manager { get; }

    public RecordingViewer Viewer { get; }

    public RecordingReporting Reports { get; } = new();

    public int MainThread { get; }

    public float Now => (float)Scope.Engine.Clock.Time;

    /// <summary>Fills every load, after <paramref name="load"/> seconds, paying exactly <paramref name="revenue"/>.</summary>
    public static AdNetworkProfile Sure(double revenue, float load = 0.5f, float adSeconds = 3f) => new()
    {
        FillRate = 1f,
        LoadSeconds = new Vector2(load, load),
        StartSeconds = 0.1f,
        Revenue = new Vector2((float)revenue, (float)revenue),
        LoadErrorShare = 0f,
        ShowFailRate = 0f,
        AdSeconds = new Vector2(adSeconds, adSeconds),
        CloseButtonAfter = 1f,
    };

    /// <summary>Never fills: every load answers "no fill" after <paramref name="load"/> seconds.</summary>
    public static AdNetworkProfile Never(float load = 0.5f)
    {
        AdNetworkProfile p = Sure(0.01, load);
        p.FillRate = 0f;
        return p;
    }

    /// <summary>Past the start and the first loads.</summary>
    public AdsStage Started(double seconds = 2)
    {
        Host.RunSeconds(seconds);
        return this;
    }

    /// <summary>Asks for a rewarded video, counting rewards (and the thread they ran on) and "nothing shown".</summary>
    public Request Ask()
    {
        var request = new Request();
        Manager.ShowRewardedAd(
            () =>
            {
                request.Rewards++;
                request.RewardThreads.Add(Environment.CurrentManagedThreadId);
            },
            () => request.NothingShown++);
        return request;
    }

    /// <summary>Runs until the advert on screen has gone and its events have been handled.</summary>
    public void RunPastAdvert(int maxFrames = 60 * 40)
    {
        Host.RunUntil(() => Viewer.IsShowing, 10);
        Assert.True(Host.RunUntil(() => !Viewer.IsShowing, maxFrames));
        Host.RunFrames(3);
    }

    public int Requests(DesktopAdNetwork network) => network.Report().Requests;

    public string? LastShownNetwork => Viewer.Shown.Count == 0 ? null : Viewer.Shown[^1].Network;

    public int NotReadyLines => Scope.Logged.Count(l => l.Message == AdsManager.NotReadyMessage);

    public void Dispose()
    {
        Scope.Dispose();
        AdsManager.ResetForTests();
    }

    internal sealed class Request
    {
        public int Rewards { get; set; }

        public int NothingShown { get; set; }

        public List<int> RewardThreads { get; } = [];
    }
}
