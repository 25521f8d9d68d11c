using Haymaker.Platform.Services;
using VANTIRO;

namespace Haymaker.Services;

/// <summary>
/// The ads manager's revenue reports: "ad_impression" straight to analytics (not held in the services' queue), and
/// the ad-revenue records and revenue events to attribution.
/// </summary>
public sealed class ServicesAdsReporting : IAdsReporting
{
    public void LogFirebaseEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var values = new Dictionary<string, object?>(parameters.Count, StringComparer.Ordinal);
        foreach ((string key, object value) in parameters)
        {
            values[key] = value;
        }
        Analytics.Send(name, values);
    }

    public void TrackAdRevenue(AdjustAdRevenue record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Attribution.TrackAdRevenue(new AdRevenue(record.Source, record.Revenue, record.Currency)
        {
            AdRevenueNetwork = record.AdRevenueNetwork,
            AdRevenueUnit = record.AdRevenueUnit,
            AdRevenuePlacement = record.AdRevenuePlacement,
        });
    }

    public void TrackAdjustEvent(string token, double revenue, string currency) => Attribution.TrackEvent(token, revenue, currency);
}
