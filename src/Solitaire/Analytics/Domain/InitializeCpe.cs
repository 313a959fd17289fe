namespace Solitaire.Analytics.Domain;

public interface IInitializeCpeInput
{
    void Drive();
}

/// <summary>Readies the sender of the attribution milestones.</summary>
public sealed class InitializeCpe(ICpeOutput output) : IInitializeCpeInput
{
    public void Drive() => output.Initialize();
}
