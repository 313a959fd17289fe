using Solitaire.Launch.Domain;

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

/// <summary>Starts loading the in-house ad, except in review mode.</summary>
public sealed class InitializeInHouseAd(IInitializeInHouseAdOutputPort output, ExternalAppSettings appSettings)
    : IInitializeInHouseAdInputPort
{
    public void Drive()
    {
        if (!appSettings.IsInReview)
        {
            output.Initialize();
        }
    }
}

/// <summary>Shows the in-house ad, except in review mode.</summary>
public sealed class ShowInHouseAd(IShowInHouseAdOutputPort output, ExternalAppSettings appSettings)
    : IShowInHouseAdInputPort
{
    public Task Drive(CancellationToken cancelToken) =>
        appSettings.IsInReview ? Task.CompletedTask : output.Show(cancelToken);

    public void Stop()
    {
        if (!appSettings.IsInReview)
        {
            output.Close();
        }
    }
}
