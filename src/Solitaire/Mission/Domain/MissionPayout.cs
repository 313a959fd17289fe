using Engine.Tasks;
using Solitaire.Analytics.Domain;
using Solitaire.Exchange.Domain;
using Solitaire.Launch.Domain;

namespace Solitaire.Mission.Domain;

/// <summary>The steps of paying a mission, by a tap or automatically.</summary>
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

    /// <summary>Follows <see cref="Pay"/> before any wait or other save, so that a quit cannot bring it back.</summary>
    public UserMission? ReplaceBySuccessor(UserMission paid, CancellationToken cancelToken)
    {
        var successor = UserMissionService.AddNextMission(paid, list, catalogue);

        // Due until its record is open: after a quit, the next start's judgement then opens one that can be paid.
        successor?.AnchorDate = DateTime.MinValue;
        save.Drive(cancelToken);
        return successor;
    }

    public async Task Open(UserMission? successor, CancellationToken cancelToken)
    {
        if (successor is not null)
        {
            var opening = records.Open(successor.MissionId, cancelToken);
            events.SendMissionTagStart(successor.Tag, cancelToken).Forget();
            await opening;
            successor.AnchorDate = list.AnchorDate;
            save.Drive(cancelToken);
        }
    }
}
