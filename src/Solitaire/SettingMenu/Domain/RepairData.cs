using Solitaire.Launch.Domain;

namespace Solitaire.SettingMenu.Domain;

public interface IRepairDataInputPort
{
    Task Drive(CancellationToken cancelToken);
}

/// <summary>Marks the saved game as over, so that the next start deals a new one.</summary>
public sealed class RepairData(InGameEntity game, IRepository<InGameDto> repository) : IRepairDataInputPort
{
    public async Task Drive(CancellationToken cancelToken)
    {
        (game.IsSuccess, game.PlayFlag) = (false, 0);

        // The live game is empty until the game scene has been visited, so it must not replace the stored one.
        var stored = await repository.LoadAsync(cancelToken);
        await repository.SaveAsync(stored with { IsSuccess = false, PlayFlag = 0 }, cancelToken);
    }
}
