using Solitaire.Launch.Domain;

namespace Solitaire.Exchange.Domain;

public interface ILoadUserExchange
{
    Task Drive(CancellationToken cancelToken);
}

public sealed class LoadUserExchange(IRepository<UserExchangeDto> repository, UserExchangeEntity today)
    : ILoadUserExchange
{
    public async Task Drive(CancellationToken cancelToken) =>
        (today.DailyExchangedPointsTotal, today.LastExchangeDate) = await repository.LoadAsync(cancelToken);
}
