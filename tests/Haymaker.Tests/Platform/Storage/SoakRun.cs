using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Haymaker.Tests.App;

namespace Haymaker.Tests.Platform.Storage;

/// <summary>
/// One run of the game with --soak-store on a profile folder, killed with SIGKILL once it has acknowledged
/// a given frame. The child is always gone when <see cref="KillAfterAck"/> returns or throws.
/// </summary>
public static class SoakRun
{
    public const string NotDurable = "soak: the profile store is not durable";

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// The ack that triggered the kill, and the last frame the child acknowledged before it died: the game may run
    /// a frame or two while the kill is on its way, so what it printed meanwhile is read from the pipe once it is dead.
    /// <paramref name="whileRunning"/> runs once the target ack is seen, with the game still running.
    /// </summary>
    public static (int Seen, int Last) KillAfterAck(string folder, int ackTarget, TimeSpan killDelay, TimeSpan timeout, Action? whileRunning = null)
    {
        ProcessStartInfo info = GameProcess.StartInfo("--headless", "--frames", "100000000", "--profile", folder, "--soak-store");
        var errors = new ConcurrentQueue<string>();
        using var process = new Process { StartInfo = info };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                errors.Enqueue(e.Data);
            }
        };
        process.Start();
        try
        {
            process.BeginErrorReadLine();
            int seen = ReadAcks(process.StandardOutput, ackTarget, Stopwatch.StartNew(), timeout, errors);
            whileRunning?.Invoke();
            // A frame takes a fraction of a millisecond, nearly all of it the save; the delay moves the kill
            // to a random point of that cycle instead of always the same moment after the ack.
            var delay = Stopwatch.StartNew();
            while (delay.Elapsed < killDelay)
            {
                Thread.SpinWait(20);
            }
            // Killing the tree first walks every process of the machine, which lets the game run on some 30 ms
            // (dozens of frames) past the ack; the game itself starts no processes, so it is shot at once.
            Kill(process, entireTree: false);
            return (seen, Math.Max(seen, LastAckIn(process.StandardOutput)));
        }
        finally
        {
            Kill(process, entireTree: true);
        }
    }

    private static int ReadAcks(StreamReader output, int ackTarget, Stopwatch clock, TimeSpan timeout, ConcurrentQueue<string> errors)
    {
        int acked = -1;
        while (acked < ackTarget)
        {
            Task<string?> read = output.ReadLineAsync();
            while (!read.Wait(Poll))
            {
                if (errors.Any(e => e.Contains(NotDurable, StringComparison.Ordinal)))
                {
                    throw new Xunit.Sdk.XunitException(NotDurable + ": " + string.Join(" | ", errors));
                }
                if (clock.Elapsed > timeout)
                {
                    throw new TimeoutException($"the game acknowledged frame {acked} in {timeout.TotalSeconds} s, not {ackTarget}; stderr: {string.Join(" | ", errors)}");
                }
            }
            string? line = read.Result;
            if (line is null)
            {
                throw new Xunit.Sdk.XunitException($"the game ended after acknowledging frame {acked}, before {ackTarget}; stderr: {string.Join(" | ", errors)}");
            }
            if (line.StartsWith("ack ", StringComparison.Ordinal))
            {
                int frame = int.Parse(line.AsSpan(4), NumberStyles.Integer, CultureInfo.InvariantCulture);
                Assert.True(frame > acked, $"ack {frame} came after ack {acked}");
                acked = frame;
            }
        }
        return acked;
    }

    /// <summary>The highest ack among the whole lines left in the pipe of a dead child; a line cut by the kill does not count.</summary>
    private static int LastAckIn(StreamReader output)
    {
        Task<string> rest = output.ReadToEndAsync();
        if (!rest.Wait(TimeSpan.FromSeconds(10)))
        {
            throw new TimeoutException("the killed game's output did not end");
        }
        string[] lines = rest.Result.Split('\n');
        int last = -1;
        for (int i = 0; i < lines.Length - 1; i++)
        {
            if (lines[i].StartsWith("ack ", StringComparison.Ordinal))
            {
                last = Math.Max(last, int.Parse(lines[i].AsSpan(4), NumberStyles.Integer, CultureInfo.InvariantCulture));
            }
        }
        return last;
    }

    /// <summary>SIGKILL on Linux: no handler, no finaliser, no flush runs in the child.</summary>
    private static void Kill(Process process, bool entireTree)
    {
        try
        {
            process.Kill(entireTree);
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }
        if (!process.WaitForExit(10_000))
        {
            throw new TimeoutException($"the killed game (pid {process.Id}) is still running");
        }
    }
}
