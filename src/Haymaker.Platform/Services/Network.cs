using System.Net.NetworkInformation;

namespace Haymaker.Platform.Services;

/// <summary>Whether the device reports a network. Kept current by the system's change notifications, so asking costs nothing.</summary>
public static class Network
{
    private static readonly Lazy<Watcher> Current = new(() => new Watcher());

    /// <summary>Set by tests (and the command line) to pretend a network state; null follows the device.</summary>
    public static bool? Override { get; set; }

    public static bool IsReachable => Override ?? Current.Value.Available;

    private sealed class Watcher
    {
        private volatile bool _available;

        public Watcher()
        {
            _available = Probe();
            NetworkChange.NetworkAvailabilityChanged += (_, e) => _available = e.IsAvailable;
        }

        public bool Available => _available;

        private static bool Probe()
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
