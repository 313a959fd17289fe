/*
 * Stores the CPE record by handing a data store's read and write methods to the shared repository
 * base.
 */
using Solitaire.Analytics.Domain;
using Solitaire.Launch.Adapter.Repository;

namespace Solitaire.Analytics.Adapter;

public interface ICpeDataStore
{
    Task<CpeDto> ReadCpeAsync(CancellationToken cancelToken);

    Task WriteCpeAsync(CpeDto content, CancellationToken cancelToken);
}

public sealed class CpeRepository(ICpeDataStore store)
    : Repository<CpeDto>(store.ReadCpeAsync, store.WriteCpeAsync);
