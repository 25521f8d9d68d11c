using System.Numerics;

namespace Haymaker.Platform.Ads;

/// <summary>
/// How a desktop advert network behaves: how often it fills, how long loads and starts take, what an impression
/// pays, how often things fail and how long its adverts play. Ranges are [low, high]; every draw comes from the
/// network's seeded random source, so a run repeats.
/// </summary>
public sealed class AdNetworkProfile
{
    /// <summary>Share of loads that come back with an advert (0 to 1).</summary>
    public float FillRate = 0.9f;

    /// <summary>Seconds of game time from a load request to its answer.</summary>
    public Vector2 LoadSeconds = new(0.5f, 2.5f);

    /// <summary>Seconds of game time the network takes to start.</summary>
    public float StartSeconds = 0.4f;

    /// <summary>The network never manages to start (a bad key, a service that is down).</summary>
    public bool StartFails;

    /// <summary>What one impression pays, in US dollars.</summary>
    public Vector2 Revenue = new(0.004f, 0.02f);

    /// <summary>Share of loaded adverts that come with their revenue figure; the rest report none.</summary>
    public float RevenueReported = 1f;

    /// <summary>Share of loads that fail with an error rather than plain no fill, among those that do not fill.</summary>
    public float LoadErrorShare = 0.25f;

    /// <summary>Share of shows that fail to open although an advert was loaded.</summary>
    public float ShowFailRate;

    /// <summary>Seconds an advert plays.</summary>
    public Vector2 AdSeconds = new(15f, 30f);

    /// <summary>Seconds into an advert before its close button appears.</summary>
    public float CloseButtonAfter = 5f;

    /// <summary>The networks that serve adverts through this one (its mediation), picked per advert.</summary>
    public List<string> Sources = [];
}
