/*
 * Writes the shared entity's total and date to the repository; its IsUnknown flag is not passed
 * on.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.Exchange.Domain;

public interface ISaveUserExchange
{
    Task Drive(CancellationToken cancelToken);
}

public sealed class SaveUserExchange(IRepository<UserExchangeDto> repository, UserExchangeEntity today)
    : ISaveUserExchange
{
    public Task Drive(CancellationToken cancelToken) =>
        repository.SaveAsync(new UserExchangeDto(today.DailyExchangedPointsTotal, today.LastExchangeDate), cancelToken);
}
