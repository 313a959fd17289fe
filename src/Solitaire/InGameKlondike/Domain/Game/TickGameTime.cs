/*
 * Adds frame time to the game entity's total while the clock is driven, and reports each new total
 * to the output port.
 */
using Engine.Scenes;
using Solitaire.Launch.Domain;

namespace Solitaire.InGameKlondike.Domain.Game;

public interface ITickGameTimeInputPort
{
    void Drive();

    void Stop();
}

public interface ITickGameTimeOutputPort
{
    void TickGameTime(float gameTime);
}

/// <summary>The game clock, in frame time.</summary>
public sealed class TickGameTime(ITickGameTimeOutputPort output, InGameEntity game) : ITickGameTimeInputPort, ITickable
{
    private bool _isDriving;

    public void Drive() => _isDriving = true;

    /// <summary>
    /// Leaves GameTime untouched, so a clock stopped at 75.5 seconds goes on from 75.5 at the next
    /// Drive.
    /// </summary>
    public void Stop() => _isDriving = false;

    /// <summary>Until the clock shows the next second.</summary>
    public float IdleSeconds => _isDriving ? MathF.Floor(game.GameTime) + 1 - game.GameTime : float.PositiveInfinity;

    public void Tick(float deltaTime)
    {
        if (_isDriving)
        {
            game.GameTime += deltaTime;
            output.TickGameTime(game.GameTime);
        }
    }
}
