/*
 * Turns the automatic moves on and off by setting flags on the shared game entity and then telling
 * the outputs. Stopping clears only the running flag, so the unlock and the used-tool mark outlast
 * it.
 */
using Solitaire.Launch.Domain;

namespace Solitaire.InGameKlondike.Domain.Tools;

public interface IUseAutoInput
{
    void Drive();

    void Stop();
}

public interface IUseAutoOutput
{
    void UseAuto();

    void StopAuto();
}

public interface IInGameViewUpdateOutput
{
    void UpdateIsAlreadyUseAuto(bool isAlreadyUseAuto);
}

/// <summary>Switches the automatic moves to the foundations on and off.</summary>
public sealed class UseAuto(
    IUseAutoOutput output,
    InGameEntity inGameEntity,
    IInGameViewUpdateOutput inGameViewUpdateOutput) : IUseAutoInput
{
    public void Drive()
    {
        // The entity is written before the outputs are called, so what they read from it is
        // current.
        inGameEntity.IsAuto = true;
        inGameEntity.IsAlreadyUseAuto = true;
        inGameEntity.IsUsedTool = true;
        output.UseAuto();
        inGameViewUpdateOutput.UpdateIsAlreadyUseAuto(true);
    }

    public void Stop()
    {
        inGameEntity.IsAuto = false;
        output.StopAuto();
    }
}
