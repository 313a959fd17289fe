namespace Sdks.Ads;

/// <summary>The service that is asked for a bid before the mediation fills a unit.</summary>
public interface IHeaderBiddingSdk
{
    void Initialize(string appId);

    /// <summary>Names the mediation that the bids will be handed to.</summary>
    void SetAdNetwork(string name);

    /// <summary>Calls back with an object that only the mediation can read. Disposing stops the fetching.</summary>
    IDisposable Load(BidRequest request, Action<object> onSuccess, Action<object> onFailure);
}

/// <summary>A request for a display ad, sized in density-independent pixels.</summary>
public sealed record BidRequest(string SlotId, int Width, int Height)
{
    public Dictionary<string, string> CustomTargets { get; } = [];
}
