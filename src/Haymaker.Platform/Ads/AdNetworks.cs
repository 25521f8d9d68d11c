using Haymaker.Platform.Tweens;

namespace Haymaker.Platform.Ads;

/// <summary>
/// What the desktop advert networks of one engine share: the viewer that puts their adverts on screen, the seed their
/// fill, latency and revenue are drawn from, and whether a scripted run has them fail to fill.
/// </summary>
public sealed class AdNetworks
{
    private readonly TweenEngine _tweens;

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

    /// <summary>Scripts every rewarded video of the run.</summary>
    public void UseScript(RewardedScript script)
    {
        Viewer = new ScriptedAdViewer(_tweens, script);
        FailToFill = script == RewardedScript.Fail;
    }
}
