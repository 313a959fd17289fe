/*
 * Fills the shared AnalyticsEntity at launch from two sources, the stored record and the mission
 * catalogue. It has to finish before events are counted.
 */
using Solitaire.Launch.Domain;
using Solitaire.Mission.Domain;

namespace Solitaire.Analytics.Domain;

public interface ILoadAnalyticsInputPort
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Restores the analytics counters and takes the daily maxima from the mission catalogue.</summary>
public sealed class LoadAnalyticsEntity(
    IRepository<AnalyticsDto> repository, AnalyticsEntity analytics, MasterMissionList missions)
    : ILoadAnalyticsInputPort
{
    public async Task Drive(CancellationToken cancelToken)
    {
        AnalyticsService.Transfer(await repository.LoadAsync(cancelToken), analytics);
        // Set after the transfer, so the catalogue decides the maxima.
        analytics.Mission.ClearMax = RequiredValueOf(MissionIds.MissionClear);
        analytics.Mission.RestartMax = RequiredValueOf(MissionIds.MissionRestart);
        analytics.Mission.RewardMax = RequiredValueOf(MissionIds.DailyRv);
    }

    /// <summary>
    /// A mission that the catalogue lacks gives 0, which turns the matching Enable property false.
    /// </summary>
    private int RequiredValueOf(int missionId) => missions.GetMission(missionId)?.RequiredValue ?? 0;
}
