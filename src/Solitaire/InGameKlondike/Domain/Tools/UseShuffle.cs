using Solitaire.Launch.Domain;

namespace Solitaire.InGameKlondike.Domain.Tools;

public interface IUseShuffle
{
    Task Drive();
}

public interface IUseShuffleOutput
{
    Task Shuffle();
}

/// <summary>Shuffles the cards that the player has not uncovered, and completes when they lie still.</summary>
public sealed class UseShuffle(IUseShuffleOutput output, InGameEntity inGameEntity) : IUseShuffle
{
    public Task Drive()
    {
        inGameEntity.IsUsedTool = true;
        return output.Shuffle();
    }
}
