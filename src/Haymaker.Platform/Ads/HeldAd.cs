namespace Haymaker.Platform.Ads;

/// <summary>An advert a network has loaded and holds until it is shown.</summary>
public sealed record HeldAd
{
    public required string Unit { get; init; }

    /// <summary>The network that served it (one of the profile's sources, or the network itself).</summary>
    public required string Source { get; init; }

    /// <summary>What its impression pays in US dollars; none when the network does not report it.</summary>
    public required double? Revenue { get; init; }

    /// <summary>Its own revenue, reported or not: what the network is paid.</summary>
    public required double Paid { get; init; }

    public required float LengthSeconds { get; init; }

    public required AdCreative Creative { get; init; }

    /// <summary>Game time of the load.</summary>
    public required double LoadedAt { get; init; }
}
