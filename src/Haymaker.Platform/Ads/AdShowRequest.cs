using Haymaker.Platform.Rendering;

namespace Haymaker.Platform.Ads;

/// <summary>
/// One advert to put on screen: which network serves it, how long it plays, when its close button appears, and the
/// made-up game it promotes, for the card.
/// </summary>
public sealed record AdShowRequest
{
    /// <summary>The network's name as the player may see it in the corner ("MAX", "Orbex Ads").</summary>
    public required string Network { get; init; }

    /// <summary>"Rewarded" for the videos that pay.</summary>
    public string Format { get; init; } = AdFormats.Rewarded;

    /// <summary>Seconds the advert plays before it counts as watched.</summary>
    public required float LengthSeconds { get; init; }

    /// <summary>Seconds before the close button appears; closing then ends the advert early, unpaid.</summary>
    public required float CloseButtonAfterSeconds { get; init; }

    public required AdCreative Creative { get; init; }
}
