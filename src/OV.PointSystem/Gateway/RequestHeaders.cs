namespace OV.PointSystem.Gateway;

internal interface IRequestHeaderService
{
    KeyValuePair<string, string>[] CreateHeader();
}

/// <summary>No request carries an authorisation header: the app and the user are named in the body.</summary>
internal static class RequestHeaderKeys
{
    public const string ContentType = "Content-Type";
}

internal static class RequestHeaderValues
{
    public const string ApplicationJson = "application/json";
    public const string TextPlain = "text/plain";
}

internal sealed class DefaultRequestHeaderService : IRequestHeaderService
{
    public KeyValuePair<string, string>[] CreateHeader() =>
        [new(RequestHeaderKeys.ContentType, RequestHeaderValues.ApplicationJson)];
}

/// <summary>The headers for a scrambled body. Nothing uses them.</summary>
internal sealed class CipherRequestHeaderService : IRequestHeaderService
{
    public KeyValuePair<string, string>[] CreateHeader() =>
        [new(RequestHeaderKeys.ContentType, RequestHeaderValues.TextPlain)];
}
