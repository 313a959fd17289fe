using Solitaire.Launch.Domain;

namespace Solitaire.InGameKlondike.Domain.Tools;

public interface IUseTrick
{
    void Drive();
}

public interface IUseTrickOutput
{
    void UseTrick();
}

/// <summary>Fetches the card that the lowest foundation needs, from wherever it lies.</summary>
public sealed class UseTrick(IUseTrickOutput output, InGameEntity inGameEntity) : IUseTrick
{
    public void Drive()
    {
        inGameEntity.IsUsedTool = true;
        output.UseTrick();
    }
}
