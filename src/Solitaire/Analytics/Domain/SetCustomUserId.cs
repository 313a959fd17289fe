namespace Solitaire.Analytics.Domain;

public interface ISetCustomUserIdInput
{
    void Drive();
}
