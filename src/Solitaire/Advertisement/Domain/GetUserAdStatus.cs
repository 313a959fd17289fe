/*
 * Copies the stored counters into the shared UserAdStatus in place, so holders of that instance,
 * such as ShowTrap, see the loaded values. If the load throws, the instance stays as it was.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.Advertisement.Domain;

public interface IGetUserAdStatus
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Loads the player's ad counters.</summary>
public sealed class GetUserAdStatus(IRepository<UserAdStatusDto> repository, UserAdStatus status) : IGetUserAdStatus
{
    public async Task Drive(CancellationToken cancelToken) =>
        UserAdStatusService.Transfer(await repository.LoadAsync(cancelToken), status);
}
