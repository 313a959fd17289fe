using Solitaire.Common.Points;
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
    ISavePlayerStatusInput savePlayer,
    IStoreInOneSave oneSave,
    PointsJournal journal) : IStartOverInput
{
    public async Task Drive(CancellationToken cancelToken)
    {
        player.CountForStartOver++;
        player.OnStartOver = true;
        await oneSave.Drive(async () =>
        {
            await savePlayer.Drive(cancelToken);
            await journal.Owe(MissionIds.MissionRestart);
        });
        scenes.Send(new SimpleLoadSceneSignal(SceneNames.InGame));
    }
}
