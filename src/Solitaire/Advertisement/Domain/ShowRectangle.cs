namespace Solitaire.Advertisement.Domain;

public interface IShowRectangleInputPort
{
    void Drive();

    void Stop();
}
