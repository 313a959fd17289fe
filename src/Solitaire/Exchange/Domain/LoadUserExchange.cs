/*
 * Copies the stored exchange total and its date into the shared entity.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.Exchange.Domain;

public interface ILoadUserExchange
{
    Task Drive(CancellationToken cancelToken);
}

public sealed class LoadUserExchange(IRepository<UserExchangeDto> repository, UserExchangeEntity today)
    : ILoadUserExchange
{
    public async Task Drive(CancellationToken cancelToken)
    {
        var stored = await repository.LoadAsync(cancelToken);
        (today.DailyExchangedPointsTotal, today.LastExchangeDate) = stored;
        // Only ever raises the flag: a readable load must not clear it, since Recount does that.
        today.IsUnknown |= stored.IsDamaged;
    }
}
