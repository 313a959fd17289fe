/*
 * Downloads the core file, a parameter sheet and a mission sheet, and has RemoteDataService apply
 * each to the shared settings, milestones and mission catalogue. The parameter sheet's name comes
 * from the analytics remote configuration and the mission sheet's name from the parameter sheet,
 * so these two steps depend on what ran before them. Each step also keeps the record it read in
 * the shared JsonResult.
 */
using Solitaire.Analytics.Domain;
using Solitaire.Mission.Domain;

namespace Solitaire.Launch.Domain.RemoteData;

public interface IRemoteDataDomain
{
    Task InitializeCore(CancellationToken cancelToken);

    Task InitializeParameter(CancellationToken cancelToken);

    /// <summary>Reads the sheet that the parameter sheet names, so that must have been applied first.</summary>
    Task InitializeMissions(CancellationToken cancelToken);
}

public interface IS3Gateway
{
    Task<CoreJsonResult> GetCore(CancellationToken cancelToken);

    Task<ParameterJsonResult> GetParameter(string fileName, CancellationToken cancelToken);

    Task<MissionJsonResult> GetMissions(string fileName, CancellationToken cancelToken);
}

/// <summary>Fetches and applies the three remote files. Nothing is cached: every start fetches them anew.</summary>
public sealed class RemoteDataDomain(
    IS3Gateway gateway,
    ExternalAppSettings app,
    ExternalAdSettings ads,
    MasterMissionList catalogue,
    CpeEntity cpe,
    JsonResult kept,
    GameAnalyticsRemoteConfigEntity remoteConfig) : IRemoteDataDomain
{
    public async Task InitializeCore(CancellationToken cancelToken)
    {
        kept.Core = (await gateway.GetCore(cancelToken)).Core;
        RemoteDataService.InitializeCore(kept.Core, app, cpe);
    }

    public async Task InitializeParameter(CancellationToken cancelToken)
    {
        // The remote configuration must hold its sheet name by now, since it is read at this call.
        kept.Parameter = (await gateway.GetParameter(remoteConfig.ParameterSheet, cancelToken)).Parameter;
        RemoteDataService.InitializeParameter(kept.Parameter, app, ads);
    }

    public async Task InitializeMissions(CancellationToken cancelToken)
    {
        // Fails before any download when InitializeParameter has not stored a sheet, since the
        // mission file's name is in it.
        var parameter = kept.Parameter ?? throw new InvalidOperationException("No parameter sheet has been read.");
        kept.Missions = (await gateway.GetMissions(parameter.MissionSheet, cancelToken)).Missions;
        RemoteDataService.InitializeMissions(kept.Missions, catalogue);
    }
}
