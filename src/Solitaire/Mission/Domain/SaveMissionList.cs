/*
 * Copies the list into a DTO before the save starts, so a change made afterwards is not in that
 * save and needs another.
 */
using Engine.Tasks;
using Solitaire.Launch.Domain;

namespace Solitaire.Mission.Domain;

public interface ISaveMissionList
{
    /// <summary>Starts the save and does not wait for it.</summary>
    void Drive(CancellationToken cancelToken);
}

public sealed class SaveMissionList(UserMissionList list, IRepository<MissionListDto> repository) : ISaveMissionList
{
    public void Drive(CancellationToken cancelToken) =>
        repository.SaveAsync(UserMissionService.Transfer(list), cancelToken).Forget();
}
