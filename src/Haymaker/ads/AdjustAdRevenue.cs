namespace VANTIRO;

/// <summary>One ad-revenue record for the attribution service.</summary>
public sealed record AdjustAdRevenue(string Source, double Revenue, string Currency)
{
    public string? AdRevenueNetwork { get; init; }

    public string? AdRevenueUnit { get; init; }

    public string? AdRevenuePlacement { get; init; }
}
