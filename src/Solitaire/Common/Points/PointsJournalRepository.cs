using Solitaire.Launch.Adapter.Repository;

namespace Solitaire.Common.Points;

public interface IPointsJournalDataStore
{
    Task<PointsJournalDto> ReadPointsJournalAsync(CancellationToken cancelToken);

    Task WritePointsJournalAsync(PointsJournalDto content, CancellationToken cancelToken);
}

public sealed class PointsJournalRepository(IPointsJournalDataStore store)
    : Repository<PointsJournalDto>(store.ReadPointsJournalAsync, store.WritePointsJournalAsync);
