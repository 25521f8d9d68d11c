namespace Haymaker.Platform.Services;

/// <summary>One paid advert impression as attribution records it: the revenue, where it came from, and what served it.</summary>
public sealed record AdRevenue(string Source, double Revenue, string Currency)
{
    public string? AdRevenueNetwork { get; init; }

    public string? AdRevenueUnit { get; init; }

    public string? AdRevenuePlacement { get; init; }
}
