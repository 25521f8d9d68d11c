using System.Globalization;
using System.Net.Sockets;

namespace Haymaker.Platform.Net;

/// <summary>How a download ended: the bytes stored, or why nothing was.</summary>
public readonly record struct DownloadResult(bool Succeeded, long Bytes, string? Error)
{
    public static DownloadResult Stored(long bytes) => new(true, bytes, null);

    public static DownloadResult Failed(string error) => new(false, 0, error);
}

/// <summary>
/// Fetches a file over http or https into the data folder. The body is streamed into a temporary file beside the
/// target and moved onto it only once it is whole, so a download cut short never leaves a file that looks complete;
/// every failure removes its temporary file. A server that sends nothing for the idle time-out ends as a failure.
/// </summary>
public static class HttpDownload
{
    /// <summary>Temporary files end in this; what a killed run left behind can be found by it.</summary>
    public const string PartExtension = ".part";

    private const int BufferSize = 81920;

    // One client for the whole run: its connections are pooled. Time-outs are per read, below, so a slow but
    // steady download of a large file is never cut.
    private static readonly HttpClient Http = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Only absolute http and https addresses are fetched.</summary>
    public static bool IsFetchable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// GETs <paramref name="url"/> and stores its body as <paramref name="target"/>, replacing what was there. Never
    /// throws for a failure of the network, the server or the disk: the result says what went wrong.
    /// </summary>
    public static async Task<DownloadResult> ToFileAsync(string url, string target, TimeSpan idleTimeout, CancellationToken cancel = default)
    {
        if (!IsFetchable(url))
        {
            return DownloadResult.Failed("not an http or https address");
        }
        if (idleTimeout <= TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(idleTimeout), idleTimeout, "The idle time-out must be positive.");
        }
        string temporary = TemporaryFor(target);
        bool moved = false;
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        try
        {
            idle.CancelAfter(idleTimeout);
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            using HttpResponseMessage response = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, idle.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return DownloadResult.Failed(string.Create(CultureInfo.InvariantCulture, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}").TrimEnd());
            }
            long? expected = response.Content.Headers.ContentLength;
            long received = 0;
            await using (Stream body = await response.Content.ReadAsStreamAsync(idle.Token).ConfigureAwait(false))
            await using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, BufferSize, FileOptions.Asynchronous))
            {
                byte[] buffer = new byte[BufferSize];
                while (true)
                {
                    idle.CancelAfter(idleTimeout);
                    int read = await body.ReadAsync(buffer, idle.Token).ConfigureAwait(false);
                    if (read == 0)
                    {
                        break;
                    }
                    received += read;
                    await file.WriteAsync(buffer.AsMemory(0, read), idle.Token).ConfigureAwait(false);
                }
                if (expected is long length && received != length)
                {
                    return DownloadResult.Failed(string.Create(CultureInfo.InvariantCulture, $"the body ended after {received} of {length} bytes"));
                }
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
            moved = true;
            return DownloadResult.Stored(received);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return DownloadResult.Failed(string.Create(CultureInfo.InvariantCulture, $"no data from the server for {idleTimeout.TotalSeconds:0.###} s"));
        }
        catch (OperationCanceledException)
        {
            return DownloadResult.Failed("the download was cancelled");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or SocketException or NotSupportedException)
        {
            return DownloadResult.Failed(Describe(e));
        }
        finally
        {
            if (!moved)
            {
                TryDelete(temporary);
            }
        }
    }

    /// <summary>
    /// Removes the temporary files matching <paramref name="pattern"/> (a file name pattern ending in
    /// <see cref="PartExtension"/>) directly in <paramref name="folder"/>: what a run that ended mid-download left.
    /// </summary>
    public static int RemoveLeftovers(string folder, string pattern)
    {
        if (!pattern.EndsWith(PartExtension, StringComparison.Ordinal))
        {
            throw new ArgumentException($"Only temporary files ({PartExtension}) are removed.", nameof(pattern));
        }
        int removed = 0;
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, pattern, SearchOption.TopDirectoryOnly))
            {
                if (TryDelete(file))
                {
                    removed++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return removed;
    }

    /// <summary>A name beside the target no other download of it uses at the same time.</summary>
    private static string TemporaryFor(string target) =>
        target + "." + Convert.ToHexStringLower(BitConverter.GetBytes(Random.Shared.NextInt64())) + PartExtension;

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The innermost message says what happened ("Connection refused (127.0.0.1:80)"), the outer ones only that it failed.</summary>
    private static string Describe(Exception e)
    {
        Exception inner = e;
        while (inner.InnerException is { } next)
        {
            inner = next;
        }
        return ReferenceEquals(inner, e) || inner.Message.Length == 0 ? e.Message : e.Message + " (" + inner.Message + ")";
    }
}
