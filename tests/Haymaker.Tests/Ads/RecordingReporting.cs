/*
 * Stands in for the reporting services and appends each call to one of three lists, in call order,
 * for tests to read afterwards.
 */
using VANTIRO;

namespace Haymaker.Tests.Ads;

/// <summary>Keeps every revenue report the advertising chain makes.</summary>
internal sealed class RecordingReporting : IAdsReporting
{
    public List<(string Name, KeyValuePair<string, object>[] Parameters)> Events { get; } = [];

    public List<AdjustAdRevenue> Revenues { get; } = [];

    public List<(string Token, double Revenue, string Currency)> AdjustEvents { get; } = [];

    /// <summary>
    /// The parameters are copied into a new array, so a caller reusing its list cannot change an
    /// event already kept.
    /// </summary>
    public void LogFirebaseEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) => Events.Add((name, [.. parameters]));

    public void TrackAdRevenue(AdjustAdRevenue record) => Revenues.Add(record);

    public void TrackAdjustEvent(string token, double revenue, string currency) => AdjustEvents.Add((token, revenue, currency));
}
