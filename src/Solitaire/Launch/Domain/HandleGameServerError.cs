using OV.PointSystem;

namespace Solitaire.Launch.Domain;

public interface IHandleGameServerErrorInputPort
{
    /// <summary>Ends when the player has asked for a retry.</summary>
    Task Drive(IServerError error, CancellationToken cancelToken);
}

public interface IHandleGameSErverErrorOutputPort
{
    Task Visualize(IServerError error, string errorMessage, CancellationToken cancelToken);
}

/// <summary>Shows a failed points request to the player.</summary>
public sealed class HandleGameServerError(IHandleGameSErverErrorOutputPort output) : IHandleGameServerErrorInputPort
{
    public Task Drive(IServerError error, CancellationToken cancelToken) =>
        output.Visualize(error, error.ErrorMessage, cancelToken);
}
