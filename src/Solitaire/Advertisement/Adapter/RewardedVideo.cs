using Engine.Tasks;
using R3;
using Solitaire.Advertisement.Domain;

namespace Solitaire.Advertisement.Adapter;

/// <summary>For a screen that stays locked around a rewarded video and so must learn of every way it can end.</summary>
public static class RewardedVideo
{
    public const float ReadySeconds = 10;

    /// <summary>
    /// Shows the video and waits until it is over. False when it gave no reward: it was closed early, failed to
    /// display, or was not ready within <see cref="ReadySeconds"/>, after which it no longer starts.
    /// </summary>
    public static async Task<bool> Play(this IMaxAdView view, IShowRewardInput video, CancellationToken cancelToken)
    {
        var (isRewarded, isOver) = (false, false);
        using var reward = view.OnRewardedAdReceiveReward.Runs(() => isRewarded = true);
        using var end = view.OnRewardedAdHidden.Merge(view.OnRewardedAdFailedToDisplay).Runs(() => isOver = true);
        using var request = CancellationTokenSource.CreateLinkedTokenSource(cancelToken);

        // Only the ad is timed: the login bonus also waits for the points server, and so for the player's retry.
        var start = video.Drive(request.Token);
        if (!await Wait.Until(() => start.IsCompleted || view.IsRewardedAdReady, ReadySeconds, cancelToken))
        {
            request.Cancel();
            return false;
        }

        await start;
        await Wait.Until(() => isOver, cancelToken);
        return isRewarded;
    }
}
