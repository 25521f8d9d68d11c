using System.Globalization;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;

namespace VANTIRO;

/// <summary>
/// Reports until the services manager takes over: analytics events go to the analytics file; there is no attribution
/// service here, so its records are only logged, saying so.
/// </summary>
public sealed class AnalyticsAdsReporting : IAdsReporting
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
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"No attribution service: ad revenue {record.Revenue} {record.Currency} from {record.Source} not sent."));
    }

    public void TrackAdjustEvent(string token, double revenue, string currency) =>
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"No attribution service: revenue event {revenue} {currency} not sent."));
}
