using Engine.Scenes;
using Engine.Tasks;
using OV.PointSystem;
using Solitaire.Launch.Domain;

namespace Solitaire.Launch.Adapter;

public interface INetworkErrorDisplay
{
    Task Show(IServerError error, string errorMessage, CancellationToken cancelToken);
}

/// <summary>Answers every failure of the points client, in one place.</summary>
public sealed class GameServerErrorController(
    IOVPointSystemErrorTrigger pointSystem, IHandleGameServerErrorInputPort handleError) : IEntryPoint
{
    public void Start()
    {
        pointSystem.OnRequestError += Handle;
        pointSystem.OnPointSystemError += Handle;
    }

    /// <summary>The points server has no sign-in token to renew. Nothing calls this.</summary>
    public Task UpdateJwt(CancellationToken cancelToken) => Task.CompletedTask;

    private void Handle(IServerError error) => handleError.Drive(error, CancellationToken.None).Forget();
}

public sealed class GameServerErrorPresenter(INetworkErrorDisplay display) : IHandleGameSErverErrorOutputPort
{
    public Task Visualize(IServerError error, string errorMessage, CancellationToken cancelToken) =>
        display.Show(error, errorMessage, cancelToken);
}
