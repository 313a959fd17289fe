namespace Solitaire.Advertisement.Domain;

public interface IInitializeAdjust
{
    void Drive();
}

/// <summary>The start-up step of a second attribution service. The app carries no SDK for it, and skips it.</summary>
public sealed class InitializeAdjust : IInitializeAdjust
{
    public void Drive()
    {
    }
}
