/*
 * Gives a test a real HTTP endpoint on a loopback port, with one canned reply or with silence. The
 * factory methods settle the reply text, the constructor starts listening and launches the accept
 * loop on the thread pool, and the loop serves one connection at a time until Dispose stops the
 * listener. The loop and Dispose share the client list, and both lock it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Haymaker.Tests.Support;

/// <summary>
/// An HTTP server on the loopback interface for one test: it answers every request with the response given, or,
/// with none, reads the request and never answers (a server that stalls).
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 makes the system pick a free port, so the real number is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly string? _response;
    private readonly List<TcpClient> _clients = [];
    private readonly Task _accepting;

    private LoopbackServer(string? response)
    {
        _response = response;
        _listener.Start();
        _accepting = Task.Run(Accept);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/config.json";

    /// <summary>
    /// Raised on accept, before anything is read, so a connection that sends nothing still counts.
    /// </summary>
    public int Requests { get; private set; }

    /// <summary>
    /// Content-Length is in bytes, not characters: a body of "é" gives 2. The extra header comes
    /// without a line end, which is added here.
    /// </summary>
    public static LoopbackServer Answering(int status, string body, string? extraHeader = null) =>
        new($"HTTP/1.1 {status} Status\r\nContent-Type: application/json\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n{(extraHeader is null ? "" : extraHeader + "\r\n")}Connection: close\r\n\r\n{body}");

    public static LoopbackServer Stalling() => new(null);

    public void Dispose()
    {
        // Stopping makes a pending accept throw, and disposing the clients breaks a pending read;
        // without both, the wait below could hang.
        _listener.Stop();
        lock (_clients)
        {
            foreach (TcpClient client in _clients)
            {
                client.Dispose();
            }
        }
        try
        {
            _accepting.Wait();
        }
        catch (AggregateException)
        {
        }
    }

    private async Task Accept()
    {
        while (true)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            lock (_clients)
            {
                _clients.Add(client);
            }
            Requests++;
            try
            {
                NetworkStream stream = client.GetStream();
                var request = new StringBuilder();
                var buffer = new byte[1024];
                // Headers may arrive over several reads; the blank line ends them, and a body is
                // not waited for.
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    int read = await stream.ReadAsync(buffer);
                    if (read == 0)
                    {
                        break;
                    }
                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                if (_response is not null)
                {
                    await stream.WriteAsync(Encoding.UTF8.GetBytes(_response));
                    client.Dispose();
                }
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or SocketException)
            {
            }
        }
    }
}
