using Engine.Devices;
using Engine.Hosting;

namespace Solitaire.StoreReviewRequester;

public interface IStoreReviewRequester
{
    void Request();
}

public sealed class RequestStoreReviewPresenter(IStoreReviewRequester requester) : IRequestStoreReviewOutput
{
    public void RequestReview() => requester.Request();
}

/// <summary>Notes the request in the log, and shows nothing.</summary>
public sealed class StoreReviewRequester : IStoreReviewRequester
{
    /// <summary>A store's own review flow. Nothing calls it.</summary>
    public static async Task DoRequest(IReviewManager store)
    {
        if (await store.RequestReviewFlow() is { } reviewInfo)
        {
            await store.LaunchReviewFlow(reviewInfo);
        }
    }

    public void Request() => Log.Debug("Store Review Request.");
}
