namespace Solitaire.Analytics.Domain;

public interface ILoadAnalyticsInputPort
{
    Task Drive(CancellationToken cancelToken);
}
