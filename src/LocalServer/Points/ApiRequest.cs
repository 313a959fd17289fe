using System.Text.Json;

namespace LocalServer.Points;

/// <summary>The server's refusal of a request, which travels in the reply's envelope.</summary>
internal sealed class Refusal(int code, string message) : Exception(message)
{
    public int Code => code;

    public static Refusal BadRequest(string message = "リクエストが正しくありません。") => new(11, message);

    public static Refusal NotFound() => new(22, "データが見つかりません。");
}

/// <summary>The body of a points request. A key that is missing or of another kind refuses the request.</summary>
internal readonly struct ApiRequest(JsonElement body)
{
    public int Number(string key) =>
        Member(key, JsonValueKind.Number).TryGetInt32(out var number) ? number : throw Refusal.BadRequest();

    public string Text(string key) => Member(key, JsonValueKind.String).GetString()!;

    private JsonElement Member(string key, JsonValueKind kind) =>
        body.ValueKind == JsonValueKind.Object && body.TryGetProperty(key, out var value) && value.ValueKind == kind
            ? value
            : throw Refusal.BadRequest();
}
