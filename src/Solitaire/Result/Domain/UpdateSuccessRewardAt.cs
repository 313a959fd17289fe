/*
 * Stamps the player with the day of the reward and saves the change.
 */
using Solitaire.Common;
using Solitaire.Launch.Domain;

namespace Solitaire.Result.Domain;

public interface IUpdateSuccessRewardAtInput
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Records that today's game-clear reward has been taken.</summary>
public sealed class UpdateSuccessRewardAt(PlayerStatusEntity player, ISavePlayerStatusInput save, TimeProvider clock)
    : IUpdateSuccessRewardAtInput
{
    public Task Drive(CancellationToken cancelToken)
    {
        player.ShouldSyncData = true;
        // Only the day is kept: a reward taken at 15:40 is stored as 00:00 of that local date.
        player.SuccessRewardAt = clock.LocalNow().Date;
        return save.Drive(cancelToken);
    }
}
