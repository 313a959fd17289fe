namespace Solitaire.InGameKlondike.Domain.Game;

public interface IDebugDomainInput
{
    void ClearGame();

    void ShowEasyGameInterval();
}

/// <summary>The hooks of the hidden debug panel. Neither does anything.</summary>
public sealed class DebugDomain : IDebugDomainInput
{
    public void ClearGame()
    {
    }

    public void ShowEasyGameInterval()
    {
    }
}
