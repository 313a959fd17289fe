/*
 * Send moves Exchange off the main thread, which checks the address, lets the optional route
 * replace it, picks a direct or proxied client and reads the reply under a size limit. One time
 * limit per request covers all of these waits. Failures inside the exchange come back as
 * responses, while the caller's own cancellation is thrown. The two clients are created on first
 * use, shared by later requests and released by Dispose.
 */
using System.Text;
using Engine.Hosting;

namespace Engine.Net;

/// <summary>Real HTTP. The exchange runs off the main thread.</summary>
public sealed class Http(LocalRoute? route = null) : IHttp, IDisposable
{
    private const int MaxBodyBytes = 32 * 1024 * 1024;

    // A proxy cannot reach this machine's loopback addresses.
    private readonly Lazy<HttpClient> _direct = new(() => NewClient(useProxy: false));
    private readonly Lazy<HttpClient> _proxied = new(() => NewClient(useProxy: true));

    public Task<HttpResponse> Send(HttpRequest request, CancellationToken cancelToken) =>
        Host.Current.Scheduler.Offload(() => Exchange(request, cancelToken), cancelToken);

    public void Dispose()
    {
        // Asking an unused Lazy for its value would create a client only to dispose it.
        foreach (var client in new[] { _direct, _proxied }.Where(client => client.IsValueCreated))
        {
            client.Value.Dispose();
        }
    }

    /// <summary>
    /// The client's own timeout is off because Exchange applies each request's limit, which may be
    /// longer than the client's default.
    /// </summary>
    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private static HttpRequestMessage ToMessage(HttpRequest request, Uri address)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), address);
        if (!string.IsNullOrEmpty(request.Body))
        {
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body));
        }

        foreach (var (name, value) in request.Headers)
        {
            // Content headers such as Content-Type are refused here and go on the body instead;
            // without a body they are dropped.
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }

    /// <summary>The client's own buffering would leave every large body behind in the shared array pool.</summary>
    private static async Task<byte[]> ReadBody(HttpContent content, CancellationToken cancelToken)
    {
        await using var source = await content.ReadAsStreamAsync(cancelToken);
        using var body = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (await source.ReadAsync(chunk, cancelToken) is var count and > 0)
        {
            // Checked before the write, so the buffer never exceeds the limit; a body of exactly
            // 32 MiB still passes.
            if (body.Length + count > MaxBodyBytes)
            {
                throw new IOException("Reply too large");
            }

            body.Write(chunk, 0, count);
        }

        return body.ToArray();
    }

    private async Task<HttpResponse> Exchange(HttpRequest request, CancellationToken cancelToken)
    {
        if (WebAddress.Parse(request.Url) is not { } address)
        {
            return HttpResponse.Failure("Malformed URL");
        }

        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancelToken);
        limit.CancelAfter(request.Timeout);
        try
        {
            // The wait for a local server that is still starting counts towards the request's
            // timeout.
            address = route is null ? address : await route.Resolve(address).WaitAsync(limit.Token);
            using var message = ToMessage(request, address);
            // Chosen after routing, since the route can turn an outside host name into a loopback
            // address.
            var client = (address.IsLoopback ? _direct : _proxied).Value;
            // Returns once the headers are in, which leaves the body to ReadBody and its limit.
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            var status = (int)response.StatusCode;
            // An error reply's body is not read; a 404 gives a text such as "HTTP/1.1 404 Not
            // Found" with status 404.
            return status < 400
                ? new HttpResponse(status, await ReadBody(response.Content, limit.Token))
                : HttpResponse.Failure($"HTTP/{response.Version} {status} {response.ReasonPhrase}", status);
        }
        catch (OperationCanceledException) when (!cancelToken.IsCancellationRequested)
        {
            // TimedOut compares by reference, so it must be this shared instance.
            return HttpResponse.Timeout;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // Status stays 0 here, even if the body broke off after a good status line.
            return HttpResponse.Failure(failure.Message);
        }
    }
}
