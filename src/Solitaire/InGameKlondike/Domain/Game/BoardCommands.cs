namespace Solitaire.InGameKlondike.Domain.Game;

public interface IPlayGameInput
{
    void Drive();
}

public interface IPlayGameOutput
{
    void Play();
}

/// <summary>Starts play as soon as the cards are laid out.</summary>
public sealed class PlayGame(IPlayGameOutput output) : IPlayGameInput
{
    public void Drive() => output.Play();
}

public interface IUndoOneInputPort
{
    void Drive();
}

public interface IUndoOneOutputPort
{
    void UndoOne();
}

/// <summary>Takes back the last change to the board.</summary>
public sealed class UndoOne(IUndoOneOutputPort output) : IUndoOneInputPort
{
    public void Drive() => output.UndoOne();
}

public interface IUseHintInputPort
{
    void Drive();
}

public interface IUseHintOutputPort
{
    void UseHint();
}

/// <summary>Has the board show a legal move.</summary>
public sealed class UseHint(IUseHintOutputPort output) : IUseHintInputPort
{
    public void Drive() => output.UseHint();
}

public interface ISetGestureEnabledInput
{
    void Drive(bool enabled);
}

public interface ISetGestureEnabledOutput
{
    void SetGestureEnabled(bool enabled);
}

/// <summary>Switches the board's input on or off.</summary>
public sealed class SetGestureEnabled(ISetGestureEnabledOutput output) : ISetGestureEnabledInput
{
    public void Drive(bool enabled) => output.SetGestureEnabled(enabled);
}
