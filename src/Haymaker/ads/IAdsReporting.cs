namespace VANTIRO;

/// <summary>
/// Where the advertising chain reports revenue: analytics events sent at once, and the attribution service's
/// ad-revenue records and revenue events. The services manager provides it.
/// </summary>
public interface IAdsReporting
{
    /// <summary>An analytics event with parameters in their order, sent directly (not held until analytics is ready).</summary>
    void LogFirebaseEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    void TrackAdRevenue(AdjustAdRevenue record);

    /// <summary>An attribution event carrying a revenue.</summary>
    void TrackAdjustEvent(string token, double revenue, string currency);
}
