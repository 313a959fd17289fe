/*
 * Forwards the start-up step to an output port, which keeps the launcher's type out of the domain.
 */
namespace Solitaire.Advertisement.Domain;

public interface IInitializeOVInputPort
{
    void Drive();
}

public interface IInitializeOVOutputPort
{
    void Launch();
}

/// <summary>Starts the consent sequence.</summary>
public sealed class InitializeOV(IInitializeOVOutputPort output) : IInitializeOVInputPort
{
    public void Drive() => output.Launch();
}
