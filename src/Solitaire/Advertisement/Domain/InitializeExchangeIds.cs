namespace Solitaire.Advertisement.Domain;

public interface IInitializeExchangeIds
{
    void Drive();
}
