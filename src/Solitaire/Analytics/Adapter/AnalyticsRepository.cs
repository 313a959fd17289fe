/*
 * Stores the analytics counters by handing a data store's read and write methods to the shared
 * repository base, which does the rest.
 */
using Solitaire.Analytics.Domain;
using Solitaire.Launch.Adapter.Repository;

namespace Solitaire.Analytics.Adapter;

public interface IAnalyticsDataStore
{
    Task<AnalyticsDto> ReadAnalyticsAsync(CancellationToken cancelToken);

    Task WriteAnalyticsAsync(AnalyticsDto content, CancellationToken cancelToken);
}

public sealed class AnalyticsRepository(IAnalyticsDataStore store)
    : Repository<AnalyticsDto>(store.ReadAnalyticsAsync, store.WriteAnalyticsAsync);
