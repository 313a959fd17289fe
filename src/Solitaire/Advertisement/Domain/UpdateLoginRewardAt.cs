namespace Solitaire.Advertisement.Domain;

public interface IUpdateLoginRewardAt
{
    void Drive();
}
