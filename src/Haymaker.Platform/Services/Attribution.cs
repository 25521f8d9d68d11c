using System.Security.Cryptography;
using System.Text;
using Haymaker.Platform.Logging;

namespace Haymaker.Platform.Services;

/// <summary>
/// Attribution: events by token (with a revenue when they carry one), advert revenue records and the push token.
/// The desktop back-end is the file "attribution.jsonl" in the data folder. Safe from any thread.
/// </summary>
public static class Attribution
{
    public const string FileName = "attribution.jsonl";

    private static ServiceJournal Journal => ServiceJournals.Attribution;

    /// <summary>An event by its token; <paramref name="revenue"/> goes with its currency code.</summary>
    public static void TrackEvent(string? eventToken, double? revenue = null, string? currency = null)
    {
        if (string.IsNullOrWhiteSpace(eventToken))
        {
            Log.Warning("attribution: an event without a token is not sent");
            return;
        }
        var record = new Dictionary<string, object?>(3) { ["event"] = eventToken };
        if (revenue is double amount)
        {
            record["revenue"] = amount;
            record["currency"] = currency;
        }
        Journal.Write(record);
    }

    public static void TrackAdRevenue(AdRevenue revenue)
    {
        ArgumentNullException.ThrowIfNull(revenue);
        Journal.Write(new Dictionary<string, object?>
        {
            ["ad_revenue"] = revenue.Source,
            ["revenue"] = revenue.Revenue,
            ["currency"] = revenue.Currency,
            ["network"] = revenue.AdRevenueNetwork,
            ["unit"] = revenue.AdRevenueUnit,
            ["placement"] = revenue.AdRevenuePlacement,
        });
    }

    /// <summary>The push token is a secret of the device: only its fingerprint is ever written.</summary>
    public static void SetPushToken(string? token)
    {
        if (string.IsNullOrEmpty(token))
        {
            return;
        }
        Journal.Write(new Dictionary<string, object?> { ["push_token"] = Fingerprint(token) });
    }

    /// <summary>A short one-way digest that tells tokens apart without revealing them.</summary>
    public static string Fingerprint(string secret)
    {
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(secret));
        return "sha256:" + Convert.ToHexStringLower(hash, 0, 8);
    }
}
