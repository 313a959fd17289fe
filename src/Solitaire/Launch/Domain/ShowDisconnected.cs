namespace Solitaire.Launch.Domain;

public interface IShowDisconnectedInput
{
    void Drive();
}

public interface IShowDisconnectedOutput
{
    void Show();

    void Hide();
}

/// <summary>Tells the player that the device is offline.</summary>
public sealed class ShowDisconnected(IShowDisconnectedOutput output) : IShowDisconnectedInput
{
    public void Drive() => output.Show();
}
