using Engine.Net;
using Engine.Tasks;

namespace Solitaire.Advertisement.Presentation.InHouse;

public enum NetStatusID
{
    Success = 0,

    /// <summary>A transport error or an empty reply.</summary>
    Connect = 1,
    TimeOut = 2,
}

/// <param name="text">The reply or, after a transport error, what went wrong.</param>
public delegate void NetCallback(NetStatusID errorID, string text);

/// <summary>One request to the in-house ad server.</summary>
public sealed record WWWParam(string BaseUrl, int FuncId, string RegId, NetCallback Callback);

/// <summary>Sends requests to the in-house ad server one at a time, in order.</summary>
public sealed class NetworkManager(IHttp http)
{
    private static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(60);

    private Task _last = Task.CompletedTask;

    /// <summary>A request without an address is dropped, and never called back.</summary>
    public void Connect(WWWParam request)
    {
        if (request.BaseUrl.Length > 0)
        {
            _last = Send(request, after: _last);
            _last.Forget();
        }
    }

    private async Task Send(WWWParam request, Task after)
    {
        await Wait.Until(() => after.IsCompleted, CancellationToken.None);
        var url = $"{request.BaseUrl}?func_id={request.FuncId}"
            + $"&interstitial_registration_id={Uri.EscapeDataString(request.RegId)}";
        var response = await http.Send(new HttpRequest(url) { Timeout = TimeOut }, CancellationToken.None);
        var (status, text) = response switch
        {
            { TimedOut: true } => (NetStatusID.TimeOut, ""),
            { IsSuccess: true, Text.Length: > 0 } => (NetStatusID.Success, response.Text),
            _ => (NetStatusID.Connect, response.Error ?? ""),
        };
        request.Callback(status, text);
    }
}
