using Engine.Net;

namespace OV.PointSystem;

/// <summary>One request as it was sent, with the handler of its response, so that a retry repeats it exactly.</summary>
public sealed class PSServerRequest
{
    internal PSServerRequest(string url, string body, Action<PSServerRequest, HttpResponse> onResponse) =>
        (Url, Body, OnResponse) = (url, body, onResponse);

    public string MethodType => "POST";

    public IReadOnlyList<KeyValuePair<string, string>> HeaderInfo { get; init; } = [];

    /// <summary>The path below the server address.</summary>
    public string Url { get; }

    public string Body { get; }

    internal Action<PSServerRequest, HttpResponse> OnResponse { get; }
}
