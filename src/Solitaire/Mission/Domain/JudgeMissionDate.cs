/*
 * Brings the missions to the current Japan day in two stages. A list whose day has passed is
 * rebuilt from the catalogue, then each mission that is due gets one open server record and zero
 * progress. Rebuilt missions carry no reload date yet, so the second stage takes them up in the
 * same call.
 */
using Engine.Tasks;
using Solitaire.Analytics.Domain;
using Solitaire.Launch.Domain;

namespace Solitaire.Mission.Domain;

public interface IJudgeMissionDateInput
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Starts the missions afresh, here and on the points server, when a new day has begun in Japan.</summary>
public sealed class JudgeMissionDate(
    MasterMissionList catalogue,
    UserMissionList list,
    MissionRecords records,
    ISaveMissionList save,
    AnalyticsEntity analytics,
    IRepository<AnalyticsDto> analyticsRepository,
    ExternalAppSettings settings,
    ISendAnalyticsEventInputPort events) : IJudgeMissionDateInput
{
    public async Task Drive(CancellationToken cancelToken)
    {
        if (!settings.OnMission)
        {
            return;
        }

        if (list.ShouldReload)
        {
            UserMissionService.Reset(list, catalogue, analytics.FirstLaunchDateTime);
            analytics.ResetMissions();
        }

        // ToList fixes the selection before the awaits, during which the list may change.
        foreach (var mission in list.Missions.Where(mission => mission.ShouldReload).ToList())
        {
            // The server comes first: if this throws, the mission keeps its old date and stays
            // due.
            await records.KeepOneOpen(mission.MissionId, cancelToken);
            mission.Reload();
            events.SendMissionTagStart(mission.Tag, cancelToken).Forget();
            ResetDayCounter(mission.MissionId);
        }

        save.Drive(cancelToken);
        analyticsRepository.SaveAsync(AnalyticsService.Transfer(analytics), cancelToken).Forget();
    }

    /// <summary>
    /// Ids without a case here leave the analytics counters as they are.
    /// </summary>
    private void ResetDayCounter(int missionId)
    {
        switch (missionId)
        {
            case MissionIds.MissionClear:
                analytics.ResetMissionClear();
                break;
            case MissionIds.MissionRestart:
                analytics.ResetMissionRestart();
                break;
            case MissionIds.DailyRv:
                analytics.ResetMissionReward();
                break;
        }
    }
}
