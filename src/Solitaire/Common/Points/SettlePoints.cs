using Solitaire.Exchange.Domain;
using Solitaire.Mission.Domain;
using Solitaire.Title.Domain;

namespace Solitaire.Common.Points;

public interface ISettlePointsInput
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>At start-up, before the day's missions are judged: finishes the point moves that a quit left open.</summary>
public sealed class SettlePoints(
    PointsJournal journal, IGetProfileInputPort getProfile, ILoadUserExchange loadUserExchange) : ISettlePointsInput
{
    public async Task Drive(CancellationToken cancelToken)
    {
        // What a payout or an order changes is stored with the rest of its record, so that must be read first.
        await getProfile.Drive(cancelToken);
        await loadUserExchange.Drive(cancelToken);
        await journal.Settle(cancelToken);
    }
}

public interface ISettleMissionProgressInput
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>
/// At start-up, once the day's missions are judged: counts the steps that a game earned before a quit, and pays the
/// automatic missions that they fulfil, as the game would have.
/// </summary>
public sealed class SettleMissionProgress(PointsJournal journal, ICorrectMissionRewardsInput payMissions)
    : ISettleMissionProgressInput
{
    public async Task Drive(CancellationToken cancelToken)
    {
        if (journal.OwedProgress.Count == 0)
        {
            return;
        }

        foreach (var missionId in journal.OwedProgress.ToList())
        {
            await journal.Count(missionId);
        }

        await payMissions.Drive(cancelToken);
    }
}
