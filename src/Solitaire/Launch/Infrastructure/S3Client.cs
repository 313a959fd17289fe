/*
 * Performs a single GET and hands back the body as text; an unsuccessful response becomes an
 * HttpRequestException whose inner exception carries the response's own error text.
 */
using Engine.Net;
using Solitaire.Launch.Adapter;

namespace Solitaire.Launch.Infrastructure;

/// <summary>Fetches one text file, once.</summary>
public sealed class S3Client(IHttp http) : IS3Client<string>
{
    public async Task<string> Request(string address, CancellationToken cancelToken)
    {
        var response = await http.Get(address, cancelToken);
        return response.IsSuccess
            ? response.Text
            : throw new HttpRequestException(HttpFailure.Cause(response), new HttpRequestException(response.Error));
    }
}
