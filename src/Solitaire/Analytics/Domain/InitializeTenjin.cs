namespace Solitaire.Analytics.Domain;

public interface IInitializeTenjinInput
{
    void Drive();
}
