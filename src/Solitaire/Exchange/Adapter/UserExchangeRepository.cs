/*
 * Gives the shared Repository base class the data store's read and write methods for the day's
 * exchange total, adding no logic of its own.
 */
using Solitaire.Exchange.Domain;
using Solitaire.Launch.Adapter.Repository;

namespace Solitaire.Exchange.Adapter;

public interface IUserExchangeDataStore
{
    Task WriteUserExchange(UserExchangeDto value, CancellationToken cancelToken);

    Task<UserExchangeDto> ReadUserExchange(CancellationToken cancelToken);
}

public sealed class UserExchangeRepository(IUserExchangeDataStore store)
    : Repository<UserExchangeDto>(store.ReadUserExchange, store.WriteUserExchange);
