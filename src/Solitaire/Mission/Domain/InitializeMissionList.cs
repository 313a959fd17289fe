using Solitaire.Launch.Domain;

namespace Solitaire.Mission.Domain;

public interface IInitializeMissionListInput
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Loads the stored missions, which keep the values that they were stored with.</summary>
public sealed class InitializeMissionList(IRepository<MissionListDto> repository, UserMissionList list)
    : IInitializeMissionListInput
{
    public async Task Drive(CancellationToken cancelToken) =>
        UserMissionService.Transfer(await repository.LoadAsync(cancelToken), list);
}
