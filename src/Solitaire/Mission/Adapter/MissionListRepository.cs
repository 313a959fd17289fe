/*
 * Gives the mission list its loads and saves by handing the data store's read and write methods to
 * the shared repository base as delegates.
 */
using Solitaire.Launch.Adapter.Repository;
using Solitaire.Mission.Domain;

namespace Solitaire.Mission.Adapter;

public interface IMissionListDataStore
{
    Task<MissionListDto> ReadMissionListDataAsync(CancellationToken cancelToken);

    Task WriteMissionListDataAsync(MissionListDto content, CancellationToken cancelToken);
}

public sealed class MissionListRepository(IMissionListDataStore store)
    : Repository<MissionListDto>(store.ReadMissionListDataAsync, store.WriteMissionListDataAsync);
