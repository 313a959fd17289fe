/*
 * Describes one HTTP request to the old game server, with a count of its failures, and builds its
 * headers. Nothing here sends the request or raises ErrorCount; that is left to the code that
 * holds it. That code can also replace the headers, for instance to carry a new token, while type,
 * address and body stay fixed.
 */
namespace Solitaire.Launch.Infrastructure.Legacy;

// The client of the old game server. The points client has replaced it, and no scope registers any of these types.

public enum WebRequestTypes
{
    GET,
    POST,
    PUT,
}

public interface IWebRequestData
{
    WebRequestTypes RequestType { get; }

    KeyValuePair<string, string>[] HeaderInfo { get; }

    string Url { get; }

    string? Json { get; }
}

public sealed class GameServerRequest(
    WebRequestTypes requestType, KeyValuePair<string, string>[] headerInfo, string url, string? json) : IWebRequestData
{
    public const int ErrorCapacity = 3;

    public WebRequestTypes RequestType => requestType;

    public KeyValuePair<string, string>[] HeaderInfo { get; private set; } = headerInfo;

    public string Url => url;

    public string? Json => json;

    public int ErrorCount { get; set; }

    /// <summary>
    /// True from the third failure on: counts 0 to 2 are still within the capacity.
    /// </summary>
    public bool IsOverErrorCapacity => ErrorCount >= ErrorCapacity;

    public void ClearErrorCount() => ErrorCount = 0;

    public void SetHeaderInfo(KeyValuePair<string, string>[] headers) => HeaderInfo = headers;

    /// <summary>
    /// A request built without a token has only the content type, so one header is not enough. The
    /// key is compared in exact case, as CreateAuthorization writes it.
    /// </summary>
    public bool HasAuthorization() => HeaderInfo.Length >= 2 && HeaderInfo.Any(header => header.Key == "Authorization");
}

public sealed record GameServerError(GameServerRequest Request, string ErrorMessage, bool IsWaiting);

public static class RequestHeaderService
{
    public static KeyValuePair<string, string>[] CreateHeader() => [CreateContentType_AppJson()];

    public static KeyValuePair<string, string>[] CreateHeader(string jwt) =>
        [CreateContentType_AppJson(), CreateAuthorization(jwt)];

    public static KeyValuePair<string, string> CreateContentType_AppJson() => new("Content-Type", "application/json");

    /// <summary>The token alone, without a scheme word.</summary>
    public static KeyValuePair<string, string> CreateAuthorization(string jwt) => new("Authorization", jwt);
}
