using Solitaire.Launch.Domain;

namespace Solitaire.InGameKlondike.Domain.Game;

public interface ISaveGameInputPort
{
    /// <summary>Stores the board's record, unless the game is already over.</summary>
    Task Drive(InGameDto inGameDto, CancellationToken cancelToken);

    /// <summary>Stores the game as it stands.</summary>
    Task Drive(CancellationToken cancelToken);
}

/// <summary>The only writer of the stored game during play.</summary>
public sealed class SaveGame(IRepository<InGameDto> games, InGameEntity game) : ISaveGameInputPort
{
    public async Task Drive(InGameDto inGameDto, CancellationToken cancelToken)
    {
        if (game.PlayFlag == 1)
        {
            game.TakeBoard(inGameDto);
            await Drive(cancelToken);
        }
    }

    public Task Drive(CancellationToken cancelToken) => games.SaveAsync(InGameService.Transfer(game), cancelToken);
}
