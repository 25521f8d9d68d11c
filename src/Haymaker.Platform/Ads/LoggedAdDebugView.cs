/*
 * Writes a network's report to the log: one summary line of counters and revenue, then one line
 * for each advert held, so a network that holds nothing logs only the summary.
 */
using System.Globalization;
using Haymaker.Platform.Logging;

namespace Haymaker.Platform.Ads;

/// <summary>Where there is no screen, a debugging tool writes what it would show to the log.</summary>
public sealed class LoggedAdDebugView : IAdDebugView
{
    public void Open(DesktopAdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        AdNetworkReport r = network.Report();
        // Invariant culture keeps the decimal point the same on every machine.
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{r.View} ({r.Network}): started {r.Started}; requests {r.Requests}, fills {r.Fills}, no fill {r.NoFills}, errors {r.LoadErrors} (fill {r.FillRate:P0}); impressions {r.Impressions}, watched {r.Completed}, closed early {r.ClosedEarly}, failed to show {r.ShowFailures}; revenue {r.Revenue:0.######} USD"));
        foreach (string held in r.Holding)
        {
            Log.Info($"{r.View}: holding {held}");
        }
    }
}
