namespace Solitaire.Advertisement.Domain;

public interface IShowTrapInputPort
{
    /// <summary>True from the start of a trap's delay until <see cref="Stop"/>.</summary>
    bool IsDriving { get; }

    /// <summary>Counts the occasion; when a trap is due, completes with it on the screen.</summary>
    Task DriveInGameClear(CancellationToken cancelToken);

    /// <inheritdoc cref="DriveInGameClear"/>
    Task DriveInGiveUp(CancellationToken cancelToken);

    void Stop();
}

public interface IShowTrapOutputPort
{
    void ShowBackground();
}
