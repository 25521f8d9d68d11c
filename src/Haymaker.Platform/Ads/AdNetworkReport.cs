namespace Haymaker.Platform.Ads;

/// <summary>What a network's debugging view shows: what it holds now, its fill and its revenue so far.</summary>
public sealed record AdNetworkReport
{
    public required string Network { get; init; }

    /// <summary>The title of the network's own debugging tool.</summary>
    public required string View { get; init; }

    public required bool Started { get; init; }

    /// <summary>The loaded advert, one line per unit; empty when nothing is loaded.</summary>
    public required IReadOnlyList<string> Holding { get; init; }

    public required int Requests { get; init; }

    public required int Fills { get; init; }

    public required int NoFills { get; init; }

    public required int LoadErrors { get; init; }

    public required int Impressions { get; init; }

    public required int Completed { get; init; }

    public required int ClosedEarly { get; init; }

    public required int ShowFailures { get; init; }

    /// <summary>US dollars paid by this run's impressions.</summary>
    public required double Revenue { get; init; }

    /// <summary>The latest events, oldest first.</summary>
    public required IReadOnlyList<string> Recent { get; init; }

    /// <summary>Fills over answered requests, 0 before any answer.</summary>
    public float FillRate => Fills + NoFills + LoadErrors == 0 ? 0f : (float)Fills / (Fills + NoFills + LoadErrors);
}
