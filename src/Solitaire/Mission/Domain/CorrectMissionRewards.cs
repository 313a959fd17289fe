using Solitaire.Exchange.Domain;

namespace Solitaire.Mission.Domain;

public interface ICorrectMissionRewardsInput
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Pays every fulfilled mission that needs no tap.</summary>
public sealed class CorrectMissionRewards(UserMissionList list, MissionPayout payout, PointInfoEntity balance)
    : ICorrectMissionRewardsInput
{
    public async Task Drive(CancellationToken cancelToken)
    {
        foreach (var mission in list.GetFulfiledMissions())
        {
            if (!mission.IsAutoCorrect)
            {
                balance.ShouldSyncData = true;
                continue;
            }

            await payout.Pay(mission, cancelToken);
            list.ShouldShowMissionComplete = true;
            await payout.Open(payout.ReplaceBySuccessor(mission, cancelToken), cancelToken);
        }
    }
}
