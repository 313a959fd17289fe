namespace Solitaire.InGameKlondike.Domain.Game;

public enum GameEndType
{
    None,
    Win,
    GiveUp,
    StartOver,
}

/// <summary>How this visit of the game scene ends. A game ends once, so the first claim stands.</summary>
public sealed class GameEnd
{
    public GameEndType Type { get; private set; }

    public bool IsClaimed => Type != GameEndType.None;

    public bool TryClaim(GameEndType type)
    {
        if (IsClaimed)
        {
            return false;
        }

        Type = type;
        return true;
    }
}
