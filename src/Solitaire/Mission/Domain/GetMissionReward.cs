using Engine.Tasks;
using Solitaire.Analytics.Domain;

namespace Solitaire.Mission.Domain;

public interface IGetMissionRewardInput
{
    Task Drive(int missionId, CancellationToken cancelToken);
}

/// <summary>Pays one mission of the list. Whether it has been earned is for the caller to know.</summary>
public sealed class GetMissionReward(
    UserMissionList list,
    MissionPayout payout,
    ISendAnalyticsEventInputPort events) : IGetMissionRewardInput
{
    public async Task Drive(int missionId, CancellationToken cancelToken)
    {
        if (list.GetMission(missionId) is not { } mission)
        {
            return;
        }

        await payout.Pay(mission, cancelToken);
        var successor = payout.ReplaceBySuccessor(mission, cancelToken);
        events.SendMissionTagClear(mission.Tag, cancelToken).Forget();
        await payout.Open(successor, cancelToken);
    }
}
