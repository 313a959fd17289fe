namespace Solitaire.Analytics.Domain;

public interface ISetCustomDimensionInputPort
{
    Task DriveForAbTestVersion(CancellationToken cancelToken);

    void DriveForWinDimension();
}
