using Solitaire.Launch.Domain;

namespace Solitaire.InGameKlondike.Domain.Game;

public interface IGiveUpInputPort
{
    Task Drive(CancellationToken cancelToken);
}

public interface IGiveUpOutputPort
{
    void GiveUp();
}

/// <summary>Marks the game given up and takes the board away. The caller stores the game.</summary>
public sealed class GiveUpGameForLocal(
    InGameEntity game,
    IGiveUpOutputPort output,
    PlayerStatusEntity player,
    ISavePlayerStatusInput savePlayer) : IGiveUpInputPort
{
    public async Task Drive(CancellationToken cancelToken)
    {
        game.GiveUpGame();
        (player.CountForStartOver, player.OnStartOver) = (0, false);
        player.ShouldSyncData = true;
        await savePlayer.Drive(cancelToken);
        output.GiveUp();
    }
}
