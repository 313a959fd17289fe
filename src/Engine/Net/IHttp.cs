using System.Text;
using Engine.Graphics;
using Engine.Hosting;

namespace Engine.Net;

public interface IHttp
{
    /// <summary>
    /// Answers in a later frame. A failed exchange is a response with an error; only cancelling throws.
    /// </summary>
    Task<HttpResponse> Send(HttpRequest request, CancellationToken cancelToken);
}

public sealed record HttpRequest(string Url)
{
    public string Method { get; init; } = "GET";

    public IReadOnlyList<KeyValuePair<string, string>> Headers { get; init; } = [];

    /// <summary>Sent as UTF-8.</summary>
    public string? Body { get; init; }

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);
}

/// <param name="StatusCode">0 when no response came.</param>
/// <param name="Error">What went wrong; none when the status is below 400 and the body came whole.</param>
public sealed record HttpResponse(int StatusCode, byte[] Body, string? Error = null)
{
    public static HttpResponse Timeout { get; } = Failure("Request timeout");

    public bool IsSuccess => Error is null;

    public bool TimedOut => ReferenceEquals(this, Timeout);

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    public static HttpResponse Failure(string error, int statusCode = 0) => new(statusCode, [], error);
}

public static class HttpExtensions
{
    public static Task<HttpResponse> Get(this IHttp http, string url, CancellationToken cancelToken) =>
        http.Send(new HttpRequest(url), cancelToken);

    /// <summary>Downloads a bitmap picture and decodes it off the main thread; none when either step fails.</summary>
    public static async Task<Sprite?> GetPicture(this IHttp http, string url, CancellationToken cancelToken)
    {
        var response = await http.Get(url, cancelToken);
        return response.IsSuccess
            ? await Host.Current.Scheduler.Offload(
                () => Task.FromResult(ImageDecoder.Decode(response.Body)), cancelToken)
            : null;
    }
}
