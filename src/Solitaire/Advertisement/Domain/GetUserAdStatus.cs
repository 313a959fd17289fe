using Riok.Mapperly.Abstractions;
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

/// <summary>Copies the ad counters to and from their stored form.</summary>
[Mapper]
public static partial class UserAdStatusService
{
    [MapperRequiredMapping(RequiredMappingStrategy.Source)]
    public static partial void Transfer(UserAdStatusDto from, UserAdStatus to);

    public static UserAdStatusDto Transfer(UserAdStatus from)
    {
        var stored = new UserAdStatusDto();
        Copy(from, stored);
        return stored;
    }

    [MapperRequiredMapping(RequiredMappingStrategy.Target)]
    private static partial void Copy(UserAdStatus from, UserAdStatusDto to);
}
