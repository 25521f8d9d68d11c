using Haymaker.Platform.Tweens;

namespace Haymaker.Platform.Ads;

/// <summary>
/// What the desktop advert networks of one engine share: the viewer that puts their adverts on screen, the seed their
/// fill, latency and revenue are drawn from, and whether a scripted run has them fail to fill.
/// </summary>
public sealed class AdNetworks
{
    private readonly TweenEngine _tweens;
    private readonly List<DesktopAdNetwork> _networks = [];

    internal AdNetworks(TweenEngine tweens)
    {
        _tweens = tweens;
        Viewer = new ScriptedAdViewer(tweens, RewardedScript.Watch);
    }

    /// <summary>Headless runs watch every advert to the end until told otherwise; the window puts its own viewer here.</summary>
    public IAdViewer Viewer { get; set; }

    /// <summary>Every network's random draws start from this, mixed with the network's name, so a run repeats.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Set by <see cref="RewardedScript.Fail"/>: every load comes back without an advert.</summary>
    public bool FailToFill { get; set; }

    /// <summary>Where a network's debugging tool is shown; the log until a window puts its own here.</summary>
    public IAdDebugView DebugView { get; set; } = new LoggedAdDebugView();

    /// <summary>The networks made in this engine, in the order they were made.</summary>
    public IReadOnlyList<DesktopAdNetwork> Networks => _networks;

    /// <summary>Scripts every rewarded video of the run.</summary>
    public void UseScript(RewardedScript script)
    {
        Viewer = new ScriptedAdViewer(_tweens, script);
        FailToFill = script == RewardedScript.Fail;
    }

    /// <summary>Raises every network's due events; the engine calls it once a frame, before the components' Update.</summary>
    internal void Step()
    {
        for (int i = 0; i < _networks.Count; i++)
        {
            _networks[i].Deliver();
        }
    }

    internal void Add(DesktopAdNetwork network) => _networks.Add(network);

    internal void Remove(DesktopAdNetwork network) => _networks.Remove(network);
}
