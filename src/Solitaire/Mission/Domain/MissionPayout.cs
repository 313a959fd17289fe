using Engine.Tasks;
using Solitaire.Analytics.Domain;
using Solitaire.Exchange.Domain;
using Solitaire.Launch.Domain;

namespace Solitaire.Mission.Domain;

/// <summary>The two halves of paying a mission, by a tap or automatically. No wait may come between them.</summary>
public sealed class MissionPayout(
    MissionRecords records,
    UserEntity user,
    PointInfoEntity balance,
    MasterMissionList catalogue,
    UserMissionList list,
    ISaveMissionList save,
    ISendAnalyticsEventInputPort events)
{
    public async Task Pay(UserMission mission, CancellationToken cancelToken)
    {
        var awarded = await records.Complete(mission.MissionId, cancelToken);
        user.SetPoint(user.Point + awarded);
        balance.ShouldSyncData = true;
        mission.ReceiveReward();
    }

    public async Task ReplaceBySuccessor(UserMission paid, CancellationToken cancelToken)
    {
        var successor = UserMissionService.AddNextMission(paid, list, catalogue);

        // Before the wait below: quitting during it must not bring the paid mission back.
        save.Drive(cancelToken);
        if (successor is not null)
        {
            var opening = records.Open(successor.MissionId, cancelToken);
            events.SendMissionTagStart(successor.Tag, cancelToken).Forget();
            await opening;
        }
    }
}
