using System.Text.Json;
using Engine.Net;
using Engine.Storage;

namespace OV.PointSystem.Gateway;

/// <summary>Scrambles bodies and replies. The server speaks plain JSON, so the client is given none.</summary>
internal interface ICipherEngine
{
    string Encrypt(string plainText);

    string Decrypt(string cipherText);
}

/// <summary>The one pipeline of all endpoints: writes a request, then routes its reply to exactly one callback.</summary>
internal sealed class PSGenericGateway(
    PSServerClient client,
    Action<PSRequestError> onRequestError,
    Action<PointSystemError> onPointSystemError,
    ICipherEngine? cipher = null)
{
    private const string UnreadableReply = "サーバーからの応答を読み取れませんでした。";

    public Task Send<TResult>(PSRequest request, Action<TResult> onSuccess)
    {
        var body = Json.Write<object>(request, snakeCase: true);
        return client.Request(
            new PSServerRequest(request.Url, cipher?.Encrypt(body) ?? body, (sent, reply) => Route(sent, reply, onSuccess))
            {
                HeaderInfo = [new("Content-Type", "application/json")],
            });
    }

    private static TResult ReadData<TResult>(JsonElement? data) => Json.Read<TResult>(
        data?.GetRawText() ?? (typeof(TResult).IsArray ? "[]" : "{}"), snakeCase: true);

    private void Route<TResult>(PSServerRequest request, HttpResponse response, Action<TResult> onSuccess)
    {
        if (response.Error is { } error)
        {
            onRequestError(new PSRequestError(request, error, response.StatusCode));
            return;
        }

        ApiResultDto envelope;
        TResult? result;
        try
        {
            envelope = Json.Read<ApiResultDto>(cipher?.Decrypt(response.Text) ?? response.Text, snakeCase: true);
            result = envelope.HasPointSystemError ? default : ReadData<TResult>(envelope.Data);
            if (result is object?[] records && records.Contains(null))
            {
                throw new JsonException("A record is null.");
            }
        }
        catch (JsonException)
        {
            onRequestError(new PSRequestError(request, UnreadableReply, response.StatusCode));
            return;
        }

        if (envelope.HasPointSystemError)
        {
            var message = envelope.Data is { ValueKind: JsonValueKind.String } text ? text.GetString()! : "";
            onPointSystemError(new PointSystemError(request, message, (PointSystemErrorCode)envelope.ErrorCode));
        }
        else
        {
            onSuccess(result!);
        }
    }

    /// <summary>The envelope of every reply. With an error code, the data is the server's message.</summary>
    private sealed record ApiResultDto(int ErrorCode = 0, JsonElement? Data = null)
    {
        public bool HasPointSystemError => ErrorCode != 0;
    }
}
