using System.Net;
using System.Net.Sockets;
using System.Text;
using LocalServer.Site;

namespace LocalServer.Http;

/// <summary>
/// HTTP/1.1 on loopback, as much as the game's client speaks: bodies of a given length and connections kept alive.
/// Any account of the machine can connect, so a request is bounded in size and in time, and so are the connections.
/// </summary>
/// <remarks>Nothing runs while no request comes: no clock ticks between a connection's deadlines.</remarks>
internal sealed class HttpServer : IAsyncDisposable
{
    public const int MaxHeadBytes = 16 * 1024;
    public const int MaxBodyBytes = 64 * 1024;
    public const int MaxConnections = 32;

    /// <summary>How long a connection may take to send its next request and to take the reply.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Func<Request, Resource?> _handle;
    private readonly TimeSpan _timeout;
    private readonly CancellationTokenSource _stopping = new();
    private readonly SemaphoreSlim _free = new(MaxConnections);
    private readonly List<Task> _connections = [];
    private readonly Task _accepting;

    /// <summary>Listens at once.</summary>
    /// <param name="port">0 takes any free port.</param>
    /// <param name="handle">Answers a request; no answer is 404, and a failure 500.</param>
    public HttpServer(int port, Func<Request, Resource?> handle, TimeSpan? timeout = null)
    {
        (_handle, _timeout) = (handle, timeout ?? DefaultTimeout);
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
        _listener.Listen();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndPoint!).Port}/");
        _accepting = Accept();
    }

    public Uri Address { get; }

    /// <summary>
    /// Stops listening, closes the connections, and waits for the requests being answered. A second time does nothing.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        await _stopping.CancelAsync().ConfigureAwait(false);
        _listener.Dispose();
        await _accepting.ConfigureAwait(false);
        Task[] open;
        lock (_connections)
        {
            open = [.. _connections];
        }

        await Task.WhenAll(open).ConfigureAwait(false);
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        400 => "Bad Request",
        404 => "Not Found",
        413 => "Content Too Large",
        431 => "Request Header Fields Too Large",
        501 => "Not Implemented",
        _ => "Internal Server Error",
    };

    private static async Task Reply(
        NetworkStream stream, int status, Resource? body, bool keepAlive, CancellationToken cancelToken)
    {
        var head = new StringBuilder($"HTTP/1.1 {status} {Reason(status)}\r\n");
        head.Append(body is null ? "" : $"Content-Type: {body.ContentType}\r\n");
        head.Append($"Content-Length: {body?.Bytes.Length ?? 0}\r\n");
        head.Append(keepAlive ? "\r\n" : "Connection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), cancelToken).ConfigureAwait(false);
        await stream.WriteAsync(body?.Bytes ?? [], cancelToken).ConfigureAwait(false);
    }

    private async Task Accept()
    {
        try
        {
            while (true)
            {
                // Past the limit, a client waits in the listening queue until a connection closes.
                await _free.WaitAsync(_stopping.Token).ConfigureAwait(false);
                var client = await _listener.AcceptAsync(_stopping.Token).ConfigureAwait(false);
                lock (_connections)
                {
                    _connections.RemoveAll(connection => connection.IsCompleted);
                    _connections.Add(Task.Run(() => Converse(client)));
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Disposed.
        }
    }

    private async Task Converse(Socket client)
    {
        try
        {
            await using var stream = new NetworkStream(client, ownsSocket: true);
            var reader = new RequestReader(stream, MaxHeadBytes, MaxBodyBytes);
            client.NoDelay = true;
            for (var keepAlive = true; keepAlive;)
            {
                using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_stopping.Token);
                deadline.CancelAfter(_timeout);
                Request? request;
                try
                {
                    request = await reader.Next(deadline.Token).ConfigureAwait(false);
                }
                catch (RefusedRequest refused)
                {
                    await Reply(stream, refused.Status, null, keepAlive: false, deadline.Token).ConfigureAwait(false);
                    return;
                }

                if (request is null)
                {
                    return;
                }

                var (status, body) = await Answer(request).ConfigureAwait(false);
                keepAlive = request.KeepAlive;
                await Reply(stream, status, body, keepAlive, deadline.Token).ConfigureAwait(false);
            }
        }
        catch (Exception failure) when (failure is OperationCanceledException or IOException or SocketException)
        {
            // Too slow, gone, or the server stops: the connection closes.
        }
        finally
        {
            _free.Release();
        }
    }

    private async Task<(int Status, Resource? Body)> Answer(Request request)
    {
        try
        {
            return _handle(request) is { } body ? (200, body) : (404, null);
        }
        catch (Exception failure)
        {
            await Console.Error.WriteLineAsync($"The local server failed on {request.Path}: {failure.Message}")
                .ConfigureAwait(false);
            return (500, null);
        }
    }
}
