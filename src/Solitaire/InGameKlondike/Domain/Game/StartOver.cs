using Solitaire.Launch.Domain;
using Solitaire.SceneManagement.Domain;

namespace Solitaire.InGameKlondike.Domain.Game;

public interface IStartOverInput
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Loads the game scene again, with a mark in the profile that makes it replay the first deal.</summary>
public sealed class StartOver(
    ILoadSceneOutputPort<SimpleLoadSceneSignal> scenes,
    PlayerStatusEntity player,
    ISavePlayerStatusInput savePlayer) : IStartOverInput
{
    public async Task Drive(CancellationToken cancelToken)
    {
        player.CountForStartOver++;
        player.OnStartOver = true;
        await savePlayer.Drive(cancelToken);
        scenes.Send(new SimpleLoadSceneSignal(SceneNames.InGame));
    }
}
