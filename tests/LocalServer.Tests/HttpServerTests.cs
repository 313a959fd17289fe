/*
 * Drives a real HttpServer through TCP sockets to check parsing, status codes, connection reuse,
 * time-outs, the connection limit and shutdown. Each test connects, writes raw request text and
 * reads replies through ReadReply, while Echo answers on the server's side. InitializeAsync starts
 * a server with a short time-out before each test, and DisposeAsync ends it. The shutdown test
 * uses _entered and _gate to hold a request inside Echo.
 */
using System.Net.Sockets;
using System.Text;
using LocalServer.Http;
using LocalServer.Site;

namespace LocalServer.Tests;

/// <summary>The server's HTTP over a raw connection, as any account of the machine could speak it.</summary>
public sealed class HttpServerTests : IAsyncLifetime
{
    /// <summary>
    /// Tests measure against this: a close expected at once must come within half of it, and an
    /// idle connection must still be open after a quarter.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(1);

    private readonly TaskCompletionSource _entered = new();
    private readonly SemaphoreSlim _gate = new(0);
    private HttpServer _server = null!;

    public Task InitializeAsync()
    {
        // Port 0 lets the system pick a free port, which Connect reads from the server's Address.
        _server = new HttpServer(0, Echo, Timeout);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// The 413 row sends no body, so the declared length alone must bring the refusal. The last two
    /// rows are valid requests: one asks to close, and HTTP/1.0 closes by default.
    /// </summary>
    [Theory]
    [InlineData("GET /echo HTTP/1.1\r\nX-Long: {0}", "431")]
    [InlineData("POST /echo HTTP/1.1\r\nContent-Length: 65537\r\n\r\n", "413")]
    [InlineData("POST /echo HTTP/1.1\r\nTransfer-Encoding: chunked\r\n\r\n5\r\nhello\r\n0\r\n\r\n", "501")]
    [InlineData("GET /echo\r\n\r\n", "400")]
    [InlineData("GET echo HTTP/1.1\r\n\r\n", "400")]
    [InlineData("GET /echo HTTP/2\r\n\r\n", "400")]
    [InlineData("GET /echo HTTP/1.1\r\nno colon\r\n\r\n", "400")]
    [InlineData("GET /echo HTTP/1.1\r\nX-Folded: a\r\n b\r\n\r\n", "400")]
    [InlineData("GET /echo HTTP/1.1\r\nX-Bare-Return: a\rb\r\n\r\n", "400")]
    [InlineData("POST /echo HTTP/1.1\r\nContent-Length: -1\r\n\r\n", "400")]
    [InlineData("POST /echo HTTP/1.1\r\nContent-Length: 2\r\nContent-Length: 5\r\n\r\nhello", "400")]
    [InlineData("GET /echo HTTP/1.1\r\nConnection: close\r\n\r\n", "200")]
    [InlineData("GET /echo HTTP/1.0\r\n\r\n", "200")]
    public async Task A_refused_request_or_one_that_asks_to_close_ends_its_connection(string request, string status)
    {
        using var client = await Connect();
        var stream = client.GetStream();

        // A head that fills the server's buffer exactly: the server has read every byte when it closes.
        var filled = request.Replace("{0}", new string('a', HttpServer.MaxHeadBytes - request.Length + 3));
        // Only the first row has the {0} placeholder, whose three characters are added back in the
        // sum, so its unfinished head is MaxHeadBytes long. The other rows go out unchanged.
        await stream.WriteAsync(Encoding.Latin1.GetBytes(filled));

        Assert.StartsWith($"HTTP/1.1 {status} ", (await ReadReply(stream)).Head);
        // Reading 0 bytes means that the server closed. Waiting only half the time-out keeps an
        // idle close from passing for this one.
        Assert.Equal(0, await stream.ReadAsync(new byte[1]).AsTask().WaitAsync(Timeout / 2));
    }

    [Fact]
    public async Task One_connection_carries_request_after_request_with_decoded_paths_and_queries()
    {
        using var client = await Connect();
        var stream = client.GetStream();
        // A body of exactly the limit must still be accepted.
        var body = new string('b', HttpServer.MaxBodyBytes);

        // The second request comes in the same packet as the first.
        await Send(stream, "GET /echo/a%2Fb/%E3%81%82?ticket=x%2By+z&ticket=later&flag HTTP/1.1\r\nHost: a\r\n\r\n"
            + $"POST /echo HTTP/1.1\r\nContent-Length: {body.Length}\r\n\r\n{body}");
        // The path is split before it is decoded, so a%2Fb stays one segment. In the query %2B
        // becomes a plus and + a space, the first ticket wins, and a bare flag has an empty value.
        Assert.Equal("GET echo|a/b|あ ticket=x+y z,flag= ", (await ReadReply(stream)).Body);
        Assert.Equal($"POST echo  {body}", (await ReadReply(stream)).Body);

        // Three requests go out together; the third is answered only if neither the 500 nor the
        // 404 ends the connection.
        await Send(stream, "GET /fail HTTP/1.1\r\n\r\nGET /missing HTTP/1.1\r\n\r\nGET /echo HTTP/1.1\r\n\r\n");
        Assert.StartsWith("HTTP/1.1 500 ", (await ReadReply(stream)).Head);
        Assert.StartsWith("HTTP/1.1 404 ", (await ReadReply(stream)).Head);
        var (head, echo) = await ReadReply(stream);
        Assert.Contains("\r\nContent-Type: text/plain; charset=utf-8\r\n", head);
        Assert.Equal("GET echo  ", echo);
    }

    [Theory]
    [InlineData("")]
    [InlineData("GET /echo HTTP/1.1\r\n")]
    [InlineData("POST /echo HTTP/1.1\r\nContent-Length: 5\r\n\r\nhel")]
    [InlineData("GET /echo HTTP/1.1\r\n\r\n")]
    public async Task A_connection_that_stays_idle_or_sends_its_request_slowly_is_closed(string sent)
    {
        using var client = await Connect();
        var stream = client.GetStream();
        await Send(stream, sent);
        // Only the last row is a complete request. Its reply must be read first, or the read below
        // would return reply bytes instead of waiting for the close.
        if (sent.EndsWith("\r\n\r\n"))
        {
            await ReadReply(stream);
        }

        var closing = stream.ReadAsync(new byte[1]).AsTask();
        await Task.Delay(Timeout / 4);
        Assert.False(closing.IsCompleted);
        Assert.Equal(0, await closing.WaitAsync(TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public async Task Connections_past_the_limit_wait_until_one_closes()
    {
        // This server is built without the one-second Timeout, under which idle connections could
        // close and let the late one in.
        await using var server = new HttpServer(0, Echo);
        var open = await Task.WhenAll(Enumerable.Range(0, HttpServer.MaxConnections).Select(_ => Connect(server)));
        // Connecting and sending succeed even past the limit; only the reply is held back.
        using var late = await Connect(server);
        await Send(late.GetStream(), "GET /echo HTTP/1.1\r\n\r\n");
        var reply = ReadReply(late.GetStream());
        await Task.Delay(TimeSpan.FromMilliseconds(300));
        Assert.False(reply.IsCompleted);

        open[0].Dispose();
        Assert.Equal("GET echo  ", (await reply.WaitAsync(TimeSpan.FromSeconds(5))).Body);
        Array.ForEach(open, connection => connection.Dispose());
    }

    [Fact]
    public async Task Disposing_closes_the_connections_and_waits_for_the_request_being_answered()
    {
        using var idle = await Connect();
        using var client = await Connect();
        await Send(client.GetStream(), "GET /wait HTTP/1.1\r\n\r\n");
        // Disposal must not begin before the handler is running, or there would be no request in
        // progress to wait for.
        await _entered.Task.WaitAsync(TimeSpan.FromSeconds(5));

        var disposing = _server.DisposeAsync().AsTask();
        // The idle connection closes while Echo is still blocked, so it does not wait for the busy
        // one.
        Assert.Equal(0, await idle.GetStream().ReadAsync(new byte[1]).AsTask().WaitAsync(Timeout / 2));
        Assert.False(disposing.IsCompleted);

        _gate.Release();
        await disposing.WaitAsync(TimeSpan.FromSeconds(5));
        await Assert.ThrowsAnyAsync<SocketException>(() => Connect());
    }

    private static async Task Send(NetworkStream stream, string text) =>
        await stream.WriteAsync(Encoding.UTF8.GetBytes(text));

    /// <summary>One reply, read by its Content-Length.</summary>
    private static async Task<(string Head, string Body)> ReadReply(NetworkStream stream)
    {
        var head = new List<byte>();
        var letter = new byte[1];
        // Reading byte by byte stops right at the blank line and leaves the body and any following
        // reply in the stream.
        while (!head.TakeLast(4).SequenceEqual("\r\n\r\n"u8.ToArray()))
        {
            await stream.ReadExactlyAsync(letter);
            head.Add(letter[0]);
        }

        var text = Encoding.ASCII.GetString([.. head]);
        // Single makes a reply with no Content-Length, or with two, fail the test.
        var length = text.Split("\r\n").Single(line => line.StartsWith("Content-Length: "))["Content-Length: ".Length..];
        var body = new byte[int.Parse(length)];
        await stream.ReadExactlyAsync(body);
        return (text, Encoding.UTF8.GetString(body));
    }

    /// <summary>Answers with what it was asked, except for the paths that fail, wait, or are missing.</summary>
    private Resource? Echo(Request request)
    {
        // Throwing leads to a 500 and null to a 404.
        switch (request.Segments)
        {
            case ["fail"]:
                throw new InvalidOperationException("A handler failed.");
            case ["wait"]:
                // SetResult throws on a second call, so a test may request this path only once.
                _entered.SetResult();
                // The limit of ten seconds frees the server's handler even if a failed test never
                // releases the gate.
                _gate.Wait(TimeSpan.FromSeconds(10));
                return null;
            case ["missing"]:
                return null;
        }

        var query = string.Join(',', request.Query.Select(pair => $"{pair.Key}={pair.Value}"));
        var echo = $"{request.Method} {string.Join('|', request.Segments)} {query} {request.Text}";
        return new Resource(Encoding.UTF8.GetBytes(echo), "text/plain; charset=utf-8");
    }

    /// <summary>
    /// Connects to the shared server unless given another; the caller disposes the client.
    /// </summary>
    private async Task<TcpClient> Connect(HttpServer? server = null)
    {
        var address = (server ?? _server).Address;
        var client = new TcpClient();
        await client.ConnectAsync(address.Host, address.Port);
        return client;
    }
}
