using Solitaire.Launch.Domain;

namespace Solitaire.Title.Domain;

public interface IGetProfileInputPort
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Reloads the stored profile into the live one, dropping any change that was not saved.</summary>
public sealed class GetProfile(IRepository<PlayerStatusDto> repository, PlayerStatusEntity player)
    : IGetProfileInputPort
{
    public async Task Drive(CancellationToken cancelToken) =>
        PlayerStatusService.Transfer(await repository.LoadAsync(cancelToken), player);
}
