namespace Solitaire.Analytics.Domain;

public interface IInitializeCpeInput
{
    void Drive();
}
