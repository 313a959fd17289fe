using Solitaire.Analytics.Domain;

namespace Solitaire.Analytics.Adapter;

public interface ICpeDataStore
{
    Task<CpeDto> ReadCpeAsync(CancellationToken cancelToken);

    Task WriteCpeAsync(CpeDto content, CancellationToken cancelToken);
}
