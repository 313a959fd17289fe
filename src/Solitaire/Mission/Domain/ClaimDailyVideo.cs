using Solitaire.Advertisement.Domain;
using Solitaire.Analytics.Domain;
using Solitaire.Common.Points;
using Solitaire.Launch.Domain;

namespace Solitaire.Mission.Domain;

public interface IClaimDailyVideoInput
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Pays a watched daily video. The title's login bonus and the video mission are the same reward.</summary>
public sealed class ClaimDailyVideo(
    IJudgeMissionDateInput judgeDate,
    IProgressMissionInput progress,
    UserMissionList list,
    PointsJournal journal,
    IUpdateLoginRewardAt updateLoginRewardAt,
    ISavePlayerStatusInput savePlayerStatus,
    ISendAnalyticsEventInputPort events) : IClaimDailyVideoInput
{
    public async Task Drive(CancellationToken cancelToken)
    {
        // The app may have been open since yesterday, whose mission is not the one to pay.
        await judgeDate.Drive(cancelToken);
        progress.Drive(MissionIds.DailyRv);
        if (list.IsExistMission(MissionIds.DailyRv))
        {
            // The bonus's date is stored with the payout, so that no quit can offer it again.
            await journal.Pay(PayoutReason.LoginBonus, MissionIds.DailyRv, cancelToken);
        }
        else
        {
            updateLoginRewardAt.Drive();
            await savePlayerStatus.Drive(cancelToken);
        }

        await events.SendWatchRvDailyBonus(cancelToken);
    }
}
