namespace Solitaire.Analytics.Domain;

public interface ISendCpeEventInput
{
    Task DriveAtStart(CancellationToken cancelToken);

    Task DriveAtClear(CancellationToken cancelToken);

    Task DriveAtIv(CancellationToken cancelToken);
}
