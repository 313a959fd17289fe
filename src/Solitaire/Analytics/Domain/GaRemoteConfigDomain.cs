namespace Solitaire.Analytics.Domain;

public interface ISyncGaRemoteConfig
{
    Task SyncData(CancellationToken cancelToken);
}
