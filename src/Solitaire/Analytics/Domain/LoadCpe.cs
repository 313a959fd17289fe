/*
 * Restores the milestone counts by position: the targets must keep the parameter order of CpeDto,
 * since three swapped ints would still compile.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.Analytics.Domain;

public interface ILoadCpeInput
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Restores the counts behind the attribution milestones.</summary>
public sealed class LoadCpe(IRepository<CpeDto> repository, CpeEntity cpe) : ILoadCpeInput
{
    public async Task Drive(CancellationToken cancelToken) =>
        (cpe.NumberOfStageStart, cpe.NumberOfStageClear, cpe.NumberOfIvWatching) =
            await repository.LoadAsync(cancelToken);
}
