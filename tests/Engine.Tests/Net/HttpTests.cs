/*
 * Checks what the HTTP client makes of whole, broken, missing and cancelled replies. A TCP
 * listener on the loopback address plays the server, and a local route sends requests for
 * server.test to it. Send runs the request while the host is stepped, and Answer accepts the
 * connection and writes raw bytes, so each test decides exactly where a reply stops.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Net;
using Harness;

namespace Engine.Tests.Net;

public sealed class HttpTests : IDisposable
{
    /// <summary>
    /// Promises four bytes and brings two: adding "cd" completes it, while closing the connection
    /// here breaks it off.
    /// </summary>
    private const string HalfABody = "HTTP/1.1 200 OK\r\nContent-Length: 4\r\n\r\nab";

    private readonly HeadlessHost _app = new();
    /// <summary>
    /// Port 0 lets the system pick a free one, so the address is known only after Start.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private readonly Http _http;

    public HttpTests()
    {
        _server.Start();
        var address = new Uri($"http://{_server.LocalEndpoint}");
        _http = new Http(new LocalRoute("server.test", () => Task.FromResult(address)));
    }

    private static HttpRequest Request => new("https://server.test/path?query");

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
        _app.Dispose();
    }

    [Theory]
    [InlineData(HalfABody + "cd", 200, true, "abcd")]
    [InlineData(HalfABody, 0, false, "")]
    [InlineData("HTTP/1.1 503 Busy\r\n\r\n", 503, false, "")]
    public async Task Only_a_whole_reply_with_a_good_status_succeeds(string reply, int status, bool good, string text)
    {
        // The request must be under way before Answer, which waits for its connection. Disposing
        // the connection then ends the reply; a body cut short gives status 0 although a 200 had
        // arrived.
        var sending = Send(Request);
        (await Answer(reply)).Dispose();

        var response = await sending;

        Assert.Equal((status, good, text), (response.StatusCode, response.IsSuccess, response.Text));
        Assert.False(response.TimedOut);
    }

    [Fact]
    public async Task A_silent_server_times_out()
    {
        var response = await Send(Request with { Timeout = TimeSpan.FromMilliseconds(50) });

        Assert.True(response.TimedOut);
    }

    [Fact]
    public async Task Cancelling_during_the_body_throws_instead_of_timing_out()
    {
        using var source = new CancellationTokenSource();
        var sending = Send(Request, source.Token);
        // Held open until the test ends, so that the client is still waiting for two bytes when it
        // is cancelled.
        using var connection = await Answer(HalfABody);

        await source.CancelAsync();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => sending);
    }

    [Fact]
    public async Task A_refused_connection_and_an_address_outside_the_web_are_failed_responses()
    {
        _server.Stop();

        Assert.False((await Send(Request)).IsSuccess);
        Assert.False((await Send(new HttpRequest("file:///etc/passwd"))).IsSuccess);
    }

    private Task<HttpResponse> Send(HttpRequest request, CancellationToken cancelToken = default) =>
        _app.Run(_ => _http.Send(request, cancelToken));

    private async Task<TcpClient> Answer(string reply)
    {
        var connection = await _server.AcceptTcpClientAsync();
        // Left open because the reply goes out on the same stream, and the caller decides when the
        // connection closes.
        using var reader = new StreamReader(connection.GetStream(), leaveOpen: true);
        Assert.Equal("GET /path?query HTTP/1.1", await reader.ReadLineAsync());
        await connection.GetStream().WriteAsync(Encoding.ASCII.GetBytes(reply));
        return connection;
    }
}
