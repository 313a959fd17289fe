namespace Solitaire.Advertisement.Domain;

public interface IInitializeMaxAdInputPort
{
    void Drive();
}

public interface IInitializeAdmobInputPort
{
    void Drive();
}

public interface IInitializeAdgenInputPort
{
    void Drive();
}
