namespace Solitaire.InGameKlondike.Domain.Game;

public interface ILockInGameViewInputPort
{
    void Drive();

    void Stop();
}

public interface ILockGameViewOutputPort
{
    void LockView();

    void UnLockView();
}

/// <summary>Stops the screen's buttons from reacting. Locks are not counted: one stop ends them all.</summary>
public sealed class LockInGameView(ILockGameViewOutputPort output) : ILockInGameViewInputPort
{
    public void Drive() => output.LockView();

    public void Stop() => output.UnLockView();
}
