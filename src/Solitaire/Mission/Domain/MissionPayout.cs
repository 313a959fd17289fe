using Engine.Tasks;
using Solitaire.Analytics.Domain;
using Solitaire.Common.Points;
using Solitaire.Launch.Domain;

namespace Solitaire.Mission.Domain;

/// <summary>What a paid reward changes here: the mission list, the profile's reward dates and the next record.</summary>
public sealed class MissionPayout(
    MissionRecords records,
    MasterMissionList catalogue,
    UserMissionList list,
    PlayerStatusEntity player,
    IRepository<MissionListDto> listRepository,
    IRepository<PlayerStatusDto> profileRepository,
    ISaveMissionList save,
    ISendAnalyticsEventInputPort events)
{
    /// <summary>Makes in memory every change that the payout brings. Returns the successor that needs a record.</summary>
    public UserMission? Apply(PendingPayout payout)
    {
        switch (payout.Reason)
        {
            case PayoutReason.LoginBonus:
                player.LoginRewardAt = payout.At.Date;
                player.ShouldSyncData = true;
                break;
            case PayoutReason.ClearReward:
                player.SuccessRewardAt = payout.At.Date;
                player.ShouldSyncData = true;
                return null;
        }

        if (list.GetMission(payout.MissionId) is not { } mission)
        {
            return null;
        }

        mission.ReceiveReward();
        if (payout.Reason == PayoutReason.AutomaticMission)
        {
            list.ShouldShowMissionComplete = true;
        }
        else
        {
            events.SendMissionTagClear(mission.Tag, CancellationToken.None).Forget();
        }

        var successor = UserMissionService.AddNextMission(mission, list, catalogue);

        // Due until its record is open: after a quit, the next start's judgement then opens one that can be paid.
        successor?.AnchorDate = DateTime.MinValue;
        return successor;
    }

    /// <summary>Writes the list and the profile, for the caller to make durable with its own record.</summary>
    public async Task Store(CancellationToken cancelToken)
    {
        await listRepository.SaveAsync(UserMissionService.Transfer(list), cancelToken);
        await profileRepository.SaveAsync(PlayerStatusService.Transfer(player), cancelToken);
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
