using Engine.Hosting;
using Solitaire.Common.Points;
using Solitaire.Exchange.Domain;
using Solitaire.Launch.Domain;

namespace Solitaire.InGameKlondike.Domain.Game;

public interface IClearGameInputPort
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Stores the game as cleared and records the win in the profile.</summary>
public sealed class ClearGameForLocal(
    InGameEntity game,
    PlayerStatusEntity player,
    PointInfoEntity balance,
    ISaveGameInputPort saveGame,
    ISavePlayerStatusInput savePlayer,
    IStoreInOneSave oneSave,
    PointsJournal journal) : IClearGameInputPort
{
    public async Task Drive(CancellationToken cancelToken)
    {
        Log.Debug("ClearGame Send Start");
        Log.Debug("ClearGame Send End");
        balance.ShouldSyncData = true;

        game.ClearGame();
        (player.CountForStartOver, player.OnStartOver) = (0, false);
        player.BestTime = (int)game.GameTime;
        player.ShouldSyncData = true;
        player.WinCount++;
        player.CountUpForOW();

        // One save: a quit between two would count the win, or its mission step, twice or not at all.
        Log.Debug("ClearGame ProfileSave");
        await oneSave.Drive(async () =>
        {
            await saveGame.Drive(cancelToken);
            await savePlayer.Drive(cancelToken);
            await journal.Owe(MissionIds.MissionClear);
        });

        // The result screen's save of the profile stores this count.
        player.CountUpIvCountFromFirst();
        Log.Debug("ClearGame End");
    }
}
