/*
 * Answers bid requests after the script's loading time, with a fixed text as the bid or as the
 * failure. Requests are recorded at the call, so one that is later cancelled stays in the list.
 */
using Engine.Hosting;
using R3;

namespace Sdks.Ads.Samples;

/// <summary>Answers each request with a sample bid.</summary>
public sealed class LocalHeaderBiddingSdk(AdScript script) : IHeaderBiddingSdk
{
    private readonly List<BidRequest> _requests = [];

    public IReadOnlyList<BidRequest> Requests => _requests;

    public void Initialize(string appId) => Log.Debug("Sample header-bidding SDK: started");

    public void SetAdNetwork(string name) => Log.Debug($"Sample header-bidding SDK: bidding into {name}");

    public IDisposable Load(BidRequest request, Action<object> onSuccess, Action<object> onFailure)
    {
        var fetch = new BooleanDisposable();
        _requests.Add(request);
        script.AfterLoad(isFilled =>
        {
            // Disposing the returned handle does not stop the wait; it only keeps both callbacks
            // from running when the answer comes.
            if (!fetch.IsDisposed)
            {
                (isFilled ? onSuccess : onFailure)(isFilled ? "Sample bid" : "No fill");
            }
        });
        return fetch;
    }
}
