using Engine.Hosting;
using Solitaire.Exchange.Domain;
using Solitaire.Launch.Domain;

namespace Solitaire.InGameKlondike.Domain.Game;

public interface IClearGameInputPort
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Records a win in the profile and marks the game cleared. The caller stores the game.</summary>
public sealed class ClearGameForLocal(
    InGameEntity game,
    PlayerStatusEntity player,
    PointInfoEntity balance,
    ISavePlayerStatusInput savePlayer) : IClearGameInputPort
{
    public async Task Drive(CancellationToken cancelToken)
    {
        Log.Debug("ClearGame Send Start");
        Log.Debug("ClearGame Send End");
        balance.ShouldSyncData = true;

        Log.Debug("ClearGame ProfileSave");
        (player.CountForStartOver, player.OnStartOver) = (0, false);
        player.BestTime = (int)game.GameTime;
        player.ShouldSyncData = true;
        player.WinCount++;
        player.CountUpForOW();
        await savePlayer.Drive(cancelToken);

        // The result screen's save of the profile stores this count.
        player.CountUpIvCountFromFirst();
        game.ClearGame();
        Log.Debug("ClearGame End");
    }
}
