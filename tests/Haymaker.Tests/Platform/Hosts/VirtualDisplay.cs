using System.Diagnostics;

namespace Haymaker.Tests.Platform.Hosts;

/// <summary>An Xvfb server of the test's own, stopped on Dispose; it names its display once it accepts clients.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display, as DISPLAY takes it (":3").</summary>
    public string Name { get; }

    /// <summary>
    /// Starts Xvfb with <paramref name="extraArguments"/>; skips when it is not installed, unless the machine is meant
    /// to run window tests.
    /// </summary>
    public static VirtualDisplay Start(params string[] extraArguments)
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // -displayfd 1: the server picks a free display and writes its number to our end of stdout when it is ready.
        foreach (string argument in (string[])["-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp", "-noreset", .. extraArguments])
        {
            info.ArgumentList.Add(argument);
        }
        Process server;
        try
        {
            server = Process.Start(info)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            if (Environment.GetEnvironmentVariable(WindowDisplay.RequireVariable) == "1")
            {
                Assert.Fail($"{WindowDisplay.RequireVariable}=1 but Xvfb cannot be started: {e.Message}");
            }
            Skip.If(true, $"Xvfb is not installed: {e.Message}");
            throw;
        }
        _ = server.StandardError.ReadToEndAsync();
        string? number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.WaitForExit();
            server.Dispose();
            Assert.Fail("Xvfb exited without naming its display");
        }
        return new VirtualDisplay(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        // Asked to end, the server removes its socket; killed, it would leave it behind.
        if (!_server.HasExited)
        {
            using Process? ask = Process.Start("kill", ["-TERM", _server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            ask?.WaitForExit();
        }
        _server.WaitForExit();
        _server.Dispose();
    }
}
