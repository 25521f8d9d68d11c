using System.Diagnostics;
using Haymaker.Platform.Logging;

namespace Haymaker.Platform.Services;

/// <summary>
/// Opens web addresses in the system's browser. Only absolute http and https addresses are opened; without a window
/// (headless runs, tests) the address is logged and recorded in "pages.jsonl" instead.
/// </summary>
public static class WebPages
{
    /// <summary>Replaced by tests to see what would be opened.</summary>
    internal static Action<string>? Opener { get; set; }

    /// <summary>Set by a run with a window; until then pages are only logged.</summary>
    public static bool OpensInSystem { get; set; }

    public static bool IsOpenable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public static bool Open(string? url)
    {
        if (!IsOpenable(url))
        {
            Log.Warning("Refused to open an address that is not http or https.");
            return false;
        }
        string address = new Uri(url!).AbsoluteUri;
        if (Opener is { } opener)
        {
            opener(address);
            return true;
        }
        if (!OpensInSystem)
        {
            Log.Info("Outside page not opened without a window: " + address);
            ServiceJournals.Pages.Write(new Dictionary<string, object?> { ["page"] = address, ["opened"] = false });
            return false;
        }
        ServiceJournals.Pages.Write(new Dictionary<string, object?> { ["page"] = address, ["opened"] = true });
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(address) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            if (!OperatingSystem.IsWindows())
            {
                // The address goes as one argument, never through a shell.
                start.ArgumentList.Add(address);
            }
            using Process? process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open a web page: {e.Message}");
            return false;
        }
    }
}
