using Solitaire.Analytics.Domain;

namespace Solitaire.Analytics.Adapter;

public interface IAnalyticsDataStore
{
    Task<AnalyticsDto> ReadAnalyticsAsync(CancellationToken cancelToken);

    Task WriteAnalyticsAsync(AnalyticsDto content, CancellationToken cancelToken);
}
