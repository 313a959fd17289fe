/*
 * Forwards a review request from the input port to the output port, one request for each Drive and
 * without conditions.
 */
namespace Solitaire.StoreReviewRequester;

public interface IRequestStoreReviewInput
{
    void Drive();
}

public interface IRequestStoreReviewOutput
{
    void RequestReview();
}

/// <summary>Asks the player to review the app.</summary>
public sealed class RequestStoreReview(IRequestStoreReviewOutput output) : IRequestStoreReviewInput
{
    public void Drive() => output.RequestReview();
}
