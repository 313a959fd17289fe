namespace Solitaire.Advertisement.Domain;

public interface IInitializeInHouseAdInputPort
{
    void Drive();
}

public interface IInitializeInHouseAdOutputPort
{
    void Initialize();
}

public interface IShowInHouseAdInputPort
{
    /// <summary>Completes when the player has left the ad, or at once when there is none.</summary>
    Task Drive(CancellationToken cancelToken);

    void Stop();
}

public interface IShowInHouseAdOutputPort
{
    Task Show(CancellationToken cancelToken);

    void Close();
}
