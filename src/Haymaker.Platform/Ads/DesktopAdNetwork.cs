using System.Globalization;
using Haymaker.Platform.Logging;

namespace Haymaker.Platform.Ads;

/// <summary>
/// What the four desktop networks share: a profile to draw from, a seeded random source, a schedule of events on the
/// game clock, the thread they are raised on, the viewer, and the record its debugging view shows.
/// The calls of a network are made on the main thread; its events are raised on its own thread
/// (or on the main thread, for a network asked to), in the frame their time comes.
/// </summary>
public abstract class DesktopAdNetwork : IDisposable
{
    private const int RecentCount = 12;

    private readonly Engine _engine;
    private readonly List<Pending> _pending = [];
    private readonly List<Action> _due = [];
    private readonly List<string> _recent = [];
    private readonly CallbackThread _thread;
    private XorShift32 _random;
    private long _order;
    private int _requests;
    private int _fills;
    private int _noFills;
    private int _loadErrors;
    private int _impressions;
    private int _completed;
    private int _closedEarly;
    private int _showFailures;
    private double _revenue;

    protected DesktopAdNetwork(Engine engine, string name, string debugView)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
        Name = name;
        DebugView = debugView;
        _random = XorShift32.FromSeed(engine.Ads.Seed ^ StableHash(name));
        _thread = new CallbackThread(name + " events");
        engine.Ads.Add(this);
    }

    public string Name { get; }

    /// <summary>The title of the network's own debugging tool.</summary>
    public string DebugView { get; }

    public AdNetworkProfile Profile { get; private set; } = new();

    /// <summary>Set once the network reports that it has started.</summary>
    public bool Started { get; protected set; }

    /// <summary>Raise events on the main thread instead of the network's own (a choice some services offer).</summary>
    protected bool RaiseOnMainThread { get; set; }

    /// <summary>The thread events are raised on, once one has been.</summary>
    public int? EventThreadId => _thread.ManagedThreadId;

    protected Engine Engine => _engine;

    protected double Now => _engine.Clock.Time;

    /// <summary>Takes the behaviour the settings ask for, before the network starts.</summary>
    public void Configure(AdNetworkProfile? profile) => Profile = profile ?? new AdNetworkProfile();

    public AdNetworkReport Report() => new()
    {
        Network = Name,
        View = DebugView,
        Started = Started,
        Holding = Holding(),
        Requests = _requests,
        Fills = _fills,
        NoFills = _noFills,
        LoadErrors = _loadErrors,
        Impressions = _impressions,
        Completed = _completed,
        ClosedEarly = _closedEarly,
        ShowFailures = _showFailures,
        Revenue = _revenue,
        Recent = [.. _recent],
    };

    /// <summary>Opens the network's debugging tool on the engine's debug view.</summary>
    protected void OpenDebugView() => _engine.Ads.DebugView.Open(this);

    public void Dispose()
    {
        _engine.Ads.Remove(this);
        _thread.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>What the debugging view lists as loaded.</summary>
    protected abstract IReadOnlyList<string> Holding();

    /// <summary>
    /// Schedules an event <paramref name="delay"/> seconds of game time from now: <paramref name="apply"/> changes the
    /// network's own state on the main thread, then <paramref name="raise"/> tells the listeners on the event thread.
    /// </summary>
    protected void Schedule(double delay, Action? apply, Action? raise)
    {
        var entry = new Pending(Now + Math.Max(0, delay), _order++, apply, raise);
        // Kept in time order, later entries of the same time after earlier ones: raised as they were asked for.
        int at = _pending.Count;
        while (at > 0 && _pending[at - 1].Due > entry.Due)
        {
            at--;
        }
        _pending.Insert(at, entry);
    }

    /// <summary>Raises an event in this frame's delivery (or the next one, when delivery has passed).</summary>
    protected void RaiseSoon(Action raise) => Schedule(0, null, raise);

    /// <summary>Draws one load's answer: an advert, or no fill, or an error.</summary>
    protected LoadAnswer DrawLoad(string unit)
    {
        _requests++;
        AdNetworkProfile p = Profile;
        double latency = Range(p.LoadSeconds.X, p.LoadSeconds.Y);
        float fill = _random.Value();
        float errorDraw = _random.Value();
        double paid = Range(p.Revenue.X, p.Revenue.Y);
        bool reported = _random.Value() < p.RevenueReported;
        float length = (float)Range(p.AdSeconds.X, p.AdSeconds.Y);
        string source = p.Sources.Count == 0 ? Name : p.Sources[_random.Below(p.Sources.Count)];
        AdCreative creative = AdCreatives.Pick(ref _random);
        if (_engine.Ads.FailToFill || fill >= p.FillRate)
        {
            bool error = !_engine.Ads.FailToFill && errorDraw < p.LoadErrorShare;
            return new LoadAnswer(latency, null, error ? AdLoadFailure.NetworkError : AdLoadFailure.NoFill);
        }
        var ad = new HeldAd
        {
            Unit = unit,
            Source = source,
            Paid = Math.Round(paid, 6),
            Revenue = reported ? Math.Round(paid, 6) : null,
            LengthSeconds = length,
            Creative = creative,
            LoadedAt = Now + latency,
        };
        return new LoadAnswer(latency, ad, AdLoadFailure.None);
    }

    /// <summary>Counts a load's answer as it arrives.</summary>
    protected void CountAnswer(LoadAnswer answer)
    {
        switch (answer.Failure)
        {
            case AdLoadFailure.None:
                _fills++;
                Note($"loaded {answer.Ad!.Unit} from {answer.Ad.Source}, {Money(answer.Ad.Paid)}");
                break;
            case AdLoadFailure.NoFill:
                _noFills++;
                Note("no fill");
                break;
            default:
                _loadErrors++;
                Note("load error");
                break;
        }
    }

    /// <summary>Whether this show fails to open although an advert is held.</summary>
    protected bool DrawShowFailure() => _random.Value() < Profile.ShowFailRate;

    /// <summary>Whether another advert is on screen now.</summary>
    protected bool ScreenTaken => _engine.Ads.Viewer.IsShowing;

    /// <summary>Puts <paramref name="ad"/> on the viewer; <paramref name="ended"/> runs on the main thread when it ends.</summary>
    protected void Present(HeldAd ad, Action<AdViewEnd> ended)
    {
        _impressions++;
        _revenue += ad.Paid;
        Note($"showing {ad.Unit} ({ad.LengthSeconds:0.#} s)");
        var request = new AdShowRequest
        {
            Network = Name,
            LengthSeconds = ad.LengthSeconds,
            CloseButtonAfterSeconds = Math.Min(Profile.CloseButtonAfter, ad.LengthSeconds),
            Creative = ad.Creative,
        };
        _engine.Ads.Viewer.Show(request, end =>
        {
            switch (end)
            {
                case AdViewEnd.Watched: _completed++; break;
                case AdViewEnd.ClosedEarly: _closedEarly++; break;
                default: _showFailures++; break;
            }
            Note(end switch { AdViewEnd.Watched => "watched to the end", AdViewEnd.ClosedEarly => "closed early", _ => "failed to show" });
            ended(end);
        });
    }

    /// <summary>Counts a show that never reached the screen.</summary>
    protected void CountShowFailure(string why)
    {
        _showFailures++;
        Note("failed to show: " + why);
    }

    protected void Note(string line)
    {
        _recent.Add(string.Create(CultureInfo.InvariantCulture, $"{Now,7:0.0} s  {line}"));
        if (_recent.Count > RecentCount)
        {
            _recent.RemoveAt(0);
        }
    }

    protected static string Money(double usd) => usd.ToString("0.######", CultureInfo.InvariantCulture) + " USD";

    /// <summary>Runs what is due: state changes here, then the events on the event thread, waiting for them.</summary>
    internal void Deliver()
    {
        double now = Now;
        if (_pending.Count == 0 || _pending[0].Due > now + 1e-9)
        {
            return;
        }
        int count = 0;
        while (count < _pending.Count && _pending[count].Due <= now + 1e-9)
        {
            count++;
        }
        Pending[] due = [.. _pending.GetRange(0, count)];
        _pending.RemoveRange(0, count);
        foreach (Pending p in due)
        {
            p.Apply?.Invoke();
            if (p.Raise is { } raise)
            {
                _due.Add(raise);
            }
        }
        if (_due.Count == 0)
        {
            return;
        }
        try
        {
            if (RaiseOnMainThread)
            {
                foreach (Action raise in _due)
                {
                    raise();
                }
            }
            else
            {
                _thread.RunAndWait(_due);
            }
        }
        catch (Exception e) when (!Engine.RethrowFailures)
        {
            Log.Error($"{Name}: an event handler failed: {e.InnerException?.Message ?? e.Message}");
        }
        finally
        {
            _due.Clear();
        }
    }

    private double Range(float low, float high) => low + ((Math.Max(low, high) - low) * (double)_random.Value());

    /// <summary>The same on every machine and run, unlike string.GetHashCode.</summary>
    private static int StableHash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
        {
            hash = (hash ^ c) * 16777619;
        }
        return unchecked((int)hash);
    }

    private readonly record struct Pending(double Due, long Order, Action? Apply, Action? Raise);
}
