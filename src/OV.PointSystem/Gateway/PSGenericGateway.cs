using System.Text;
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

/// <summary>
/// The one pipeline of all endpoints: writes a request, then routes its reply to exactly one callback.
/// </summary>
internal sealed class PSGenericGateway(
    PSServerClient client,
    Action<PSRequestError> onRequestError,
    Action<PointSystemError> onPointSystemError,
    ICipherEngine? cipher = null)
{
    public Task Send<TResult>(PSRequest request, Action<TResult> onSuccess)
    {
        var body = Json.Write<object>(request, snakeCase: true);
        return client.Request(
            new PSServerRequest(
                request.Url, cipher?.Encrypt(body) ?? body, (sent, reply) => Route(sent, reply, onSuccess))
            {
                HeaderInfo = new DefaultRequestHeaderService().CreateHeader(),
            });
    }

    /// <summary>A reply without data counts as an empty record or an empty list.</summary>
    private static TResult ReadResult<TResult>(byte[] reply)
    {
        var result = Json.Read<ApiResultDto<TResult>>(reply, snakeCase: true).Data
            ?? Json.Read<TResult>(typeof(TResult).IsArray ? "[]" : "{}");
        return result is object?[] records && records.Contains(null)
            ? throw new JsonException("A record is null.")
            : result;
    }

    private static string ReadMessage(byte[] reply) =>
        Json.Read<ApiResultDto<JsonElement>>(reply, snakeCase: true).Data is { ValueKind: JsonValueKind.String } text
            ? text.ToString()
            : "";

    private void Route<TResult>(PSServerRequest request, HttpResponse response, Action<TResult> onSuccess)
    {
        var callback = response.IsSuccess ? Read() : Fail(HttpFailure.Cause(response));
        callback();

        Action Fail(string message) => () => onRequestError(new PSRequestError(request, message, response.StatusCode));

        Action Read()
        {
            try
            {
                var reply = cipher is null ? response.Body : Encoding.UTF8.GetBytes(cipher.Decrypt(response.Text));
                if (Json.Read<ApiResultDto>(reply, snakeCase: true).ErrorCode is var code and not 0)
                {
                    var refusal = new PointSystemError(request, ReadMessage(reply), (PointSystemErrorCode)code);
                    return () => onPointSystemError(refusal);
                }

                var result = ReadResult<TResult>(reply);
                return () => onSuccess(result);
            }
            catch (JsonException)
            {
                return Fail(HttpFailure.UnreadableReply);
            }
        }
    }

    /// <summary>The envelope of every reply. With an error code other than 0, its data is a message.</summary>
    internal sealed record ApiResultDto(int ErrorCode = 0);

    internal sealed record ApiResultDto<TData>(TData? Data = default);
}
