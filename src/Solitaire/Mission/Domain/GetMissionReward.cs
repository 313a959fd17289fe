using Solitaire.Common.Points;

namespace Solitaire.Mission.Domain;

public interface IGetMissionRewardInput
{
    Task Drive(int missionId, CancellationToken cancelToken);
}

/// <summary>Pays one mission of the list. Whether it has been earned is for the caller to know.</summary>
public sealed class GetMissionReward(UserMissionList list, PointsJournal journal) : IGetMissionRewardInput
{
    public async Task Drive(int missionId, CancellationToken cancelToken)
    {
        if (list.IsExistMission(missionId))
        {
            await journal.Pay(PayoutReason.Mission, missionId, cancelToken);
        }
    }
}
