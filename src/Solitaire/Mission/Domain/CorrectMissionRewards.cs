/*
 * Walks the fulfilled missions in list order, pays the automatic ones one at a time through the
 * journal, and for the others only marks the balance for a sync.
 */
using Solitaire.Common.Points;
using Solitaire.Exchange.Domain;

namespace Solitaire.Mission.Domain;

public interface ICorrectMissionRewardsInput
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Pays every fulfilled mission that needs no tap.</summary>
public sealed class CorrectMissionRewards(UserMissionList list, PointsJournal journal, PointInfoEntity balance)
    : ICorrectMissionRewardsInput
{
    public async Task Drive(CancellationToken cancelToken)
    {
        // GetFulfiledMissions returns a new array, so a payout may change the list during the
        // loop.
        foreach (var mission in list.GetFulfiledMissions())
        {
            if (mission.IsAutoCorrect)
            {
                await journal.Pay(PayoutReason.AutomaticMission, mission.MissionId, cancelToken);
            }
            else
            {
                balance.ShouldSyncData = true;
            }
        }
    }
}
