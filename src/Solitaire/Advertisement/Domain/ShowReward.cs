using Solitaire.Exchange.Domain;
using Solitaire.Launch.Domain;
using Solitaire.Mission.Domain;

namespace Solitaire.Advertisement.Domain;

/// <summary>Asks for a rewarded video and completes as the video starts; the ad view reports the reward.</summary>
public interface IShowRewardInput
{
    Task Drive(CancellationToken cancelToken);
}

public interface IShowLoginRewardInputPort : IShowRewardInput;

public interface IShowSuccessRewardInputPort : IShowRewardInput;

public interface IShowInGameRVInput : IShowRewardInput;

public interface IShowOmikujiRewardInput : IShowRewardInput;

/// <summary>Has the daily video's mission open on the points server, then shows the video.</summary>
public sealed class ShowLoginReward(IMaxAdOutputPort ads, UserEntity user, PointInfoEntity points, MissionRecords records)
    : IShowLoginRewardInputPort
{
    public async Task Drive(CancellationToken cancelToken)
    {
        // One record at most: a spare one would let a later payout pay twice for one video.
        await records.EnsureOneOpen(MissionIds.DailyRv, cancelToken);
        await ads.ShowReward(user.UserId, "ad_viewing_reward_at:1", cancelToken);
        points.ShouldSyncData = true;
    }
}

/// <summary>Shows the video of the game-clear reward.</summary>
public sealed class ShowSuccessReward(IMaxAdOutputPort ads, UserEntity user, PointInfoEntity points)
    : IShowSuccessRewardInputPort
{
    public async Task Drive(CancellationToken cancelToken)
    {
        await ads.ShowReward(user.UserId, "clear_reward_at:1", cancelToken);
        points.ShouldSyncData = true;
    }
}

/// <summary>Shows the video that a tool or a start over costs.</summary>
public sealed class ShowInGameRv(IMaxAdOutputPort ads, UserEntity user) : IShowInGameRVInput
{
    public Task Drive(CancellationToken cancelToken) => ads.ShowReward(user.UserId, "", cancelToken);
}

/// <summary>Shows the video for another omikuji draw. No screen offers it.</summary>
public sealed class ShowOmikujiReward(
    IMaxAdOutputPort ads, UserEntity user, PointInfoEntity points, PlayerStatusEntity player, TimeProvider clock)
    : IShowOmikujiRewardInput
{
    public async Task Drive(CancellationToken cancelToken)
    {
        await ads.ShowReward(user.UserId, "reset_omikuji_at", cancelToken);
        points.ShouldSyncData = true;
        player.ShouldSyncData = true;
        player.OmikujiAt = clock.GetLocalNow().DateTime;
    }
}
