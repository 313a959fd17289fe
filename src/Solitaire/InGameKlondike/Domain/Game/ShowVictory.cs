namespace Solitaire.InGameKlondike.Domain.Game;

public interface IShowVictoryInputPort
{
    /// <summary>The game is won and the last cards begin to fly.</summary>
    void BeginFinish();

    /// <summary>The last card has left for its foundation.</summary>
    void Drive();
}

public interface IShowVictoryOutputPort
{
    void DisableControls();

    void ShowVictory();
}

/// <summary>Celebrates a win, unless the player has given the game up or started it over first.</summary>
public sealed class ShowVictory(IShowVictoryOutputPort output, GameEnd end) : IShowVictoryInputPort
{
    public void BeginFinish()
    {
        if (end.TryClaim(GameEndType.Win))
        {
            output.DisableControls();
        }
    }

    public void Drive()
    {
        if (end.Type == GameEndType.Win)
        {
            output.ShowVictory();
        }
    }
}
