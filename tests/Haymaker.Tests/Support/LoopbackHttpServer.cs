using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Haymaker.Tests.Support;

/// <summary>How the server answers one path.</summary>
public enum LoopbackAnswer
{
    /// <summary>200 with the whole body and its length.</summary>
    Complete,

    /// <summary>Reads the request and sends nothing at all, until the server is disposed.</summary>
    StallBeforeHeaders,

    /// <summary>Sends the headers and half the body, then nothing more until the server is disposed.</summary>
    StallMidBody,

    /// <summary>Announces the whole length, sends half the body and closes the connection.</summary>
    CutWithLength,

    /// <summary>Sends half the body in chunks and closes the connection without the last chunk.</summary>
    CutChunked,

    /// <summary>404 Not Found with a short body.</summary>
    NotFound,

    /// <summary>500 Internal Server Error with a short body.</summary>
    ServerError,
}

/// <summary>
/// An HTTP server on 127.0.0.1 for one test, answering each path its own way (whole, stalled, cut or failed) and
/// recording every path asked for. Each connection is answered on its own, so a stalled one holds up no other; a
/// stalled answer waits on the server's disposal, never on a clock.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, (LoopbackAnswer Answer, byte[] Body)> _routes = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly CancellationTokenSource _stopping = new();
    private readonly List<Task> _handlers = [];
    private readonly Task _accepting;
    private bool _disposed;

    public LoopbackHttpServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = Task.Run(Accept);
    }

    public int Port { get; }

    /// <summary>Paths asked for so far, in the order the requests were read.</summary>
    public IReadOnlyList<string> Requests => _requests.ToArray();

    public string Url(string path) => string.Create(CultureInfo.InvariantCulture, $"http://127.0.0.1:{Port}{path}");

    public LoopbackHttpServer Serve(string path, byte[] body, LoopbackAnswer answer = LoopbackAnswer.Complete)
    {
        _routes[path] = (answer, body);
        return this;
    }

    public LoopbackHttpServer Serve(string path, string body, LoopbackAnswer answer = LoopbackAnswer.Complete) =>
        Serve(path, Encoding.UTF8.GetBytes(body), answer);

    /// <summary>A port on which nothing listens: connecting to it is refused.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Stops listening and ends every connection, stalled ones too; a second call does nothing.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _stopping.Cancel();
        _listener.Stop();
        try
        {
            _accepting.Wait();
            Task[] handlers;
            lock (_handlers)
            {
                handlers = _handlers.ToArray();
            }
            Task.WaitAll(handlers);
        }
        catch (AggregateException)
        {
        }
        _stopping.Dispose();
    }

    private async Task Accept()
    {
        while (true)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stopping.Token);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException or OperationCanceledException)
            {
                return;
            }
            lock (_handlers)
            {
                _handlers.Add(Task.Run(() => Answer(client)));
            }
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                NetworkStream stream = client.GetStream();
                string? path = await ReadRequestPath(stream);
                if (path is null)
                {
                    return;
                }
                _requests.Enqueue(path);
                if (!_routes.TryGetValue(path, out (LoopbackAnswer Answer, byte[] Body) route))
                {
                    await Send(stream, Head(404, "Not Found", 0));
                    return;
                }
                byte[] body = route.Body;
                byte[] half = body[..(body.Length / 2)];
                switch (route.Answer)
                {
                    case LoopbackAnswer.Complete:
                        await Send(stream, Head(200, "OK", body.Length), body);
                        break;
                    case LoopbackAnswer.StallBeforeHeaders:
                        await WaitForStop();
                        break;
                    case LoopbackAnswer.StallMidBody:
                        await Send(stream, Head(200, "OK", body.Length), half);
                        await WaitForStop();
                        break;
                    case LoopbackAnswer.CutWithLength:
                        await Send(stream, Head(200, "OK", body.Length), half);
                        break;
                    case LoopbackAnswer.CutChunked:
                        await Send(stream, Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: video/mp4\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n"),
                            Encoding.ASCII.GetBytes(half.Length.ToString("x", CultureInfo.InvariantCulture) + "\r\n"), half, "\r\n"u8.ToArray());
                        break;
                    case LoopbackAnswer.NotFound:
                        await Send(stream, Head(404, "Not Found", 9), "not found"u8.ToArray());
                        break;
                    case LoopbackAnswer.ServerError:
                        await Send(stream, Head(500, "Internal Server Error", 6), "broken"u8.ToArray());
                        break;
                }
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
            {
                // The client went away: nothing to answer.
            }
        }
    }

    private async Task WaitForStop()
    {
        try
        {
            await Task.Delay(Timeout.Infinite, _stopping.Token);
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task<string?> ReadRequestPath(NetworkStream stream)
    {
        var request = new StringBuilder();
        byte[] buffer = new byte[1024];
        while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int read = await stream.ReadAsync(buffer, _stopping.Token);
            if (read == 0)
            {
                return null;
            }
            request.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        // "GET /path HTTP/1.1"
        string[] requestLine = request.ToString()[..request.ToString().IndexOf("\r\n", StringComparison.Ordinal)].Split(' ');
        return requestLine.Length >= 2 ? requestLine[1] : null;
    }

    private static byte[] Head(int status, string reason, int length) => Encoding.ASCII.GetBytes(string.Create(CultureInfo.InvariantCulture,
        $"HTTP/1.1 {status} {reason}\r\nContent-Type: video/mp4\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n"));

    private async Task Send(NetworkStream stream, params byte[][] parts)
    {
        foreach (byte[] part in parts)
        {
            await stream.WriteAsync(part, _stopping.Token);
        }
        await stream.FlushAsync(_stopping.Token);
    }
}
