/*
 * Joins the base address and the request's path without adding a slash, sends it once with no way
 * to cancel, and reports back through the request's OnResponse.
 */
using Engine.Hosting;
using Engine.Net;

namespace OV.PointSystem.Gateway;

/// <summary>Performs one HTTP exchange and hands the outcome to the request's own handler.</summary>
internal sealed class PSServerClient(IHttp http, string baseUrl)
{
    public async Task Request(PSServerRequest request)
    {
        var address = baseUrl + request.Url;
        Log.Debug($"request url= {address}");
        var response = await http.Send(
            new HttpRequest(address) { Method = request.MethodType, Headers = request.HeaderInfo, Body = request.Body },
            CancellationToken.None);
        if (!response.IsSuccess)
        {
            Log.Debug($"request.error = {response.Error}");
        }

        // Runs for failed responses too, so the handler has to check for success itself.
        request.OnResponse(request, response);
    }
}
