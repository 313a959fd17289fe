namespace Solitaire.Advertisement.Domain;

public interface IShowBannerInputPort
{
    void Drive();

    void DriveAtInGame();

    void Stop();
}
